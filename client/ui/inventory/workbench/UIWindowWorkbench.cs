/*
 * Shows one workbench at a time, held in _locationObject, and sends the player's orders to the
 * model as commands. SetContent switches to a workbench by drawing its header and preview, then
 * its recipes, the chosen recipe and the slots. The commands do not redraw anything themselves:
 * OnNotification hears of the model's changes and refreshes what they touch. Clicks in the slots
 * come back through callbacks that open the details or the discard panel over the window.
 */
namespace Veltrane.Client.UI;

/// <summary>A workbench: what it can make, what it is making, and its next level.</summary>
public sealed class UIWindowWorkbench : AbstractWindow<WorkbenchSetup>, INotificationListener, IContextOffersSource
{
    public const string ErrorQueueIsFull = "descriptionCraftQueueIsFull";
    public const string ErrorMakeOutQueueIsFull = "descriptionMakeOutQueueIsFull";
    public const string ErrorLevelIsNotEnoughFormat = "descriptionCraftLevelIsNotEnoughFormat";
    public const string ErrorNotEnoughItems = "descriptionCraftNotEnoughItems";
    public const string ErrorNoRecipes = "descriptionNoRecipes";
    public const string CaptionCraft = "create";
    public const string CaptionMakeOut = "captionMakeout";

    private const string UtilizerKey = "utilizer";

    private static readonly ILog Log = LogManager.GetLogger<UIWindowWorkbench>();

    [Setting]
    internal WorkbenchRecipeList _recipes = null!;

    [Setting]
    internal Label _recipeCaption = null!;

    [Setting]
    internal Label _recipeDescription = null!;

    [Setting]
    internal Image _resultImage = null!;

    [Setting]
    internal Label _duration = null!;

    [Setting]
    internal CostList _ingredients = null!;

    [Setting]
    internal UIButton _createButton = null!;

    [Setting]
    internal Label _createCaption = null!;

    [Setting]
    internal Label _error = null!;

    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Label _levelCaption = null!;

    [Setting]
    internal UIButton _upgradeButton = null!;

    [Setting]
    internal RawImage _previewImage = null!;

    [Setting]
    internal ResourceObjectCameraFollower _follower = null!;

    [Setting]
    internal UIWindowWorkbenchQueueElement _slotTemplate = null!;

    [Setting]
    internal Transform _slotsRoot = null!;

    [Setting]
    internal WindowWorkbenchDetails _details = null!;

    [Setting]
    internal WindowWorkbenchCancel _cancel = null!;

    [Setting]
    internal SceneObject _upgradeWindow = null!;

    [Setting]
    internal CostList _upgradeCost = null!;

    [Setting]
    internal UIButton _upgradeConfirmButton = null!;

    [Setting]
    internal SceneObject _upgradeError = null!;

    private GlobalInventoriesHelper _reach = null!;
    private ILocationObject _locationObject = null!;
    /// <summary>
    /// Gathered once in Init, for stepping from one workbench of the location to the next.
    /// </summary>
    private List<ILocationObject> _workbenches = [];
    /// <summary>
    /// Null from the moment the preview is released until the new model's callback has run, so
    /// readers must allow for null.
    /// </summary>
    private AbstractWorkbenchController? _previewController;

    /// <summary>The buttons that the details of a production may offer.</summary>
    public enum InnerWindowButton
    {
        SpeedupVideo,
        SpeedupGold,
        Take,
    }

    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();

    /// <summary>Whether this one takes items apart.</summary>
    public bool IsUtilizer => Workbench.Config.Key == UtilizerKey;

    /// <summary>
    /// Read through _locationObject at each use, so it follows SetContent without a second field to
    /// keep in step.
    /// </summary>
    private Workbench2 Workbench => _locationObject.Workbench.Required();

    private ComponentObjectPool<UIWindowWorkbenchQueueElement> Slots => field ??= Rows.Pool(_slotTemplate, _slotsRoot);

