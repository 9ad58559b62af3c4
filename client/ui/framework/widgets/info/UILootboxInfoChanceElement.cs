namespace Veltrane.Client.UI;

/// <summary>The chance of one rarity in a loot box.</summary>
public sealed class UILootboxInfoChanceElement : Component
{
    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Label _value = null!;

    public void SetContent(RarityConfig rarity, int value)
    {
        _caption.Color = _value.Color = rarity.Color?.ToTamberColor() ?? Color.White;

        // The title is shown as the table writes it, in no particular language.
        (_caption.Text, _value.Text) = (rarity.Title, $"{value}%");
    }
}
