/*
 * Loads models into the ItemContainers below this object, for the armour slots and the backpack.
 * InitWithModel or SetInventory sets the appearance to follow; its change notifications rerun
 * UpdateItems, and UpdateSlot acts only where the item's key differs from the last one. Loads
 * finish in a callback, so _itemInSlot also tells which answer is still wanted.
 */
namespace Veltrane.Client.Scene;

/// <summary>Keeps the clothes, armour and backpack on a figure in step with what its owner wears.</summary>
public sealed class ItemViewController : Component, INotificationListener, IModelInitializable
{
    private static readonly ILog Log = LogManager.GetLogger<ItemViewController>();

    /// <summary>The key last asked for in each slot; "" for an empty one.</summary>
    private readonly Dictionary<string, string> _itemInSlot = [];
    private Dictionary<string, ItemContainer> _containers = [];
    private IAppearance? _slotsView;
    private int _resourcesCalls;

    /// <summary>Raised once as many models have loaded as there are containers, and for every model after that.</summary>
    public event Action? ItemControllerComplete;

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        SetInventory(model.Appearance);

    public void SetInventory(IAppearance appearance)
    {
        // Must come before the field is overwritten, as afterwards nothing here could name the old
        // appearance to stop listening to it.
        NotificationCenter.RemoveListener(_slotsView, this);
        _slotsView = appearance;
        _containers = GetAllInChildren<ItemContainer>().ToDictionary(container => container.SlotId);
        UpdateItems();
        NotificationCenter.AddListener(appearance, this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (sender == _slotsView && container.Has<NotificationChanged>())
            UpdateItems();
    }

    protected override void OnStart()
    {
        if (GetInParents<BaseLocationView>() is { } view)
            view.RegisterItemViewController(this);
        else
            Log.Warn("ItemViewController: View not found");
    }

    protected override void OnDestroy() => NotificationCenter.RemoveListener(_slotsView, this);

    private void UpdateItems()
    {
        var constants = Globals.Configs.Constants;
        foreach (var (slotId, bareModelId) in constants.ArmorSlots)
            UpdateSlot(slotId, bareModelId);
        if (constants.BackpackSlot is { } backpack)
            UpdateSlot(backpack, bareModelId: null);
    }

    private void UpdateSlot(string slotId, string? bareModelId)
    {
        if (!_containers.TryGetValue(slotId, out var container))
            return;
        var item = _slotsView?.ItemInSlot(slotId);
        var key = item?.Key ?? "";
        // A slot not seen before gives null, which differs from the key of an empty one, so the
        // first pass still loads the bare model.
        if (_itemInSlot.GetValueOrDefault(slotId) == key)
            return;

        _itemInSlot[slotId] = key;
        // The bare model stands in only for a missing item; an item without a ModelId empties the
        // container.
        if ((item is null ? bareModelId : item.ModelId) is not { } modelId)
        {
            container.SetItem(null);
            return;
        }

        ResourcesManager.GetLoadingResource(
            modelId,
            template =>
            {
                if (!container.IsAlive())
                    return;
                // Loads may end out of order: if A was asked for and then B, a late A finds B's
                // key here and is dropped, yet still counts below.
                if (_itemInSlot[slotId] == key)
                    container.SetItem(template);
                if (++_resourcesCalls >= _containers.Count)
                    ItemControllerComplete?.Invoke();
            }
        );
    }
}