    public void SetContent(ILocationObject locationObject)
    {
        _locationObject = locationObject;
        ShowHeader();
        // Without a key to reselect or a scroll position to keep, the list starts afresh, as the
        // recipes are now those of another workbench.
        Refresh(selectedKey: null, keepsScroll: false);
        ContextOfferSet.Value = Workbench.Config.ContextShopOfferSetIdRef;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // Other workbenches may report in the same tick, and before this one.
        bool hasProgressed = false,
            wasUpgraded = false;
        // Goes through the whole container and gathers flags, so that several notifications about
        // this workbench cause one refresh rather than one each.
        foreach (var notification in container.All<INotification>())
        {
            hasProgressed |= notification is NotificationWorkbenchProgressChanged(var busy) && busy == _locationObject;
            wasUpgraded |= notification is NotificationWorkbenchUpgraded(var raised) && raised == _locationObject;
        }

        if (wasUpgraded)
            ShowHeader();
        // Progress keeps both the chosen recipe and the scroll position. An upgrade keeps the
        // choice but lets go of the scroll position. A finished purchase redraws only the chosen
        // recipe, whose ingredients may now be covered, and leaves the list and slots alone.
        if (hasProgressed || wasUpgraded)
            Refresh(_recipes.Selected?.RecipeId, keepsScroll: !wasUpgraded);
        else if (container.Has<NotificationShopBuyComplete>())
            ShowSelectedRecipe();
    }

    internal void ShowPrevious() => Step(-1);

    internal void ShowNext() => Step(1);

    internal void Create()
    {
        // Does nothing when no recipe is selected. The slots change later, when the model reports
        // progress to OnNotification.
        if (_recipes.Selected is { } row)
            Services.ModelService.ProcessCommand(new WorkbenchAddToQueueCommand(_locationObject, row.RecipeId));
    }

    internal void OpenUpgrade()
    {
        // The cost is that of the next level: a workbench at level 2 looks up level 3. A level
        // that does not exist or has no item set gives an empty list.
        var entries =
            WorkbenchLib.GetWorkbenchLevel(Workbench.Config, Workbench.Level + 1)?.UpgradeItemSetIdRef?.Items ?? [];
        // Entries without an item id cannot be drawn, so they are left out of the cost list and
        // each is logged: 3 entries of which 2 have an id give one error.
        var named = entries.Where(entry => !string.IsNullOrEmpty(entry.ItemId)).ToArray();
        for (var unnamed = entries.Count - named.Length; unnamed > 0; unnamed--)
            Log.Error(
                $"Failed to get item from level config of workbench {Workbench.Config.Key}, level {Workbench.Level}"
            );

        _upgradeWindow.Active = true;
        // Show stands first because && may skip what follows it, and the cost list has to be drawn
        // even when the items fall short. The second check runs over all entries, the ones without
        // an id included.
        var isCovered = _upgradeCost.Show(named, _reach) && _reach.HasEnoughItems(entries, out _);
        _upgradeConfirmButton.SetAvailable(isCovered);
        _upgradeError.Active = !isCovered;
    }

    internal void ConfirmUpgrade()
    {
        // The new level appears through NotificationWorkbenchUpgraded, so only the confirmation is
        // closed here.
        Services.ModelService.ProcessCommand(new WorkbenchUpgradeLevelCommand(_locationObject));
        CloseUpgrade();
    }

    internal void CloseUpgrade() => _upgradeWindow.Active = false;

    protected override bool Init(WorkbenchSetup setup)
    {
        // Both _reach and the selection callback must be set before SetContent, which draws the
        // recipes and checks their ingredients with them.
        _reach = GlobalInventoriesHelper.InReach();
        _recipes.SelectionChanged = ShowSelectedRecipe;
        SetContent(setup.LocationObject);
        _workbenches = [.. Services.Game.Location.LocationObjects.Where(thing => thing.Workbench is not null)];
        Services.HighlightService.RemoveNewItem(
            HighlightNewWorkbench.Name,
            _locationObject.TemplateIdRef.Key.Required()
        );
        return true;
    }

    /// <summary>
    /// Passes the current workbench to the preview's controller, if its model has loaded and has
    /// one.
    /// </summary>
    protected override void Update() => _previewController.OrNull()?.UpdateWorkBench(Workbench);

    /// <summary>Follows production only while it can be seen.</summary>
    protected override void OnEnable()
    {
        // OnNotification serves both senders. OnDisable must remove the same two listeners that
        // are added here.
        NotificationCenter.AddListener(Services.Game.Location, this);
        NotificationCenter.AddListener(Services.Game, this);
    }

    protected override void OnDisable()
    {
        NotificationCenter.RemoveListener(Services.Game.Location, this);
        NotificationCenter.RemoveListener(Services.Game, this);
    }

    /// <summary>
    /// Wraps round at both ends. Count is added because % keeps a negative sign in C#: with 3
    /// workbenches, going back from index 0 gives (0 - 1 + 3) % 3 = 2, and going on from index 2
    /// gives (2 + 1 + 3) % 3 = 0.
    /// </summary>
    private void Step(int by) =>
        SetContent(
            _workbenches[(_workbenches.IndexOf(_locationObject) + by + _workbenches.Count) % _workbenches.Count]
        );

