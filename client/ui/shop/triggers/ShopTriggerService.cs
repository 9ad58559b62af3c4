/*
 * Decides whether a trigger may pop up offers now, and hands the showing to one of two visualizers
 * by mode. Trigger runs the checks in order: cooldown, then the state of the game, then the
 * attempt to show. The cooldown begins only when the visualizer reports success, so a blocked or
 * fruitless attempt can be repeated at once. The injected storage holds the cooldowns; this class
 * keeps no state of its own between calls.
 */
namespace Veltrane.Client.UI;

/// <summary>What a trigger shows.</summary>
public enum OfferTriggerMode
{
    FirstAvailableShopOffer,
    AllAvailableVideoOffers,
}

/// <summary>Pops up an offer when a script asks, unless that was done lately or the moment is a bad one.</summary>
public sealed class ShopTriggerService(
    ITriggerInfoStorage triggerInfoStorage,
    ShopOfferVisualizer shopOfferVisualizer,
    VideoOffersVisualizer videoOffersVisualizer
)
{
    private static readonly ILog Log = LogManager.GetLogger<ShopTriggerService>();

    private readonly ITriggerInfoStorage _triggerInfoStorage =
        triggerInfoStorage ?? throw new ArgumentNullException(nameof(triggerInfoStorage));
    private readonly ShopOfferVisualizer _shopOfferVisualizer =
        shopOfferVisualizer ?? throw new ArgumentNullException(nameof(shopOfferVisualizer));
    private readonly VideoOffersVisualizer _videoOffersVisualizer =
        videoOffersVisualizer ?? throw new ArgumentNullException(nameof(videoOffersVisualizer));

    public void Trigger(string triggerId, OfferTriggerMode mode)
    {
        var trigger = Globals.Configs.OfferPopupTriggerTable[triggerId];
        if (!IsInCooldown(trigger) && IsPopupPermitted(trigger) && TryShowOfferPopup(trigger, mode))
            SetTriggerCooldown(trigger);
    }

    /// <summary>
    /// The end is stored as an absolute tick, so the remaining time shrinks without any updating.
    /// At tick 400 with a cooldown of 600, it is stored as 1000.
    /// </summary>
    public void SetTriggerCooldown(OfferPopupTriggerConfig trigger) =>
        _triggerInfoStorage.SetTriggerInfo(
            trigger.Key.Required(),
            new() { CooldownFinishAtTicks = Services.Game.Ticks + trigger.ShowCooldownTicks }
        );

    private static bool IsPopupPermitted(OfferPopupTriggerConfig trigger)
    {
        // An open rate-us window or a dead user blocks the popup even for triggers allowed in
        // dangerous locations.
        if (
            InterfaceController.GetPanelOfType<UIWindowRateUs>() is not null
            || Services.Game.User.State == UserState.Dead
        )
            return false;
        // With no current location the comparison is null against true, so the popup is permitted.
        // Otherwise one dangerous object is enough to refuse it.
        if (trigger.ShowInDangerLocation || Services.Game.CurrentLocation?.LocationObjects.Any(IsDangerous) != true)
            return true;

        Log.Debug($"Popup is not permitted for trigger '{trigger.Key}' because of danger location");
        return false;
    }

    /// <summary>
    /// An object is dangerous only while alive and with a danger skill above 0, so killing the last
    /// one lifts the ban.
    /// </summary>
    private static bool IsDangerous(ILocationObject thing) =>
        thing.Skills.Get(Globals.Configs.Constants.DangerSkillId) > 0 && !thing.IsDead();

    private bool IsInCooldown(OfferPopupTriggerConfig trigger)
    {
        // Without a stored record the difference is null, and null > 0 is false, so the trigger is
        // free. With an end of 1000, tick 400 leaves 600 and blocks, while tick 1000 leaves 0 and
        // allows.
        var ticksLeft =
            _triggerInfoStorage.GetTriggerInfo(trigger.Key.Required())?.CooldownFinishAtTicks - Services.Game.Ticks;
        if (ticksLeft > 0)
            Log.Debug($"Trigger {trigger.Key} has cooldown {ticksLeft} ticks");
        return ticksLeft > 0;
    }

    /// <summary>
    /// An unsupported mode throws only once the cooldown and permission checks have passed, so a
    /// wrong value can go unnoticed while a trigger is blocked.
    /// </summary>
    private bool TryShowOfferPopup(OfferPopupTriggerConfig trigger, OfferTriggerMode mode) =>
        mode switch
        {
            OfferTriggerMode.FirstAvailableShopOffer => _shopOfferVisualizer.TryShowFirstAvailable(trigger),
            OfferTriggerMode.AllAvailableVideoOffers => _videoOffersVisualizer.Show(trigger),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), $"Trigger mode {mode} is not supported"),
        };
}
