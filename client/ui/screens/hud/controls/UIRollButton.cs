/*
 * Starts the dodge roll and shows whether it can be used. UpdateButtonAvailability, run on
 * enabling and on each ability notification, finds out whether the roll is unlocked; only then
 * does Update ask in each frame whether it can start and how much cooldown is left. A click runs
 * RollAbility, which checks again, sends the command and then ends autopilot, interaction and
 * attack.
 */
using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>The dodge roll: locked, ready, or counting down to the next one.</summary>
public sealed class UIRollButton : Component, INotificationListener
{
    /// <summary>What is left of the cooldown, from 1 to 0.</summary>
    public readonly SimpleProperty<float> FillAmount = new(0);

    /// <summary>The same in seconds.</summary>
    public readonly SimpleProperty<string> Cooldown = new("0.0");

    [Setting]
    internal UIButton _button = null!;

    [Setting]
    internal SceneObject _cooldown = null!;

    [Setting]
    internal SceneObject _icon = null!;

    [Setting]
    internal SceneObject _lockedContent = null!;

    [Setting]
    internal Label _lockedText = null!;

    private bool _isAbilityAvailable;
    /// <summary>
    /// Update compares against this, so the fill, the text and the icons are written only when the
    /// number of ticks changes.
    /// </summary>
    private long _shownTicks;

    private static string? AbilityId => Globals.Configs.Constants.RollAbilityId;

    private static AbilityConfig? Ability => Globals.Configs.AbilityTable.Find(AbilityId);

    /// <summary>The way the player steers; else backwards, away from what they face, but forwards on autopilot.</summary>
    public static MPoint GetDirection()
    {
        if (Services.Game.CharacterInput.MovementVector is var steering && steering != default)
            return steering;

        // Facing angle 0, this gives (0, -1) under manual control and (0, 1) on autopilot.
        var (angle, sign) = (Services.Game.Avatar.Angle, InteractionManager.Instance.IsAutoPilot ? 1 : -1);
        return new(sign * Trigonometry.Sin(angle), sign * Trigonometry.Cos(angle));
    }

    public void RollAbility()
    {
        if (Services.Game.CurrentAvatar is not { } avatar || !avatar.AbilityController.CanStartAbility(AbilityId))
            return;

        // The direction has to be read before the autopilot is aborted, since GetDirection chooses
        // forwards or backwards by IsAutoPilot.
        Services.CommandExecutorService.ProcessCommand(new RollCommand(GetDirection()));
        InteractionManager.Instance.AbortAutoPilot();
        InteractionManager.Interrupt(avatar);
        Services.ShootService.StopAttackProcess();
    }

    public void UpdateButtonAvailability()
    {
        _isAbilityAvailable = Services.Game.User.Abilities.IsAbilityAvailable(AbilityId);
        _lockedContent.Active = !_isAbilityAvailable;
        _lockedText.Text = Ability?.LockedText ?? "";
        // An unlocked roll counts as available here even during its cooldown; the next Update
        // narrows that down with CanStartAbility.
        _button.SetAvailable(_isAbilityAvailable);
    }

    public void OnNotification(object sender, INotificationContainer container) => UpdateButtonAvailability();

    protected override void OnCreate() => _button.SetContent(RollAbility);

    protected override void OnEnable()
    {
        UpdateButtonAvailability();
        NotificationCenter.AddListener(Services.Game.User.Abilities, this);
    }

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);

    protected override void Update()
    {
        if (!_isAbilityAvailable || Services.Game.CurrentAvatar?.AbilityController is not { } abilities)
            return;

        var canStart = abilities.CanStartAbility(AbilityId);
        _button.SetAvailable(canStart);
        // A roll may be refused with no cooldown to report. That counts as 0, so the icon shows
        // while the button stays unavailable.
        var ticksLeft = canStart ? 0 : abilities.GetAbilityCooldown(AbilityId) ?? 0;
        if (ticksLeft == _shownTicks)
            return;

        _shownTicks = ticksLeft;
        // With 10 of 40 ticks left the fill is 0.25. A missing config or a cooldown of 0 gives 0,
        // which also avoids dividing by zero.
        FillAmount.Value = Ability is { Cooldown: > 0 and var whole } ? (float)ticksLeft / whole : 0;
        (_cooldown.Active, _icon.Active) = (ticksLeft > 0, ticksLeft <= 0);
        if (ticksLeft > 0)
            Cooldown.Value = ((float)ticksLeft / Globals.Configs.Units.TicksPerSecond).ToString(
                "0.0",
                CultureInfo.InvariantCulture
            );
    }
}
