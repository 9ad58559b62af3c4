using Veltrane.Client.Guidance;
using Veltrane.Client.Scene;
using Veltrane.Configs;

namespace Veltrane.Gallery;

/// <summary>The world map with its panels, and the screens that interrupt the game.</summary>
internal static class MapPictures
{
    [Picture]
    public static void WorldMap(Studio studio)
    {
        var game = studio.Game.Start().OntoMapAtHome();
        game.Run(1);
        studio.Snap();
        game.ClickSlot("pinewood");
        studio.Snap("panel");
        game.Click("map.walk");
        game.Run(7);
        studio.Snap("walking");

        game.Cheat("events");
        game.Find<UIPanelEventLocation>();
        studio.Snap("event");
        game.Click("map.show");
        game.Cheat("horde");
        game.Run(2);
        InterfaceController.CloseAll();
        studio.Snap("pointers");
        InputFeed.MovePointer(new(100, 400));
        InputFeed.Scroll(new(0, -30));
        // South of the middle, where the whole valley's places stand clear of the HUD.
        CameraManager.Instance?.PointSmooth(new(0, 0, -12));
        game.Run(20);
        studio.Snap("valley");

        // The player at one lair, the horde setting out from the other, and the map on the horde's time.
        game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'quarry', withTransport: false}}");
        game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
        CameraManager.Instance?.PointSmooth(game.Slot("moor").MapIconPosition);
        game.Run(3);
        studio.Snap("horde");

        // From the pass straight to the moor, the map following the walk, as a newcomer may set out.
        game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'pass', withTransport: false}}");
        game.Run(1);
        game.ClickSlot("moor");
        game.Click("map.walk");
        game.Run(2);
        studio.Snap("from-pass");

        // At Relay Nine as a step's card comes in beside it: the names keep off the card as off the rest of the HUD.
        InterfaceController.CloseAll();
        game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'relay', withTransport: false}}");
        // The map turned on the player's home puts the relay at the right, where the card slides in.
        CameraManager.Instance?.PointSmooth(game.Slot("Home_slot").MapIconPosition);
        game.Run(3);
        Services.ReminderService2.AddReminderEntry(
            "lens",
            Globals.Configs.QuestTable["lens"].CompletedQuestReminder,
            ReminderQuestType.QuestCompleted
        );
        game.Run(1.5);
        studio.Snap("relay-card");

        // From the pass to the Rookery, across the valley and its river, with the map drawn back to the whole way.
        game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'pass', withTransport: false}}");
        game.Run(1);
        game.ClickSlot("camp");
        game.Click("map.walk");
        InputFeed.MovePointer(new(100, 400));
        InputFeed.Scroll(new(0, -30));
        CameraManager.Instance?.PointSmooth(new(0, 0, -8));
        game.Run(20);
        studio.Snap("to-rookery");

        // From Redstep to the Rookery, which goes east first and north at the end, clear of the lake.
        InterfaceController.CloseAll();
        game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'quarry', withTransport: false}}");
        game.Run(1);
        game.ClickSlot("camp");
        game.Click("map.walk");
        InputFeed.MovePointer(new(100, 400));
        InputFeed.Scroll(new(0, -30));
        CameraManager.Instance?.PointSmooth(new(0, 0, -8));
        game.Run(20);
        studio.Snap("quarry-to-rookery");
    }

    /// <summary>Every vehicle the player has, parked at home, as the map opens there and drawn back.</summary>
    [Picture]
    public static void ParkedAtHome(Studio studio)
    {
        var game = studio.Game.Start().OntoMapAtHome();
        game.Cheat("vehicles");
        game.Run(1);
        game.Until(() => !game.Shows<UIPanelHintLevelUp>(), within: 20);
        game.Run(8);
        var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
        foreach (
            var (name, zoom) in (ReadOnlySpan<(string, float)>)
                [("opened", camera.DefaultZoom), ("drawn-back", camera.MaxZoom)]
        )
        {
            camera.SetZoom(zoom);
            camera.SetCameraPositionOnTarget(game.Slot(Staging.HomeSlot).Transform.Position);
            game.Run(1);
            studio.Snap(name);
        }
    }

    [Picture]
    public static void MapPanels(Studio studio)
    {
        var game = studio.Game.Start().OntoMapAtHome();
        game.Cheat("vehicles");
        game.Run(1);
        game.Until(() => !game.Shows<UIPanelHintLevelUp>(), within: 20);
        game.ClickSlot("crown");
        game.Click("WithoutRobot");
        game.Run(0.3);
        studio.Snap("robot");
        game.Click("helicopter");
        studio.Snap("vehicle");

        (string, AbstractWindowSetup)[] panels =
        [
            ("corpse", new UISetupPanelPlayerCorpse()),
            ("infected", new InfectedAreaSetup()),
            (
                "warning",
                new EnterLocationWarningSetup(
                    "crown",
                    Globals.Configs.LocationTable["crown"].Description,
                    true,
                    true,
                    false
                )
            ),
            ("level", new UIPanelSetupLevelUp { Level = 2 }),
            ("closed", new WindowSetupDialog(Globals.Configs.ConfirmationTable["userIsUnderProtect"])),
            ("question", new WindowSetupDialog(Globals.Configs.ConfirmationTable["mech"])),
            ("log", new WindowSetupDialog(Globals.Configs.ConfirmationTable["keeperLog"])),
        ];
        foreach (var (name, setup) in panels)
        {
            InterfaceController.CloseAll();
            InterfaceController.OpenPanel(setup);
            studio.Snap(name);
        }
    }

    [Picture]
    public static void Interruptions(Studio studio)
    {
        var game = studio.Game.Start();
        game.SkipDialogs();
        // Ilka's talk on to its last line, the one that asks for an answer; Bram's to his third.
        foreach (var (dialog, clicks) in ((string, int)[])[("radio", 6), ("bram", 4)])
        {
            game.StartDialog(dialog);
            // The line that asks for an answer is left to type, and is shown whole with its answer.
            for (var click = 0; click < clicks; click++)
                game.Click("Line");
            if (!game.Shows("Answers"))
                game.Click("Line");
            var line = game.Find<UIScreenDialog>()._dialogTextContent;
            game.Until(() => line.VisibleCount >= line.CharacterCount, within: 30);
            game.Run(1);
            studio.Snap(dialog);
            game.SkipDialogs();
        }

        InterfaceController.OpenScreen(
            new CutsceneScreenSetup(ConfigSerializer.Read<CutsceneConfig>("{minDuration: 30}", "picture"))
        );
        game.Step();
        studio.Snap("countdown");
        game.Find("skip");
        studio.Snap("skip");

        // A newcomer keeps all on falling.
        game.Die();
        studio.Snap("revive");

        // Past that, what the player carries stays where they fall unless they pay to get up there.
        game.SetScrip(15);
        game.Click("revive.pay");
        game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");
        // A fall while the armour of getting up lasts drops nothing, so the next one comes once it has worn off.
        game.Until(
            () => !game.User.EffectContainer.HasEffect("secondWind"),
            within: 30,
            "the revive's armour to wear off"
        );
        game.Run(1);
        game.Die();
        studio.Snap("revive-leaving");

        // At home there is nothing to pay for.
        game.Click("revive.free");
        game.Run(1);
        game.UntilLoaded();
        game.SkipDialogs();
        game.Click("map.understood");
        game.Run(9);
        game.Die();
        studio.Snap("revive-home");
    }
}
