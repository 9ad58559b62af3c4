/*
 * Lists the recipes, shows the chosen one and sends the command to craft it. Init builds the slots
 * and selects the first; from then on a slot's click arrives through the static OnSelectSlot event
 * and leads by SelectSlot to UpdateCraftDescription, which decides on the button and the error
 * labels. Notifications of a changed bag or a finished craft run that same check again. Final
 * undoes the subscriptions and empties the list.
 */
namespace Veltrane.Client.UI;

/// <summary>Crafting by hand: the player's recipes, and a button that makes the chosen one at once.</summary>
public sealed class UIWindowCraft : AbstractWindow<CraftWindowSetup>, INotificationListener, IContextOffersSource
{
    /// <summary>How many recipes are listed in the first location.</summary>
    public const int TutorialCount = 16;

    /// <summary>How many of those can be picked.</summary>
    public const int NonTransparentCount = 4;

    private const float ProgressSeconds = 1.5f;
    private const float ScrollSeconds = 1;

    /// <summary>The list has no height until it has been laid out.</summary>
    private const int PassesBeforeScrolling = 2;

    private static readonly ILog Log = LogManager.GetLogger<UIWindowCraft>();

    [Setting]
    internal UIWindowCraftRecipeSlot _slotTemplate = null!;

    [Setting]
    internal ScrollView _scroll = null!;

    [Setting]
    internal RecipeDescriptions _descriptions = null!;

    [Setting]
    internal UIButton _craftButton = null!;

    [Setting]
    internal Slider _progress = null!;

    [Setting]
    internal Label _levelError = null!;

    [Setting]
    internal SceneObject _spaceError = null!;

    [Setting]
    internal SceneObject _resourceError = null!;

    private readonly List<UIWindowCraftRecipeSlot> _slots = [];
    private GlobalInventoriesHelper _reach = null!;
    private UIWindowCraftRecipeSlot? _selected;
    /// <summary>
    /// Passes of LateUpdate left before the list scrolls to the selected slot; zero when no scroll
    /// is due.
    /// </summary>
    private int _needScroll;

    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();

    private static User User => Services.Game.User;

    public IReadOnlyList<UIWindowCraftRecipeSlot> GetSlots() => _slots;

    public void OnNotification(object sender, INotificationContainer container)
    {
        // A craft paid from chests into a hand leaves the bag as it was.
        var hasCrafted = container.Has<NotificationItemCrafted>();
        if (hasCrafted || (sender == User.InventoryBag && container.Has<NotificationChanged>()))
        {
            _descriptions.UpdateCount();
            UpdateCraftDescription();
        }
        if (!hasCrafted)
            return;

        InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
        GuiFxPlayer.Instance?.Play(GuiFxPlayer.CraftSuccess);
    }

    public override void Final()
    {
        _scroll.Content.DestroyChildren();
        // Init locks slots by the count of this list, so leftovers would lock the first recipes of
        // the next opening.
        _slots.Clear();
        _selected = null;
        base.Final();
        // The event is static and would go on calling this window after it has closed.
        UIWindowCraftRecipeSlot.OnSelectSlot -= SelectSlot;
        NotificationCenter.RemoveAllListeners(this);
        InterfaceController.Instance.CloseAllOpenedPanels();
        _progress.KillTweens();
    }

    internal void Craft()
    {
        if (_descriptions.Config is not { } recipe)
            return;

        // For show: the item is made before the bar has moved.
        _progress.KillTweens();
        (_progress.SceneObject.Active, _progress.Value) = (true, 0);
        _progress.TweenValue(1, ProgressSeconds).OnComplete(() => _progress.SceneObject.Active = false);
        Services.ModelService.ProcessCommand(new CraftCommand(recipe.Key.Required()));
    }

