/*
 * Keeps one bar for each listed skill, made from the template at first use and reused afterwards.
 * Show sends each skill either to ShowPlainStat, which compares values straight from the level
 * configs, or to ShowWeaponStat, which may calculate or convert them. Both take the bar's range
 * from the mech's transport level and add a difference only when another level is compared.
 */
namespace Veltrane.Client.UI;

/// <summary>A mech's stats as bars, and what another level would make of them.</summary>
public sealed class MechStats : Component
{
    private const string FireRate = "fireRate";
    private const string BulletsInClip = "bulletsInClip";
    private const string Reload = "reload";
    private const string Radius = "radius";
    private const int TicksPerMinute = 600;

    private static readonly ILog Log = LogManager.GetLogger<TransportPanel>();

    [Setting]
    internal SkillSlider _skillSliderTemplate = null!;

    private readonly Dictionary<string, SkillSlider> _sliders = [];

    public static IReadOnlyList<string> VisualizedSkills { get; } =
    ["damage", "mechReflection", FireRate, BulletsInClip, Reload, Radius, "speed"];

    /// <summary>Those whose bar fills from the other end, as less is better.</summary>
    public static IReadOnlySet<string> InvertedSkills { get; } = new HashSet<string> { Reload };

    /// <param name="compared">The level selected in the upgrade view; null outside it.</param>
    public void Show(Transport mech, TransportConfig? compared)
    {
        foreach (var stat in VisualizedSkills)
        {
            if (!_sliders.TryGetValue(stat, out var slider))
                slider = _sliders[stat] = _skillSliderTemplate.Instantiate(this);

            // Bars are reused, so the difference of an earlier comparison must go before the new
            // values are set.
            slider.HideDiff();
            if (stat is FireRate or BulletsInClip or Reload or Radius)
                ShowWeaponStat(slider, stat, mech, compared);
            else
                ShowPlainStat(slider, stat, mech, compared);
        }
    }

    private static void ShowPlainStat(SkillSlider slider, string stat, Transport mech, TransportConfig? compared)
    {
        // If the mech's own level lacks the skill, the error is logged and the bar keeps its
        // earlier content.
        if (Demand(mech.Config) is not { } current)
            return;

        slider.SetContent(
            mech,
            stat,
            RangeOf(mech, stat),
            isInverted: InvertedSkills.Contains(stat),
            showTransportSkill: compared is null
        );
        if (compared is not null && Demand(compared) is { } selected)
            slider.ShowDiff(current, selected);

        int? Demand(TransportConfig level)
        {
            var value = level.GetSkill(stat);
            if (value is null)
                Log.Error($"Transport '{level.Key}' does not have skill '{stat}'");
            return value;
        }
    }

    private static void ShowWeaponStat(SkillSlider slider, string stat, Transport mech, TransportConfig? compared)
    {
        // The stat is "fireRate", but its skill and its range are "firerate".
        var skill = stat == FireRate ? "firerate" : stat;
        // Clip size is read from the mech's own skills in both views, reload and radius only when
        // nothing is compared. In a comparison these two come from the configs on both sides. Fire
        // rate is calculated from the config in both views.
        var isOwn = stat == BulletsInClip || (compared is null && stat != FireRate);
        var current = InShownUnits(isOwn ? mech.Skills.Get(stat) : ValueAt(mech.Config) ?? 0);
        var range = RangeOf(mech, skill);
        // The limits must be in the same unit as the value, so they too are divided by the ticks
        // per second.
        if (stat == Reload)
            range = new(InShownUnits((int)range.Min), InShownUnits((int)range.Max));

        slider.SetContent(
            Globals.Configs.SkillTable[skill],
            current,
            range,
            isInverted: InvertedSkills.Contains(stat),
            isFraction: stat == Reload,
            showTransportSkill: compared is null
        );
        // A compared level without a reload value shows no difference, while a missing clip size
        // or radius counts as 0.
        if (compared is not null && (ValueAt(compared) ?? (stat == Reload ? null : 0)) is { } selected)
            slider.ShowDiff(current, InShownUnits(selected));

        int? ValueAt(TransportConfig level) => stat == FireRate ? ShotsPerMinute(level) : level.GetSkill(stat);

        float InShownUnits(int value) =>
            stat == Reload
                ? (float)value / Globals.Configs.Units.TicksPerSecond
                : UISkillUtils.ConvertSkillValueForUI(stat, value);
    }

    /// <summary>
    /// Phases of 2, 3 and 5 ticks make an attack of 10, and 600 / 10 = 60 shots per minute. A level
    /// without a weapon or without an "attack" entry gives 0.
    /// </summary>
    private static int ShotsPerMinute(TransportConfig level) =>
        level.GetRide()?.AttackItemIdRef?.GetToolConfig()?.GetValueOrDefault("attack") is { } gun
            ? TicksPerMinute.DivOrZero(gun.SwingDuration + gun.HitDuration + gun.DoneDuration)
            : 0;

    /// <summary>
    /// The range is that of the mech's own rank, even when the compared level belongs to the next
    /// one, so both values lie on one scale.
    /// </summary>
    private static SkillSlider.MinMax RangeOf(Transport mech, string skill) =>
        (SkillSlider.MinMax)mech.Config.TransportLevelIdRef.Required().ProgressBar[skill];
}
