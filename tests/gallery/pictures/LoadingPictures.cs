/*
 * Captures the screens around loading and failure. Loading and FirstScene call Launch themselves
 * to catch what appears before play begins, while ServicePanels takes a started game, opens panels
 * directly and stops the server last, since the later pictures need the connection lost. Expect is
 * called ahead of the action that brings on the failures it names.
 */
using Veltrane.Server;

namespace Veltrane.Gallery;

/// <summary>The start of the game, and the panels that it raises by itself.</summary>
internal static class LoadingPictures
{
    [Picture]
    public static void Loading(Studio studio)
    {
        var game = studio.Game;
        game.Launch();
        // The result is dropped; the call ties the snap to this screen being present.
        game.Find<UIScreenLoader>();
        studio.Snap("logo");
        game.Find<PrivacyPolicyWindow>();
        studio.Snap("privacy");
        game.Click("captionAccept");
        // A fixed number of steps, not UntilLoaded, keeps the picture inside the loading.
        game.Step(30);
        studio.Snap("controls");
        game.UntilLoaded();
        game.Run(1);
        studio.Snap("arrived");
        LoaderTools.Restart(hard: false);
        game.Step(30);
        studio.Snap("hint");
        // Lets the second load finish before the method returns.
        game.UntilLoaded();
    }

    [Picture]
    public static void ServicePanels(Studio studio)
    {
        var game = studio.Game.Start();
        (string Name, AbstractWindowSetup Setup)[] panels =
        [
            ("throbber", new ThrobberSetup(TimeSpan.Zero, true)),
            ("throbber-retry", new ThrobberSetup(TimeSpan.FromSeconds(5), false)),
            ("download-error", new UISetupPanelDownloadError(null)),
            ("maintenance", new UISetupPanelMaintenance(Time.UtcNow.AddHours(2))),
            ("upgrade", new UpgradeRequiredSetup()),
            ("rating", new RateUsWindowSetup()),
            ("hint", HintPanelSetup.CreateItemCrafted()),
            ("level-up-hint", new UISetupPanelHintLevelUp(2)),
            ("error-report", BugReportUtils.GeneralDialog(debugInfoSetup: null)),
        ];
        // Panels are shown one at a time, and the run after CloseAll gives each time to leave
        // before the next opens.
        foreach (var (name, setup) in panels)
        {
            InterfaceController.OpenPanel(setup);
            studio.Snap(name);
            InterfaceController.CloseAll();
            game.Run(4);
        }

        // Both banners over the window that most often brings them, whose cells they must leave clear.
        game.Click("CraftButton");
        InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
        InterfaceController.OpenPanel(new UISetupPanelHintLevelUp(2));
        game.Run(1);
        studio.Snap("hints-over-window");
        InterfaceController.CloseAll();
        game.Run(4);

        // Set up before the server stops, so the log view already exists when the failure is
        // reported.
        var log = LogView.Init();
        game.Expect("Disconnected", "Authentication failure", "Loader error", "faulted");
        game.StopServer();
        game.Find<UIWindowWaitServer>();
        studio.Snap("wait-server");
        // Reloading while the server is still stopped is what leads to the network error panel.
        BugReportUtils.ReloadGame();
        game.Find<UIPanelNetworkError>();
        game.Run(1);
        studio.Snap("network-error");
        log.ToggleWindow();
        studio.Snap("log");
    }

    [Picture]
    public static void FirstScene(Studio studio)
    {
        var game = studio.Game;
        // Must come before Launch, which then finds no config archive. File.Delete does not
        // complain if the file is already gone.
        File.Delete(Path.Combine(game.OwnShippedFiles(), "Configs", "Configs.zip"));
        game.Expect("Embedded configs", "Preloading failed");
        game.Launch();
        // Switched on by hand, so the picture does not wait for the game to show the dialog.
        game.Find("ErrorDialog").SceneObject.Active = true;
        studio.Snap("error");

        var preloader = game.Find<Preloader>();
        preloader
            ._permissionRequesterPrefab.Instantiate(preloader._canvas)
            .Require<AndroidPermissionRequesterScreen>()
            ._requestScreen.Active = true;
        studio.Snap("permission");
    }
}