    protected override bool Init(CraftWindowSetup setup)
    {
        // This comes before any subscription, so a refused window leaves none behind.
        if (Services.Game.CurrentUser?.InventoryBag is not { } bag)
        {
            Log.Error("Avatar not found");
            return false;
        }

        // Needed before the first selection below, which hands it to the descriptions and the
        // availability check.
        _reach = GlobalInventoriesHelper.InReach();
        UIWindowCraftRecipeSlot.OnSelectSlot += SelectSlot;
        NotificationCenter.AddListener(bag, this);
        NotificationCenter.AddListener(Services.Game, this);
        Services.RecipeObserver.ResetNewRecipesCount();

        // Without a target slot this is false, and the full list is shown.
        var isTutorial =
            User.MapMovement.TargetSlotId is { } place && place == Globals.Configs.GlobalMap.DefaultMapSlotId;
        // The user's current recipe set goes first; without one, the whole recipe table is listed.
        IEnumerable<RecipeConfig> recipes = User.RecipeSet.CurrentRecipeSet is { } set
            ? set.RecipesList
            : Globals.Configs.RecipeTable.Values;
        // Sorting comes before the cut, so the sixteen recipes kept are those with the lowest
        // Order.
        foreach (var recipe in recipes.OrderBy(recipe => recipe.Order).Take(isTutorial ? TutorialCount : int.MaxValue))
        {
            var slot = _slotTemplate.Instantiate(_scroll.Content);
            // The count is the index of the slot about to be added: 0 to 3 stay open, 4 to 15 are
            // locked.
            slot.Init(recipe, isLocked: isTutorial && _slots.Count >= NonTransparentCount);
            _slots.Add(slot);
        }

        _scroll.Enabled = !isTutorial;
        SelectFirstSlot(setup);
        return true;
    }

    protected override void LateUpdate()
    {
        // Starting from 2, the first pass lowers the count to 1 and returns, the second reaches 0
        // and scrolls, and later passes stop at the first condition.
        if (_needScroll <= 0 || _selected is null || --_needScroll > 0)
            return;

        // The part of the list that does not fit the viewport; without any there is nothing to
        // scroll. With 1000 of content and 400 of viewport, 600 is hidden: an upper edge at -150
        // gives a scroll of 0.75, and one at -900 is clamped to 0.
        var hidden = _scroll.Content.Rect.Height - _scroll.Viewport.Rect.Height;
        if (hidden > 0)
            _scroll.TweenScroll(
                Axis.Vertical,
                Maths.Clamp01(_selected.RectTransform.BoundsIn(_scroll.Content).YMax / hidden + 1),
                ScrollSeconds
            );
    }

    private void SelectFirstSlot(CraftWindowSetup setup)
    {
        var wanted = _slots.Find(slot => slot.Config == setup.Recipe);
        // Only a recipe asked for by the setup is scrolled to; the default choice leaves the list
        // where it is.
        _needScroll = wanted is null ? 0 : PassesBeforeScrolling;
        if ((wanted ?? _slots.FirstOrDefault()) is { } first)
            SelectSlot(first);
        else
            _craftButton.SetVisibility(false);
    }

    private void SelectSlot(UIWindowCraftRecipeSlot slot)
    {
        // Selecting the same slot again would replay its sound and refill the descriptions for
        // nothing.
        if (slot == _selected)
            return;

        _selected?.SetSelected(false);
        (_selected = slot).SetSelected(true);
        // Must come before UpdateCraftDescription, which takes the recipe from the descriptions.
        _descriptions.InitDescriptions(slot, _reach);
        ContextOfferSet.Value = slot.Config.ContextShopOfferSetIdRef;
        UpdateCraftDescription();
    }

    private void UpdateCraftDescription()
    {
        if (_descriptions.Config is not { } recipe)
            return;

        var isDiscovered = recipe.IsDiscovered();
        var result = CraftLib.CheckCraftAvailability(User.InventoryWithSlots, recipe.Key.Required(), _reach);
        // Only a lack of space is checked again, this time against the bag alone, and that second
        // answer then counts. A lack of items stands as it is.
        if (result == CraftLibResult.NotEnoughSpace)
            result = CraftLib.CheckCraftAvailability(User.InventoryBag, recipe.Key.Required(), _reach);

        _craftButton.SetVisibility(isDiscovered);
        _craftButton.SetAvailable(result == CraftLibResult.Success);
        // An undiscovered recipe shows its level alone: the button and both other errors are
        // hidden, whatever the check said.
        _levelError.SceneObject.Active = !isDiscovered;
        _levelError.Text = Localization.Format("descriptionCraftWindowErrorLevel", recipe.MinLevel);
        _spaceError.Active = isDiscovered && result == CraftLibResult.NotEnoughSpace;
        _resourceError.Active = isDiscovered && result == CraftLibResult.NotEnoughItems;
    }
}
