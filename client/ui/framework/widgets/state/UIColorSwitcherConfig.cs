/*
 * Paints a background and a border by following a key to a button row, and that row's two ids to
 * colour rows. SetConfigColor remembers the key, so SetColor can switch to the disabled colours
 * and back without being told it again.
 */
namespace Veltrane.Client.UI;

/// <summary>Paints a button in the colours that the configuration gives its kind, or grey.</summary>
public sealed class UIColorSwitcherConfig : Component
{
    [Setting]
    internal string? _configKey;

    [Setting]
    internal Image? _background;

    [Setting]
    internal Image? _border;

    [Setting]
    internal Color _defaultColorBackground = Color.White;

    [Setting]
    internal Color _defaultColorBorder = Color.Black;

    [Setting]
    internal Color _disabledColorBackground = Color.Rgb(0x5F5F5F);

    [Setting]
    internal Color _disabledColorBorder = Color.Rgb(0x6E6E6E);

    public static ConfigTable<UiButtonConfig> CurrentButtonConfig => Globals.Configs.UiButtonTable;
    public static ConfigTable<ColorConfig> CurrentColorConfig => Globals.Configs.ColorTable;

    public void SetColor(bool isActiveColor)
    {
        if (isActiveColor)
            SetConfigColor(_configKey);
        else
            Paint(_disabledColorBackground, _disabledColorBorder);
    }

    /// <summary>An empty key shows the default colours, and leaves the last key in place for <see cref="SetColor"/>.</summary>
    public void SetConfigColor(string? configKey)
    {
        // The key is stored only once it is known not to be empty, but before the search ends, so
        // a key without a row is remembered too and shows the default colours.
        if (!string.IsNullOrEmpty(configKey) && CurrentButtonConfig.Find(_configKey = configKey) is { } button)
            Paint(ColorOf(button.BackgroundColorId), ColorOf(button.UnderlineColorId));
        else
            Paint(_defaultColorBackground, _defaultColorBorder);
    }

    /// <summary>
    /// A missing row and a row without a colour code both throw. Both colours are resolved before
    /// Paint runs, so a failure leaves the two images as they were.
    /// </summary>
    private static Color ColorOf(string? id) =>
        CurrentColorConfig.Find(id)?.ColorCode?.ToTamberColor()
        ?? throw new KeyNotFoundException($"There is no colour \"{id}\".");

    private void Paint(Color background, Color border)
    {
        _background?.Color = background;
        _border?.Color = border;
    }
}
