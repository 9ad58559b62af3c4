/*
 * Starts a game for each method and opens windows straight through InterfaceController, so that
 * the studio can snap the settings, their pages and a few shared panels without any play leading
 * up to them.
 */
namespace Veltrane.Gallery;

/// <summary>The settings, and the small things that any part of the game may show.</summary>
internal static class SettingsPictures
{
    [Picture]
    public static void Settings(Studio studio)
    {
        var game = studio.Game.Start();
        InterfaceController.OpenWindow(new UISetupPanelSettings());
        game.Step();
        studio.Snap();
        // Each name makes both the caption to click and the picture's name: Camera clicks
        // captionSettingsCamera and snaps camera.
        foreach (var page in (string[])["Nickname", "Language", "Camera", "Graphics", "Notifications"])
        {
            game.Click($"captionSettings{page}");
            studio.Snap(page.ToLowerInvariant());
            game.Click("Close");
        }
    }

    [Picture]
    public static void CommonPanels(Studio studio)
    {
        studio.Game.Start();
        InterfaceController.OpenPanel(new WindowSetupDialog(Globals.Configs.ConfirmationTable.Values.First()));
        studio.Snap("confirmation");
        InterfaceController.CloseAll();

        // The tooltip needs a transform to point from, so an object is spawned at the centre of
        // the screen.
        var (wood, middle) = (
            Globals.Configs.ItemTable["wood"],
            SceneObject.Spawn("Middle", null).At((Display.Size / 2).WithZ(0))
        );
        InterfaceController.OpenPanel(
            new AnyTextInfoSetup(wood.Title, wood.Description, middle.Transform, InfoItemSetup.Direction.Right)
        );
        InterfaceController.Instance.ShowPopupWindowWithLocalization(HintPanelSetup.ItemCrafted, 3);
        studio.Snap("toast-and-tooltip");
    }
}
