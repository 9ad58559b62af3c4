using Veltrane.Client.DevTools;
using Veltrane.Content.DevTools;

namespace Veltrane.Gallery;

/// <summary>The developer menu and everything that it opens.</summary>
public static class DeveloperPictures
{
    [Picture]
    public static void DevWindows(Studio studio)
    {
        var game = Start(studio);
        game.User.Timers.Set("kettle", Services.Game.Ticks + 9000);
        DebugPlayerPrefsWrapper.AddBundlesRootUrl("http://127.0.0.1:7700/bundles/");
        game.Click("CheatsButton");
        studio.Snap("menu");
        foreach (
            var entry in (string[])
                [
                    "cheats",
                    "locations",
                    "parameters",
                    "timers",
                    "quests",
                    "users",
                    "sources",
                    "bundles",
                    "address",
                    "graphics",
                    "quality",
                    "weather",
                    "camera",
                ]
        )
        {
            game.Choose($"dev.{entry}");
            Snap(entry);
        }
        foreach (var entry in (string[])["chest", "lootbox"])
        {
            game.Choose($"dev.{entry}");
            game.Retype("Ids", "crate");
            game.Click("dev.run");
            Snap(entry);
        }
        game.Choose("dev.quests");
        game.Click("dev.database");
        Snap("database");
        game.Choose("dev.graphics");
        game.Click("dev.retro");
        game.Click("dev.retroMode/Switch");
        game.Click(game.Find<UIWindowGraphics>()._sliderRetroLevel);
        Snap("retro");

        void Snap(string suffix)
        {
            game.Run(0.3);
            studio.Snap(suffix);
            InterfaceController.Close(InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel));
        }
    }

    [Picture]
    public static void DevOverlays(Studio studio)
    {
        var game = Start(studio);
        game.Choose("dev.terminal");
        game.Retype("Message", """{"CommandName":"LocationInfo","LocationId":"moor"}""");
        game.Click("dev.send");
        game.Run(1);
        studio.SnapAtRest("terminal");
        game.Click("DeveloperMenu/Close");

        game.Choose("dev.parameters");
        game.Click(game.Find<EditParameterElement>()._toggle!);
        game.Click("dev.watch");
        game.Choose("dev.frames");
        game.Click("FrameTimes");
        game.Run(12);
        studio.Snap("watch");
        game.Click("EditParametersWindow2/Close");
        game.Choose("dev.state");
        studio.Snap("state");
    }

    [Picture]
    public static void DevEditor(Studio studio)
    {
        var game = Start(studio);
        game.Choose("dev.editor");
        game.Retype("Filter", "st");
        game.Click("UIScreenLocationObjectEditor/strongbox");
        game.Drag(Display.Size / 2, Display.Size * 0.4f);
        game.Run(2);
        studio.Snap("placing");
        game.Click("dev.browse");
        game.Retype("Filter", "crate");
        game.Click(game.Find<UIScreenLocationObjectEditorButton>());
        game.Run(2);
        studio.Snap("inspecting");
    }

#if DEBUG
    // Only a development build ships the test scenes.
    [Picture]
    public static void DevScenes(Studio studio)
    {
        foreach (var scene in (string[])[TestScenes.Widgets, TestScenes.Rendering])
        {
            TestScenes.Load(scene);
            InputFeed.Tap(InputKey.Q);
            studio.Host.Run(3);
            studio.Snap(scene);
        }
    }
#endif

    private static Playthrough Start(Studio studio)
    {
        var game = studio.Game.Start();
        game.Find<DevkeysControllerButton>().Initialize(isDevelopmentBuild: true);
        return game;
    }
}