    /// <summary>
    /// The list comes first, since it settles which recipe is selected and ShowSelectedRecipe reads
    /// that.
    /// </summary>
    private void Refresh(string? selectedKey, bool keepsScroll)
    {
        _recipes.Show(Workbench, IsUtilizer, _reach, selectedKey, keepsScroll);
        ShowSelectedRecipe();
        SetQueueView();
    }

    private void ShowHeader()
    {
        _caption.Text = Workbench.Config.Title;
        _levelCaption.Text = Localization.Format("captionLevelFormat", Workbench.Level);
        // Hidden at the top level: with 5 levels available, the button shows at level 4 but not at
        // 5.
        _upgradeButton.SetVisibility(
            Workbench.Level < WorkbenchLib.GetAvailableWorkbenchLevels(Workbench.Config).Count
        );

        _follower.Release();
        // Cleared before SetContent, so that Update does not drive the released model and a
        // callback that runs at once is not overwritten.
        _previewController = null;
        _follower.SetContent(
            _locationObject.TemplateIdRef.ResourceId,
            model =>
            {
                _previewController = model.GetInChildren<AbstractWorkbenchController>();
                _previewController?.InitWorkBench(Workbench);
            }
        );
        _previewImage.Source = _follower.GetRenderTexture();
    }

    private void ShowSelectedRecipe()
    {
        var recipe = _recipes.Selected?.RecipeConfig;
        // No selection is a normal case and leaves the texts blank, while a recipe without a
        // result item is a configuration error and throws.
        var result = recipe is null
            ? null
            : recipe.ResultItem?.ItemIdRef
                ?? throw new InvalidOperationException($"No craft items in recipe {recipe.Key}");
        (_recipeCaption.Text, _recipeDescription.Text, _duration.Text) = (
            result?.Title ?? "",
            result?.Description ?? "",
            recipe?.DurationText ?? ""
        );
        _resultImage.Sprite = recipe?.ResultItem.Icon();
        _createCaption.Text = Localization.Get(IsUtilizer ? CaptionMakeOut : CaptionCraft).ToUpperInvariant();

        // The ingredients are drawn as this argument is evaluated, whatever reason WhyNotCreated
        // then gives. A null refusal means that the craft may be ordered.
        var refusal = WhyNotCreated(_recipes.Selected, _ingredients.Show(recipe?.ItemSetIdRef, _reach));
        _createButton.SetAvailable(refusal is null);
        (_error.Text, _error.SceneObject.Active) = (refusal ?? "", refusal is not null);
    }

    /// <summary>
    /// Gives only the first reason that applies, so the order is the priority: a recipe of level 3
    /// in a workbench of level 2 reports the level even if the queue is full and items are missing.
    /// A negative queue index means that no slot would take the recipe.
    /// </summary>
    private string? WhyNotCreated(WorkbenchLevelRecipe? row, bool hasItems) =>
        row is null ? Localization.Get(ErrorNoRecipes)
        : Workbench.Level < row.RequiredLevel ? Localization.Format(ErrorLevelIsNotEnoughFormat, row.RequiredLevel)
        : Workbench.GetAddRecipeToQueueIndex(row.RecipeId) < 0
            ? Localization.Get(IsUtilizer ? ErrorMakeOutQueueIsFull : ErrorQueueIsFull)
        : !hasItems ? Localization.Get(ErrorNotEnoughItems)
        : null;

    private void SetQueueView()
    {
        Slots.ReleaseAll();
        // Runs over the configured slots, not just the unlocked ones, so that locked slots are
        // drawn with their price. It also keeps each index within ResultSlotCosts, which the slot
        // reads.
        for (var index = 0; index < Workbench.Config.ResultSlotCosts.Count; index++)
        {
            var slot = Slots.Get();
            slot.SetActions(OnItemClick, OnSpeedupClick, OnDiscardClick);
            slot.SetWorkbench(_locationObject, index);
        }
    }

    /// <summary>
    /// The details need a slot that holds a batch. The slot keeps to this by showing its item
    /// button only while it is in progress.
    /// </summary>
    private void OnItemClick(int slotIndex) =>
        _details.Show(Workbench, _locationObject, slotIndex, WindowWorkbenchDetails.AllButtons);

    private void OnSpeedupClick(int slotIndex) =>
        _details.Show(
            Workbench,
            _locationObject,
            slotIndex,
            [InnerWindowButton.SpeedupVideo, InnerWindowButton.SpeedupGold]
        );

    private void OnDiscardClick(int slotIndex) => _cancel.Show(Workbench, _locationObject, slotIndex);
}
