/*
 * Rebuilds the cards whenever the category changes or one of its offers does. A new category is
 * filled at once, whereas a changed offer only raises a flag for the next Update, so several
 * changes in between cost one rebuild. FillOffers removes the old objects, chooses the layout by
 * the category's display mode, builds the cards and then tells the observer that the category has
 * been seen.
 */
namespace Veltrane.Client.UI;

/// <summary>The offers of one category: rows of cards under the banners, or a shelf of loot boxes.</summary>
public sealed class ShopOffersListView : Component
{
    public const string RegularShopCategoryId = ShopOfferClientLib.ShopMode;
    public const string Placement = "shop";

    /// <summary>
    /// The width of a row in units: a large card takes 4, a small one 2 and a tiny one 1.
    /// </summary>
    private const int RowUnits = 4;

    [Setting]
    internal SceneObject _regularRoot = null!;

    [Setting]
    internal ScrollView? _contentScroll;

    [Setting]
    internal SceneObject _contentRoot = null!;

    [Setting]
    internal SceneObject _rowPrefab = null!;

    [Setting]
    internal ShopOfferView _largeItemPrefab = null!;

    [Setting]
    internal ShopOfferView _smallItemPrefab = null!;

    [Setting]
    internal ShopOfferView _tinyItemPrefab = null!;

    [Setting]
    internal SceneObject _lootboxesRoot = null!;

    [Setting]
    internal SceneObject _lootboxesContentRoot = null!;

    [Setting]
    internal ShopOfferView _lootboxItemPrefab = null!;

    [Setting]
    internal SceneObject _stackRow = null!;

    [Setting]
    internal ShopOfferViewStack _stack = null!;

    /// <summary>
    /// What the last fill made and the next must remove: whole rows in the regular layout, where
    /// the cards sit beneath their row, and single cards on the loot box shelf.
    /// </summary>
    private readonly List<SceneObject> _created = [];
    private ShopCategoryConfig? _selectedCategory;
    private bool _refreshOffers;

    public ShopCategoryConfig? GetOpenedCategory() => _selectedCategory;

    public void SetCurrentCategory(ShopCategoryConfig? category)
    {
        // Choosing the open category again keeps its cards and the scroll position.
        if (category == _selectedCategory)
            return;
        // Set before filling, because the choice of banners asks the shop window for its open
        // category, which is read from this field.
        _selectedCategory = category;
        FillOffers();
    }

    /// <summary>Breaks cards into rows, keeping their order: one that does not fit begins the next row.</summary>
    internal static List<List<T>> IntoRows<T>(IEnumerable<T> cards, Func<T, ViewSize> sizeOf)
    {
        // Begins with one empty row so that there is always a last row to add to; no cards at all
        // therefore still give one empty row.
        List<List<T>> rows =
        [
            [],
        ];
        var used = 0;
        foreach (var card in cards)
        {
            var units = sizeOf(card) switch
            {
                ViewSize.Large => RowUnits,
                ViewSize.Tiny => 1,
                _ => RowUnits / 2,
            };
            // The count restarts at the card's own units, not at zero. Small, small, tiny, large
            // runs 2, 4, then 5, which opens a second row at 1, then 5 again, which opens a third
            // at 4.
            if ((used += units) > RowUnits)
            {
                rows.Add([]);
                used = units;
            }

            rows[^1].Add(card);
        }

        return rows;
    }

    /// <summary>
    /// Held until destruction rather than only while enabled, so a change that comes while the list
    /// is hidden still raises the flag.
    /// </summary>
    protected override void OnCreate() => Services.ShopOfferService.OfferChanged += OnOfferChanged;

    protected override void OnDestroy() => Services.ShopOfferService.OfferChanged -= OnOfferChanged;

    protected override void Update()
    {
        if (_refreshOffers)
            FillOffers();
    }

    private static ViewSize SizeOf(ShopOfferConfig offer) => offer.View?.GetViewSize() ?? ViewSize.Small;

    /// <summary>
    /// An offer of another category must not clear a flag that an earlier one has raised, hence the
    /// or-assignment.
    /// </summary>
    private void OnOfferChanged(ShopOffer offer) =>
        _refreshOffers |= _selectedCategory is { } shown && offer.Config.Categories.Contains(shown.Key);

    private void FillOffers()
    {
        _refreshOffers = false;
        foreach (var old in _created)
        {
            // Destruction waits for the end of the frame, and until then it would take up room.
            old.Active = false;
            old.Destroy();
        }

        _created.Clear();
        // Momentum left from the old list would carry the new one away from its top.
        _contentScroll?.StopMovement();
        _contentScroll?.Content.AnchoredPosition = Vector2.Zero;
        // Any other display mode gets the loot box shelf. Without a category, as when the mailbox
        // is open, both roots are hidden and nothing is built.
        _regularRoot.Active = _selectedCategory?.DisplayMode == RegularShopCategoryId;
        _lootboxesRoot.Active = _selectedCategory is not null && !_regularRoot.Active;
        if (_selectedCategory is not { } category)
            return;

        List<ShopOfferConfig> offers = [];
        ShopOfferClientLib.GetOfferList(offers, category.Key);
        if (_regularRoot.Active)
        {
            FillRegularCategory(offers);
            FillStack(category);
        }
        else
        {
            FillLootboxes(offers);
        }

        Services.ShopOfferObserver.ObserveCategory(category);
    }

    /// <summary>
    /// Select is lazy; it is AddRange that runs it and so creates the cards.
    /// </summary>
    private void FillLootboxes(List<ShopOfferConfig> offers) =>
        _created.AddRange(offers.Select(offer => AddCard(_lootboxItemPrefab, _lootboxesContentRoot, offer)));

    private void FillRegularCategory(List<ShopOfferConfig> offers)
    {
        foreach (var cards in IntoRows(offers, SizeOf))
        {
            var row = _rowPrefab.Instantiate(_contentRoot);
            _created.Add(row);
            foreach (var offer in cards)
                AddCard(
                    SizeOf(offer) switch
                    {
                        ViewSize.Large => _largeItemPrefab,
                        ViewSize.Tiny => _tinyItemPrefab,
                        _ => _smallItemPrefab,
                    },
                    row,
                    offer
                );
        }
    }

    private static SceneObject AddCard(ShopOfferView template, SceneObject parent, ShopOfferConfig offer)
    {
        var card = template.Instantiate(parent);
        card.SetContent(offer, Placement);
        return card.SceneObject;
    }

    private void FillStack(ShopCategoryConfig category)
    {
        // Only categories named in the constants carry banners. An empty list hides the row and
        // leaves the stack's previous content as it was.
        var banners = Globals.Configs.ShopBannerConstants.ShopCategories.Contains(category.Key)
            ? ShopBannerLib.GetActiveBanners()
            : [];
        _stackRow.Active = banners.Count > 0;
        if (_stackRow.Active)
            _stack.SetContent(banners);
    }
}
