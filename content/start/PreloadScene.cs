using Veltrane.Client.Core;

namespace Veltrane.Content.Start;

/// <summary>The first scene. No text table has been read yet, so it speaks in built-in texts and symbols.</summary>
internal static class PreloadScene
{
    public static IEnumerable<SceneObject> Roots()
    {
        var canvas = Kit.Canvas("Canvas");
        LoadingScreen.Logo(canvas);
        var preloader = new Preloader
        {
            _canvas = canvas.Transform,
            _permissionRequesterPrefab = Catalogue.Template(PermissionScreen()),
            _appMetricaCustomPrefab = Catalogue.Template(new SceneObject("Analytics", new AppMetricaCustom())),
            _credentialsJson = GameData.Current.Json("credentials"),
            _localizationTableJson = GameData.Current.Json("localizationLanguage"),
        };
        preloader._errorDialog = Notice(canvas, "ErrorDialog", out var body);
        body.Title().StaticKey("error").Centered();
        body.Paragraph().StaticKey("errorDescription").Centered();
        var report = body.Row().Centered().PrimaryButton(null, preloader.SendReport, Glyphs.Mail).Named("SendReport");
        // Its built-in text comes after the button is made: it is given the capitals of every other button here.
        report.Caption.StaticKey("sendReport").Get<UILocalization>()!._isUpper = true;
        return [new(nameof(Preloader), preloader), new(nameof(EventTracker), new EventTracker()), canvas];
    }

    private static SceneObject PermissionScreen() =>
        Kit.Screen<AndroidPermissionRequesterScreen>(
            (screen, root) =>
            {
                screen._requestScreen = Notice(root, "Request", out var body);
                body.Paragraph().StaticKey("storagePermissionRequiredMessage").Centered();
                screen._okButton = body.Row().Centered().PrimaryButton("=OK");
            }
        );

    private static SceneObject Notice(SceneObject parent, string name, out SceneObject body)
    {
        var cover = parent.Plate(null, Theme.Night).Named(name).Fill().Hidden();
        body = cover.Sheet(Theme.Inset).Pad(6 * Theme.Unit).Width(110 * Theme.Unit).FitHeight().Pin(Alignment.Center);
        body.Glyph(Glyphs.Warning, Theme.Accent, 10 * Theme.Unit);
        return cover.SceneObject;
    }
}
