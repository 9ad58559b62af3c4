namespace Veltrane.Client.UI;

/// <summary>A place in the world map's scene, tied by its key to the slot of the player's map.</summary>
/// <remarks>It is created before its neighbours, since the icons read it as they are made.</remarks>
[CallbackOrder(Create = -10)]
public sealed class MapSlot : Component
{
    [Setting]
    internal SceneObject? _slotGraphics;

    [Setting]
    internal SceneObject? _destroyedSlotGraphics;

    [Setting]
    public string Key { get; init; } = null!;

    /// <summary>Where the icon, the pointers and the traveller stand, if not on the slot itself.</summary>
    [Setting]
    public Transform? IconPosition { get; init; }

    /// <summary>A model on which the player's mark is drawn.</summary>
    [Setting]
    public Transform? SlotObjectTransform { get; init; }

    /// <summary>None until the player's map holds the slot.</summary>
    public ISlotInfo? SlotInfo { get; private set; }

    public MapSlotUi? MapSlotUi { get; set; }

    public Collider? Collider { get; private set; }

    public Vector3 MapIconPosition => (IconPosition ?? Transform).Position;

    /// <summary>Whether there is a place to see: one that is open, or one that has closed round the player.</summary>
    public bool IsOnMap =>
        SlotInfo is { LocationId: not "", MapSlotConfig: var config }
        && (config.IsSlotActive() || config.IsUserAtSlot());

    public Color GetMarkerColor() =>
        SlotInfo?.LocationConfig?.DangerLevelIdRef?.PinColor?.ToTamberColor() ?? UIConsts.Transparent;

    protected override void OnCreate()
    {
        Collider = Get<Collider>();
        ReadSlotInfo();
        UpdateGraphics();
    }

    protected override void Update()
    {
        if (!UILib.IsFrame30())
            return;

        ReadSlotInfo();
        UpdateGraphics();
    }

    /// <summary>A slot that the map no longer holds keeps what it was last given.</summary>
    private void ReadSlotInfo() => SlotInfo = Services.Game.User.GlobalMap.Slots.GetValueOrDefault(Key) ?? SlotInfo;

    /// <summary>A slot without a look for being gone is always there.</summary>
    private void UpdateGraphics()
    {
        if (_destroyedSlotGraphics is not null)
            _slotGraphics?.Active = IsOnMap;
    }
}
