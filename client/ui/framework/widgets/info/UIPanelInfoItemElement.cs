/*
 * Shows one stat as icon, caption and value; both public methods end in Show, where the difference
 * picks the colour and the mark.
 */
namespace Veltrane.Client.UI;

/// <summary>One stat in an item's tooltip.</summary>
public sealed class UIPanelInfoItemElement : Component
{
    [Setting]
    internal Image _skillImage = null!;

    [Setting]
    internal Label _skillCaption = null!;

    [Setting]
    internal Label _skillValue = null!;

    [Setting]
    internal SceneObject? _galkaUp;

    [Setting]
    internal SceneObject? _galkaDown;

    /// <summary>
    /// The zero difference turns the value white and hides both marks, so a reused row keeps no
    /// trace of an earlier comparison.
    /// </summary>
    public void SetContent(Sprite? icon, string caption, string value) => Show(icon, caption, value, 0);

    /// <summary>Also marks the stat as better or worse than that of what is worn.</summary>
    public void SetDifferenceContent(Sprite? icon, string caption, int value, int difference) =>
        Show(icon, caption, $"{value}", difference);

    private void Show(Sprite? icon, string caption, string value, int difference)
    {
        (_skillImage.Sprite, _skillCaption.Text, _skillValue.Text) = (icon, caption, value);
        // Only the sign counts: value 12 with difference -3 still reads 12, but in red and with
        // _galkaDown alone.
        _skillValue.Color = difference switch
        {
            > 0 => UIConsts.GreenLight,
            < 0 => UIConsts.RedLight,
            _ => Color.White,
        };
        _galkaUp?.Active = difference > 0;
        _galkaDown?.Active = difference < 0;
    }
}
