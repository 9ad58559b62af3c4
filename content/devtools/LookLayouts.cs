/*
 * Builds four side windows that change how the scene looks and registers them in the catalogue by
 * their setup types. The builders share one pattern: DevKit.SideTool supplies the window component
 * and its body, and the builder fills the body from the top down, storing the controls in the
 * component's fields. Nothing here reacts to a switch or a slider; that is left to the window
 * components, which read the fields. The graphics window also has two pages under tabs, and the
 * camera window gets a row template in place of finished rows.
 */
using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>The windows that change how the scene looks: graphics, its parts, the weather and the camera.</summary>
internal sealed class LookLayouts : IContentSource
{
    private const float Width = 720;

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<UISetupWindowGraphics>(Graphics)
            .Layout<QualitySettingsDevPanelSetup>(SceneParts)
            .Layout<WeatherWindowSetup>(Weather)
            .Layout<CameraSettingsManager>(CameraNumbers);

    private static SceneObject SceneParts() =>
        DevKit.SideTool<QualitySettingsDevPanel>(
            "dev.quality",
            Width,
            (panel, body) =>
            {
                // The two grass switches take the default state of Switch, whereas the four below
                // are told to start on.
                panel._grassWindToggle = body.Field("dev.grassWind").Switch();
                panel._grassUserPosToggle = body.Field("dev.grassPlayer").Switch();
                panel._cloudsToggle = body.Field("dev.clouds").Switch(isOn: true);
                panel._lightToggle = body.Field("dev.light").Switch(isOn: true);
                panel._groundToggle = body.Field("dev.ground").Switch(isOn: true);
                panel._outlinesToggle = body.Field("dev.outlines").Switch(isOn: true);
            }
        );

    private static SceneObject Weather() =>
        DevKit.SideTool<WeatherWindow>(
            "dev.weather",
            Width,
            (window, body) =>
            {
                window._toggleCustomRain = body.Field("dev.rain").Switch();
                window._toggleCustomSkybox = body.Field("dev.sky").Switch();
                window._toggleCustomClouds = body.Field("dev.clouds").Switch();
                window._toggleLight = body.Field("dev.light").Switch();
                window._toggleCustomSplashes = body.Field("dev.splashes").Switch();
                window._inputFieldNumSplashes = body.Field("dev.splashCount").Number();
                window._inputFieldDepthCamDelay = body.Field("dev.depthInterval").Number();
                window._inputFieldDepthCamResolution = body.Field("dev.depthSize").Number();
                // Holds settings and no widget, so it is created here along with the controls to
                // give the window an instance from the start.
                window._rainSplashSettings = new();
                var presets = body.Row();
                presets.SecondaryButton("dev.makeRain", window.OnButtonWeather1Click, Glyphs.Drop).Grow();
                presets.SecondaryButton("dev.makeSun", window.OnButtonWeather2Click, Glyphs.Spark).Grow();
            }
        );

    private static SceneObject Graphics() =>
        DevKit.SideTool<UIWindowGraphics>(
            "dev.graphics",
            Width,
            (window, body) =>
            {
                var tabs = body.Tabs();
                (window._buttonPageSettings, window._buttonPageRetro) = (tabs.Tab("dev.levels"), tabs.Tab("dev.retro"));
                // Kept both as the window's field and as a local, so the controls that follow are
                // added to the very page that the window shows or hides.
                var settings = window._pageSettings = body.Column();
                window._autoToggle = settings.Field("dev.auto").Switch();
                (window._level, window._levelSlider) = Scale(settings, 0, 1);
                // Shares the body with the settings page and starts hidden, which leaves the page
                // of the first tab showing.
                var retro = window._pageRetro = body.Column().Hidden();
                window._toggleRetroMode = retro.Field("dev.retroMode").Switch();
                (window._captionRetroCoeff, window._sliderRetroLevel) = Reading(retro, 1, 12);
                window._toggleFps = retro.Field("dev.limit").Switch();
                (window._captionFps, window._sliderFps) = Reading(retro, 5, 120);
            }
        );

    /// <summary>
    /// The label is created before the slider, so it stands at the left and takes the spare width.
    /// With 0 and 1 as the ends and whole numbers alone, the slider has just two stops.
    /// </summary>
    private static (Label, Slider) Scale(SceneObject page, int least, int most)
    {
        var row = page.Row().Height(6 * Theme.Unit);
        return (row.Paragraph().OneLine().Grow(), row.Slider(least, most, least, wholeNumbers: true));
    }

    /// <summary>
    /// A slider with its value at its right end, under the switch that names it: the value shows as a bare
    /// number when the page opens and with its name once the slider moves, and reads as the slider's either way.
    /// </summary>
    private static (Label, Slider) Reading(SceneObject page, int least, int most)
    {
        var row = page.Row().Height(6 * Theme.Unit);
        // Must be created before the label, since the row lays its children out in order of
        // creation; building the label inside the returned pair first, as Scale does, would put
        // the value at the left.
        var slider = row.Slider(least, most, least, wholeNumbers: true).Grow();
        // The fixed width keeps the slider's length steady when the text grows from a bare number
        // to a number with a name.
        return (row.Paragraph().OneLine().Align(Alignment.Right).Width(30 * Theme.Unit), slider);
    }

    private static SceneObject CameraNumbers() =>
        DevKit.SideTool<CameraSettingsReflectionWindow>(
            "dev.camera",
            960,
            (window, body) =>
            {
                // Two columns of 440 take 880 of the window's 960, which leaves 80 for gaps and
                // padding. The four notes make two rows.
                var readings = body.Grid(440, 4 * Theme.Unit, columns: 2);
                (window._phi, window._a, window._distanse, window._cameraHeight) = (
                    readings.Note(),
                    readings.Note(),
                    readings.Note(),
                    readings.Note()
                );
                window._settingsParent = body.Scroll().Height(630).Content;
                window._settingPrefab = DevKit.Stamp<UICameraSettingReflectionBlock>(
                    (block, root) =>
                    {
                        // Narrows the gaps because six controls share the line. The five after the
                        // name take 13 + 7 + 20 + 7 + 13 = 60 units and the five gaps another 5,
                        // so the name is left with the width beyond 65 units.
                        root.Require<StackLayout>().Spacing = Theme.Unit;
                        block._fieldName = root.Figure(size: Theme.SmallSize).Grow();
                        // The order matters to the reader: each step size stands at the outer side
                        // of the button that applies it, with the value in the middle.
                        block._substractDeltaInputField = root.Number(13 * Theme.Unit);
                        root.IconButton(Glyphs.Minus, block.Subtract, 7 * Theme.Unit);
                        block._inputValue = root.Number(20 * Theme.Unit).Named("Value");
                        root.IconButton(Glyphs.Plus, block.Add, 7 * Theme.Unit);
                        block._addDeltaInputField = root.Number(13 * Theme.Unit);
                    }
                );
            }
        );
}
