/*
 * Joins a column of pooled tabs to the view beside it. Init builds the tabs and OnStart opens the
 * category asked for; later clicks on a tab arrive at SelectCategory, which marks the tabs and
 * hands the category to the offers list. The mailbox is the state with no tab selected and no
 * category, and choosing a category closes it.
 */
namespace Veltrane.Client.UI;

/// <summary>The shop: a column of categories, and beside it the offers of one of them or the mailbox.</summary>
public sealed class UIWindowShop : AbstractWindow<UISetupWindowShop>
{
    private const string GoldCategory = "goldOffer";
    /// <summary>
    /// Matches no tab, and looking it up in the list yields null, so SelectCategory only unmarks
    /// the tabs.
    /// </summary>
    private const int NoCategory = -1;

    [Setting]
    internal ShopCategoryButton _categoryButtonPrefab = null!;

    [Setting]
    internal SceneObject _categoriesRoot = null!;

    [Setting]
    internal ShopOffersListView _offersList = null!;

    [Setting]
    internal UIButton _buttonGold = null!;

    [Setting]
    internal ShopEndlessBagWindow _endlessBagWindow = null!;

    [Setting]
    internal UIWindowPostButtonHighlighter _postButton = null!;

    /// <summary>
    /// A button's place here equals the index given to it in Init, which is what lets
    /// SelectCategory look it up by index.
    /// </summary>
    private readonly List<ShopCategoryButton> _buttons = [];
    private UISetupWindowShop? _setup;

    private ComponentObjectPool<ShopCategoryButton> Pool => field ??= Rows.Pool(_categoryButtonPrefab, _categoriesRoot);

    public ShopCategoryConfig? GetOpenedCategory() => _offersList.GetOpenedCategory();

    /// <summary>A key that no tab has opens the first.</summary>
    public void OpenTargetCategory(string? categoryKey)
    {
        // The first test keeps a missing key from matching a mailbox id that is itself empty. For
        // an unknown key FindIndex gives -1, which Max raises to 0.
        if (!string.IsNullOrEmpty(categoryKey) && categoryKey == Globals.Configs.ShopConstants.MailBoxCategoryId)
            SelectMailCategory();
        else
            SelectCategory(Math.Max(0, _buttons.FindIndex(button => button.Category?.Key == categoryKey)));
    }

    public void SelectCategory(int index)
    {
        SetPostOpened(false);
        foreach (var button in _buttons)
            button.SetSelectedIndex(index);
        if (_buttons.ElementAtOrDefault(index) is { } selected)
            _offersList.SetCurrentCategory(selected.Category);
    }

    public void SelectMailCategory()
    {
        // The order matters: SelectCategory closes the mailbox, so opening it comes last. It also
        // leaves the offers list alone for this index, so the list is emptied separately.
        SelectCategory(NoCategory);
        _offersList.SetCurrentCategory(null);
        SetPostOpened(true);
    }

    public void SelectGoldCategory() => OpenTargetCategory(GoldCategory);

    protected override void OnCreate()
    {
        _buttonGold.SetContent(SelectGoldCategory);
        _postButton.OnClick += SelectMailCategory;
        // Paired with the release below, so that a tab taken from the pool again is subscribed
        // once and a click is not handled twice.
        Pool.ItemGet += button => button.CategorySelected += SelectCategory;
        Pool.ItemReleased += button => button.CategorySelected -= SelectCategory;
    }

    protected override bool Init(UISetupWindowShop setup)
    {
        _setup = setup;
        FillCategories();
        return true;
    }

    // Not in Init: the banners are chosen for the top window, which this is only afterwards.
    protected override void OnStart()
    {
        if (IsInitialized)
            OpenTargetCategory(_setup?.TargetShopCategoryId);
    }

    private void FillCategories()
    {
        Pool.ReleaseAll();
        _buttons.Clear();
        foreach (var category in ShopOfferClientLib.DisplayedCategories)
        {
            var button = Pool.Get();
            // The count before adding is the new tab's index: 0 for the first, 1 for the second.
            button.Init(category, _buttons.Count, category.Components.First<ShopCategoryFreeConfig>() is not null);
            _buttons.Add(button);
        }
    }

    private void SetPostOpened(bool isOpened)
    {
        _endlessBagWindow.SceneObject.Active = isOpened;
        _postButton.SetHighlight(isOpened);
        // The bag is refreshed only on opening, with the item that the setup asked for, if any.
        if (isOpened)
            _endlessBagWindow.RefreshContent(_setup?.TargetEndlessBagItemId);
    }
}
