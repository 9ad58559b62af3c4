/*
 * Shows one tallied item: its slot with the count, its title, its share of the runs, and a
 * background colour that sets bonus items apart.
 */
namespace Veltrane.Client.DevTools;

/// <summary>An item that a trial has turned up, and how often.</summary>
public sealed class UIWindowCheatsTestContainerElement : UIBase
{
    [Setting]
    internal RecipeIngredient _itemSlot = null!;

    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label _chance = null!;

    [Setting]
    internal Label _count = null!;

    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Color _defaultColor;

    [Setting]
    internal Color _specialColor;

    public void SetContent(AbstractContainerData data)
    {
        _itemSlot.SetIngredient(data.ItemConfig, data.Value, showCount: true);
        _title.Text = data.ItemConfig.Title;
        // This is the quantity per hundred runs, not a true probability: 3 in 200 runs gives
        // 1.5000%, and 150 in 100 runs gives 150.0000%. The float factor keeps the division from
        // being cut to whole numbers.
        _chance.Text = FormattableString.Invariant($"{data.Value * 100f / data.Total:f4}%");
        _count.Text = $"{data.Value}";
        _background.Color = data.IsBonus ? _specialColor : _defaultColor;
    }
}
