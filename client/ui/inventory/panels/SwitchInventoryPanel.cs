namespace Veltrane.Client.UI;

/// <summary>The player's side of the window at home, which can be turned from the bag to any other chest.</summary>
public sealed class SwitchInventoryPanel : InventoryPanel
{
    [Setting]
    internal SceneObject _inventoryImageContainer = null!;

    [Setting]
    internal Image _inventoryImage = null!;

    [Setting]
    internal UIButton _prevButton = null!;

    [Setting]
    internal UIButton _nextButton = null!;

    private List<ILocationObject> _containersList = [];
    private ILocationObject? _currentLocationObject;

    public IInventory? Inventory => InventoryWithOwner.Inventory;

    /// <param name="opened">The object on the other side of the window.</param>
    public void Init(InventoryWindowUI window, ILocationObject? opened)
    {
        Attach(window);
        InitializeContainersList(opened);
        _prevButton.SetAvailable(_containersList.Count > 1);
        _nextButton.SetAvailable(_containersList.Count > 1);
        InitializePanel(Services.Game.Avatar);
    }

    protected override void OnCreate()
    {
        _nextButton.SetContent(() => SwitchToNextInventory(1));
        _prevButton.SetContent(() => SwitchToNextInventory(-1));
    }

    // The bag's name follows the worn backpack.
    protected override void OnBagChanged()
    {
        base.OnBagChanged();
        SetPanelHeader();
    }

    /// <summary>The avatar and the home's containers, in the location's order, without the one shown opposite.</summary>
    private void InitializeContainersList(ILocationObject? opened)
    {
        var avatar = Services.Game.Avatar;
        _containersList =
        [
            .. Services.Game.Location.LocationObjects.Where(thing =>
                thing == avatar
                || (thing != opened && !thing.IsSuspended && thing.TemplateIdRef.ObjectType == ContainerType)
            ),
        ];
    }

    private void InitializePanel(ILocationObject owner)
    {
        _currentLocationObject = owner;
        SetUpgradeInventory(null);
        SetTargetInventory(new(owner, owner.InventoryBag));
        UpdateCapacity(Math.Max(MaxSlots, Capacity));
        OnBagChanged();
    }

    private void SetPanelHeader()
    {
        var (title, iconId) = _currentLocationObject is { IsPlayer: false } container
            ? (container.GetTitle(), container.TemplateIdRef.Components.First<GuiIconConfig>()?.IconId)
            : GetPlayerBagName();
        _inventoryImageContainer.Active = !string.IsNullOrEmpty(iconId);
        _inventoryImage.Sprite = ResourcesManager.GetSprite(iconId);
        UpdateInventoryName(title);
    }

    private void SwitchToNextInventory(int step)
    {
        var next = GetNextInventoryContainer(step);
        InventoryWindowUi.ResetSelected(false);
        InitializePanel(next);
    }

    /// <summary>The neighbour in the list, going round at either end.</summary>
    private ILocationObject GetNextInventoryContainer(int step)
    {
        var (place, count) = (
            _containersList.FindIndex(thing => thing == _currentLocationObject),
            _containersList.Count
        );
        return place < 0
            ? throw new InvalidOperationException("No location object with inventory found")
            : _containersList[(place + step + count) % count];
    }
}
