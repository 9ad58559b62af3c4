namespace Veltrane.Client.UI;

/// <summary>Opens the panel of the slot that the player taps, when a journey there is possible.</summary>
public sealed class WorldMapClickHandler : Component
{
    private static readonly ILog Log = LogManager.GetLogger<WorldMapClickHandler>();

    private ClickWithoutUI? _clicks;

    /// <summary>
    /// The slot under the finger when it went down. The map may glide on while the finger rests, and a tap
    /// is meant for what the player pressed, not for whatever has slid under the finger since.
    /// </summary>
    private MapSlot? _pressedSlot;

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
        _clicks?.ClickEvent += OnTap;
    }

    protected override void Update()
    {
        if (
            Input.Touches is [{ Phase: TouchPhase.Began } touch]
            && !Pointers.IsOverInterface(touch.FingerId)
            && CameraManager.Instance is { } manager
        )
            _pressedSlot = MapClientLib.GetSelectedSlot(touch.Position, manager.CameraFollower);
    }

    protected override void OnDestroy() => _clicks?.ClickEvent -= OnTap;

    private void OnTap(Vector2 point)
    {
        if (CameraManager.Instance is null)
            return;
        var slot = MapClientLib.GetSelectedSlot(point, CameraManager.Instance.CameraFollower);
        if (slot != _pressedSlot)
            Log.Debug($"The map slid from {_pressedSlot?.Key ?? "nothing"} to {slot?.Key ?? "nothing"} under the tap");
        Select(_pressedSlot.IsAlive() ? _pressedSlot : null);
        _pressedSlot = null;
    }
}
