/*
 * Draws one tab and reports a click by its index, without selecting itself. The window hears
 * CategorySelected and passes the chosen index to its tabs through SetSelectedIndex, from which
 * each works out its own look. The badges are worked out in Init and again on the observer's event
 * while the tab is enabled.
 */
namespace Veltrane.Client.UI;

/// <summary>A tab of the shop, with a badge for new offers or free ones.</summary>
public sealed class ShopCategoryButton : Component, IPointerClickHandler
{
    /// <summary>
    /// Tabs count from 0, so this is neither a tab's own index nor that of the tab below it.
    /// </summary>
    private const int NothingSelected = -2;

    [Setting]
    internal TabLook _look = null!;

    [Setting]
    internal Image? _icon;

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal SceneObject _newOffers = null!;

    [Setting]
    internal SceneObject _free = null!;

    private int _index;
    private bool _isFree;

    public event Action<int>? CategorySelected;

    public ShopCategoryConfig? Category { get; private set; }

    public void Init(ShopCategoryConfig category, int index, bool isFree)
    {
        (Category, _index, _isFree) = (category, index, isFree);
        _icon.ShowSprite(category.IconIdRef);
        _name.Text = category.Title;
        UpdateNewOffers();
        SetSelectedIndex(NothingSelected);
    }

    public void SetSelectedIndex(int selectedIndex)
    {
        _look.SetSelected(selectedIndex == _index);
        // The line between two tabs is drawn by the selected one: with tab 2 selected, tab 1 hides
        // its bottom border and tab 2 shows its top. Tab 0 never shows a top border.
        _look.SwitchBordersVisibility(top: selectedIndex == _index && _index != 0, bottom: selectedIndex != _index + 1);
    }

    public void UpdateNewOffers()
    {
        _newOffers.Active =
            Category is not null
            && Services.ShopOfferObserver.NewOffersInCategory.GetValueOrDefault(Category.Key.Required()) > 0;
        // The two badges are never lit together; new offers take precedence over free ones.
        _free.Active = _isFree && !_newOffers.Active;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        CategorySelected?.Invoke(_index);
        UILib.PlayClick();
    }

    protected override void OnEnable() => Services.ShopOfferObserver.OfferObserved += UpdateNewOffers;

    protected override void OnDisable() => Services.ShopOfferObserver.OfferObserved -= UpdateNewOffers;
}
