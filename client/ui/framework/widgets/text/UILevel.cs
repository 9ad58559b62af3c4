/*
 * Draws the level and its progress from the user's experience and the table of levels, when
 * enabled and whenever the experience object reports a change.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the player's level, and how far they have come towards the next.</summary>
public sealed class UILevel : Component, INotificationListener
{
    [Setting]
    internal Label _levelText = null!;

    [Setting]
    internal Slider? _experienceSlider;

    [Setting]
    internal Image? _experienceBar;

    private ExperienceLevel? _source;

    public void UpdateExperience()
    {
        var (own, table) = (Services.Game.User.ExperienceLevel, Globals.Configs.ExperienceTable);
        var min = table.Find($"{own.Level}")?.Experience ?? 0;
        // The table holds running totals: with 100 for this level and 300 for the next, 150 fills
        // a quarter. Past the last row the player's own total serves as the end, so the bar is
        // full.
        var max = table.Find($"{own.Level + 1}")?.Experience ?? own.Experience;

        _levelText.Text = $"{own.Level}";
        _experienceBar?.FillAmount = max == min ? 1 : (float)(own.Experience - min) / (max - min);

        // A slider without a range would look empty.
        if (_experienceSlider is { } slider)
            (slider.Min, slider.Max, slider.Value) = (Math.Min(min, max - 1), max, own.Experience);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationChanged>())
            UpdateExperience();
    }

    protected override void OnEnable()
    {
        // The source is kept so that OnDisable unsubscribes from this same object, even if the
        // user's has been replaced meanwhile.
        NotificationCenter.AddListener(_source = Services.Game.User.ExperienceLevel, this);
        UpdateExperience();
    }

    protected override void OnDisable() => NotificationCenter.RemoveListener(_source, this);
}
