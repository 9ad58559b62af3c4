/*
 * Turns a style into three colours and paints them on whichever images are set. Parse turns text
 * into a UIColor and falls back to blue, while SetColor looks the style up in ButtonColors and
 * records it in CurrentColor.
 */
using System.Globalization;
using static Veltrane.Client.UI.UIConsts;

namespace Veltrane.Client.UI;

/// <summary>Paints a button or a window in one of the named styles.</summary>
public sealed class UIColorSwitcher : Component
{
    /// <summary>
    /// SetColor indexes this table directly and throws for a style without a row, so a new UIColor
    /// needs one. GreenDark and Violet fill the slots in their own order, so go by the tuple and
    /// not by the constants' suffixes.
    /// </summary>
    private static readonly Dictionary<UIColor, (Color Background, Color Border, Color Dark)> ButtonColors = new()
    {
        [UIColor.Green] = (Green, GreenLight, GreenDark),
        [UIColor.GreenDark] = (GreenDark, Green, GreenLight),
        [UIColor.Blue] = (Blue, BlueLight, BlueDark),
        [UIColor.Gray] = (Gray, GrayLight, GrayDark),
        [UIColor.Orange] = (Orange, OrangeLight, OrangeDark),
        [UIColor.Red] = (Red, RedLight, RedDark),
        [UIColor.BlueDeep] = (DeepBlue, DeepBlueLight, DeepBlueDark),
        [UIColor.Violet] = (VioletLight, Violet, VioletDark),
    };

    [Setting]
    internal Image? _background;

    [Setting]
    internal Image? _border;

    [Setting]
    internal Image? _darkBackground;

    [Setting]
    internal float _backgroundAlpha = 1;

    [Setting]
    internal float _darkBackgroundAlpha = 1;

    public UIColor CurrentColor { get; private set; } = UIColor.Blue;

    /// <summary>The style of exactly that name or, where a number may stand, of that decimal number; else blue.</summary>
    public static UIColor Parse(string? name, bool allowNumber = false)
    {
        // TryParse also takes numbers and padded names; comparing with the declared name rejects
        // them, so "3" does not pass here as Orange.
        if (Enum.TryParse(name, out UIColor named) && Enum.GetName(named) == name)
            return named;
        // Only plain digits count, without sign or spaces: "4" gives Red, while "8" is undefined
        // and gives Blue.
        return
            allowNumber
            && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined((UIColor)number)
            ? (UIColor)number
            : UIColor.Blue;
    }

    public void SetColor(UIColor color)
    {
        var colors = ButtonColors[CurrentColor = color];
        _background?.Color = colors.Background.WithAlpha(_backgroundAlpha);
        _border?.Color = colors.Border;
        _darkBackground?.Color = colors.Dark.WithAlpha(_darkBackgroundAlpha);
    }
}
