/*
 * Binds a grid of cells to the bag given in the setup and heads it with either a plain label or an
 * editable title. Init settles the owner's role first, then the bag, the cells, their content and
 * the upgrade button, each step reading what the earlier ones stored. Later changes of the bag
 * arrive through OnBagChanged, which also renews the name when the bag is the player's. Edited
 * titles leave as a command to the model.
 */
namespace Veltrane.Client.UI;

/// <summary>One bag under its name: the player's own, or a container's, which can be renamed.</summary>
public class InventoryPanel : BagPanel
{
    /// <summary>
    /// The least number of cells shown, not a limit: a bag of 10 gets 25 cells, and a bag of 30
    /// gets 30.
    /// </summary>
    public const int MaxSlots = 25;

    protected const string ContainerType = "container";

    [Setting]
    internal SceneObject _inventoryNameObject = null!;

    [Setting]
    internal Label _inventoryName = null!;

    [Setting]
    internal SceneObject? _renameObject;

    [Setting]
    internal InputField? _inventoryTitle;

    /// <summary>
    /// While this is null the title is a plain label and TitleChanged sends nothing.
    /// </summary>
    private ILocationObject? _renamable;

    public override InventoryWindowState WindowState => InventoryWindowState.ContainerInventory;

    protected override float RestingPosition => 0;

    /// <summary>The worn backpack's name, in capitals, and its icon.</summary>
    public static (string Title, string? IconId) GetPlayerBagName()
    {
        var backpack = Services
            .Game.User.InventoryWithSlots.ItemInSlot(
                Globals.Configs.Constants.BackpackSlot ?? InventoryWindowUI.UserBagSlotId
            )
            ?.ItemIdRef;
        return ((backpack?.Title ?? Localization.Get("captionPlayerDefaultBag")).ToUpperInvariant(), backpack?.IconId);
    }

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        var (inventory, title) = Expect<InventoryPanelSetup>(setup);
        var owner = inventory.Owner as LocationObjectBase;
        _renamable = owner?.TemplateIdRef.ObjectType == ContainerType ? owner : null;
        SetUpgradeInventory(owner);
        UpdateInventoryName(title);
        // Cells bind to the current inventory as they are shown, and Capacity reads it as well, so
        // the bag has to be set before UpdateCapacity.
        SetTargetInventory(inventory);
        UpdateCapacity(Math.Max(MaxSlots, Capacity));
        OnBagChanged();
        UpdateUpgradeButton();
    }

    /// <summary>Shows the upgrade button midway between the cells that the next upgrade adds.</summary>
    public void UpdateUpgradeButton() => PlaceUpgradeButton(Capacity, Capacity + (ExtraCells ?? 0) - 1);

    public void UpdateInventoryName(string? title)
    {
        _renameObject?.Active = _renamable is not null;
        _inventoryNameObject.Active = _renamable is null && !string.IsNullOrEmpty(title);
        if (_renamable is not null)
            _inventoryTitle?.Text = title ?? "";
        else if (!string.IsNullOrEmpty(title))
            _inventoryName.Text = title;
    }

    protected override void OnBagChanged()
    {
        base.OnBagChanged();
        if (InventoryWithOwner.Inventory == Services.Game.User.InventoryBag)
            UpdateInventoryName(GetPlayerBagName().Title);
    }

    protected override void OnEnable() => _inventoryTitle?.EditEnded += TitleChanged;

    protected override void OnDisable()
    {
        // A name that is still being typed counts.
        _inventoryTitle?.Unfocus();
        // Detaching comes after Unfocus, so that an edit ended by losing focus still reaches
        // TitleChanged.
        _inventoryTitle?.EditEnded -= TitleChanged;
        // A title left blank is replaced by the placeholder's text, sent as if it had been typed.
        if (_inventoryTitle is { Text: "", Placeholder: { } placeholder })
            TitleChanged(placeholder.Text);
    }

    private void TitleChanged(string title)
    {
        // The command goes out only for a container that is not suspended and stands in the
        // location the player is in now.
        if (
            _renamable is { IsSuspended: false } container
            && container.CurrentLocation is { } location
            && location == Services.Game.CurrentLocation
        )
            Services.ModelService.ProcessCommand(new SetLocationObjectTitleCommand(container, title));
    }
}
