/*
 * Offers two frame rates and a list of quality levels, both applied as soon as they are picked.
 * The frame rate is also put into the stored settings, which OnDisable saves, while quality goes
 * through the graphics service. In the list, entry 0 is the automatic mode and entry n stands for
 * level n - 1.
 */
namespace Veltrane.Client.UI;

/// <summary>The choice of frame rate and quality.</summary>
public sealed class UIPanelSettingsGraphics : AbstractWindow<UIPanelSetupSettingsGraphics>
{
    private const int AutoEntry = 0;

    /// <summary>
    /// The order must match the buttons of _fpsGroup, as their index is used here directly: button
    /// 1 gives 60.
    /// </summary>
    private static readonly int[] FrameRates = [30, 60];

    [Setting]
    internal Button[] _close = [];

    [Setting]
    internal UIRadioButtonsGroup _fpsGroup = null!;

    [Setting]
    internal Dropdown _qualityDropdown = null!;

    private static GraphicsQualityService Service => Services.GraphicsQualityService;
    private static UserGraphicsSettings Stored => PlayerPrefsWrapper.UserGraphicsSettings;

    protected override void OnCreate()
    {
        // The new rate reaches the Save in OnDisable only as long as Stored gives the same object
        // both times.
        _fpsGroup.OnSelectionChanged += index => App.TargetFrameRate = Stored.TargetFramerate = FrameRates[index];
        _qualityDropdown.Changed += SelectQuality;
    }

    protected override bool Init(UIPanelSetupSettingsGraphics setup)
    {
        // A stored rate outside the list gives -1, and the group then keeps its selection.
        if (Array.IndexOf(FrameRates, Stored.TargetFramerate) is >= 0 and var rate)
            _fpsGroup.SetSelection(rate);

        // The names must be in the order of Service.Levels, because entries are turned into levels
        // by position.
        _qualityDropdown.Options =
        [
            Localization.Get("captionQualityAuto"),
            .. Service.Settings.QualityLevelsLocalizationKeys.Select(key => Localization.Get(key)),
        ];
        // The level at index 2 selects entry 3; a level not found gives 1 + -1 = 0, the automatic
        // entry.
        _qualityDropdown.SetSilently(
            Service.CurrentMode == GraphicsMode.Auto
                ? AutoEntry
                : 1 + Array.IndexOf(Service.Levels, Service.CurrentLevel)
        );
        return true;
    }

    protected override void OnDisable() => Stored.Save();

    private static void SelectQuality(int entry)
    {
        if (entry == AutoEntry)
            Service.SetAutoQuality();
        else
            Service.SetManualQuality(Service.Levels[entry - 1]);
    }
}
