namespace Veltrane.Client.UI;

/// <summary>Opens the panel of the slot that the player taps, when a journey there is possible.</summary>
public sealed class WorldMapClickHandler : Component
{
    private static readonly ILog Log = LogManager.GetLogger<WorldMapClickHandler>();

    private ClickWithoutUI? _clicks;

    public static void WorldMapClick(Vector2 point)
    {
        if (CameraManager.Instance is { } manager)
            Select(MapClientLib.GetSelectedSlot(point, manager.CameraFollower));
    }

    public static void Select(MapSlot? slot)
    {
        if (MapClientLib.IsMoving || slot?.SlotInfo is not { MapSlotConfig: var config } info || !config.IsSlotActive())
            return;

        Log.Trace($"{slot.Key} - {Services.Game.User.GlobalMap.HomeSlotId}");
        if (config.IsUserAtSlot())
            return;

        if (!config.IsMovementAllowed)
            Log.Debug($"Movement to slot {slot.Key} is forbidden");
        else if (config.LocationIdRef is not null && info.LocationId is "")
            Log.Debug($"Location not found {slot.Key}");
        else
            ShowInterface(slot);
    }

    public static void ShowInterface(MapSlot slot) => InterfaceController.OpenPanel(new UISetupPanelMapSlotInfo(slot));

    protected override void OnCreate()
    {
        _clicks = Get<ClickWithoutUI>();
        _clicks?.ClickEvent += WorldMapClick;
    }

    protected override void OnDestroy() => _clicks?.ClickEvent -= WorldMapClick;
}
