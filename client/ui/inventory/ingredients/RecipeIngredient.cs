/*
 * Fills an icon, a label and a rarity mark for one item, and opens that item's info panel beside
 * it. The SetIngredient overloads differ in how the label's text is made: the two numeric ones
 * build a string and hand it to the text one, which does the assigning and stores the item for
 * ShowInfo.
 */
namespace Veltrane.Client.UI;

/// <summary>An item with an amount: a cost, a reward, a result.</summary>
public sealed class RecipeIngredient : DescribedElement
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _amount = null!;

    [Setting]
    internal bool _useX;

    [Setting]
    internal RarityVisual? _rarity;

    [Setting]
    internal Transform _left = null!;

    [Setting]
    internal Transform _right = null!;

    private ItemConfig? _itemConfig;

    public void SetIngredient(ItemConfig itemConfig, int currentAmount, bool showCount)
    {
        // The text overload switches the label on, so showCount has to be applied after it. An
        // amount of 3 reads x3 with _useX set, and 3 without.
        SetIngredient(itemConfig, _useX ? $"x{currentAmount}" : $"{currentAmount}");
        _amount.SceneObject.Active = showCount;
    }

    /// <summary>Shows how many there are of how many are needed.</summary>
    public void SetIngredient(ItemConfig itemConfig, int currentAmount, int maxAmount) =>
        SetIngredient(
            itemConfig,
            currentAmount < maxAmount
                ? $"<color=red>{currentAmount}</color>/{maxAmount}"
                : $"{currentAmount}/{maxAmount}"
        );

    public void SetIngredient(ItemConfig itemConfig, string textInfo)
    {
        _itemConfig = itemConfig;
        _icon.Sprite = ResourcesManager.GetSprite(itemConfig.IconIdRef);
        (_amount.Text, _amount.SceneObject.Active) = (textInfo, true);
        _rarity?.SetContent(itemConfig);
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    protected override void ShowInfo()
    {
        // The panel opens towards the wider side: on a display 1000 wide, an element at 700 opens
        // to the left, one at 500 or less to the right.
        if (_itemConfig is not null)
            InterfaceController.OpenPanel(
                Transform.Position.X > Display.Width / 2f
                    ? new InfoItemSetup(_left, InfoItemSetup.Direction.Left, _itemConfig)
                    : new InfoItemSetup(_right, InfoItemSetup.Direction.Right, _itemConfig)
            );
    }
}
