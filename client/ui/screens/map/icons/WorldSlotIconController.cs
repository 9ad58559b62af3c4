namespace Veltrane.Client.UI;

/// <summary>Makes the icon of every slot that can be travelled to, and the label over the travelling player.</summary>
public sealed class WorldSlotIconController : Component
{
    [Setting]
    internal Transform _iconSlotRoot = null!;

    [Setting]
    internal MapSlotUi _mapSlotUiTemplate = null!;

    [Setting]
    internal AvatarMapUi _avatarMapUi = null!;

    private readonly ComponentObjectPool<MapSlotUi> _pool;

    public WorldSlotIconController() => _pool = new(() => _mapSlotUiTemplate.Instantiate(_iconSlotRoot));

    public void CreateMapSlots()
    {
        _pool.ReleaseAll();
        foreach (var slot in Services.MapSlotService.MapSlots)
        {
            // A slot that the map does not hold yet may be opened while the player looks on.
            if (slot.SlotInfo?.MapSlotConfig.IsMovementAllowed != false)
                CreateMapSlotUi(slot);
        }
    }

    protected override void OnCreate()
    {
        CreateMapSlots();
        _avatarMapUi.Instantiate(_iconSlotRoot);
    }

    private void CreateMapSlotUi(MapSlot slot)
    {
        var icon = slot.MapSlotUi = _pool.Get();
        icon.Init(slot);
        icon.Transform.SiblingIndex = 0;
    }
}
