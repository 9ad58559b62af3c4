/*
 * Defines the styles and the fixed colours that UIColorSwitcher combines into them. The colours
 * are parsed from hex text once, when UIConsts is initialised.
 */
using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>The colour styles that the configuration can name.</summary>
public enum UIColor
{
    /// <summary>
    /// Values count from 0 in this order, up to 7 for Violet. UIColorSwitcher.Parse can accept them
    /// as numbers, so inserting or moving a member changes what an existing number selects; add new
    /// ones at the end.
    /// </summary>
    Green,
    Blue,
    Gray,
    Orange,
    Red,
    GreenDark,
    BlueDeep,
    Violet,
}

/// <summary>The colours behind those styles.</summary>
public static class UIConsts
{
    public static readonly Color Transparent = new(0, 0, 0, 0);

    public static readonly Color GreenLight = FromRGB("93ca0c");
    public static readonly Color Green = FromRGB("68891d");
    public static readonly Color GreenDark = FromRGB("434343");

    public static readonly Color BlueLight = FromRGB("6cc0c1");
    public static readonly Color Blue = FromRGB("428a8b");
    public static readonly Color BlueDark = FromRGB("1a5555");

    public static readonly Color RedLight = FromRGB("ff3131");
    public static readonly Color Red = FromRGB("8f2929");
    public static readonly Color RedDark = FromRGB("434343");

    public static readonly Color OrangeLight = FromRGB("ffaa00");
    public static readonly Color Orange = FromRGB("946923");
    public static readonly Color OrangeDark = FromRGB("434343");

    public static readonly Color GrayLight = FromRGB("9d9d9d");
    public static readonly Color Gray = FromRGB("5f5f5f");
    public static readonly Color GrayDark = FromRGB("434343");

    public static readonly Color DeepBlueLight = FromRGB("889EFF");
    public static readonly Color DeepBlue = FromRGB("5373FF");
    public static readonly Color DeepBlueDark = FromRGB("3653CF");

    public static readonly Color VioletLight = FromRGB("A300C3");
    public static readonly Color Violet = FromRGB("CD6BE0");
    public static readonly Color VioletDark = FromRGB("3653CF");

    /// <summary>
    /// Takes hex digits in either case, without "#" or "0x": "1a5555" becomes 0x1A5555. Other text
    /// throws, and in one of the fields above that makes the whole class fail to initialise.
    /// </summary>
    public static Color FromRGB(string hex) => Color.Rgb(uint.Parse(hex, NumberStyles.HexNumber));
}
