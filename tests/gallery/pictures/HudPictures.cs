using Veltrane.Client.Guidance;
using Veltrane.Client.Scene;
using Veltrane.Configs;

namespace Veltrane.Gallery;

/// <summary>The HUD of a location, in the running game.</summary>
internal static class HudPictures
{
    [Picture]
    public static void Hud(Studio studio)
    {
        var game = studio.Game.Start();
        // Once the task in hand has slid in from the left edge.
        game.Run(5);
        studio.Snap("start");

        // The stick is held: its base has come to the thumb, and the knob leans the way the player walks.
        game.Run(1.5);
        var stick = game.Find<Joystick>().RectTransform.ScreenBounds.Center + new Vector2(40, 30);
        InputFeed.MovePointer(stick);
        InputFeed.Press(InputKey.MouseLeft);
        game.Step(2);
        InputFeed.MovePointer(stick + new Vector2(45, 35));
        game.Run(0.6);
        // The news card of the start slides out about now: taken at rest, it is in or out, not cut at the edge.
        studio.SnapAtRest("stick");
        InputFeed.Release(InputKey.MouseLeft);
        game.Step(2);

        game.Equip("axe");
        game.PutInSlot("pocket", "bandage", 3);
        game.PutInSlot("pocket2", "gun1");
        game.SetParameter("hunger", 12);
        game.Arrange("{addEffect: {context: 'user', effectId: 'warmed'}}");
        CompassArrowHUD.PointTo(game.View(game.Nearest("crate")).Transform);
        game.StandBy("truckLocker");
        game.Click("Expand");
        game.Run(1);
        studio.Snap("chest");

        game.Click("Shrink");
        Services.ReminderService2.AddReminderEntry(
            "story",
            new QuestReminderTypeBottomConfig(),
            ReminderQuestType.QuestCompleted
        );
        Services.BubbleMessagesService.AddMessage(
            Globals.Configs.ColoredTextTable["hintSearch"],
            Globals.Configs.ResourceTable["woodIcon"],
            durationTicks: 200
        );
        game.Run(13);
        game.StandBy("pine");
        game.Click("Collapse");
        game.Hold("UseButton", until: () => game.Shows("Progress") && game.Find<ProgressBar>()._slider.Value > 0.3f);
        studio.Snap("chop");

        game.Click("SettingsButton");
        game.Run(0.5);
        studio.Snap("window");
    }

    [Picture]
    public static void HudSigns(Studio studio)
    {
        var game = studio.Game.Start();
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        game.Equip("gun2");
        var wall = game.Spawn("wallWood", Services.Game.Avatar.Position + PositionLib.Create(4, 5), angle: 90);
        wall.Health /= 2;
        var rival = game.SpawnNear("magpie", 0.6f, 5);
        rival.Behaviour = null;
        // Until the quest's text has slid all the way in.
        game.Run(3);
        game.AimAt(game.View(rival).Transform.Position + Vector3.Up * 1.2f);
        rival.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["dazzled"]);
        game.Run(0.7);
        studio.Snap("raid");
    }

    /// <summary>The compass on the way to the nearest pine, with the pine ahead, beside and behind, and beside the large map.</summary>
    [Picture]
    public static void Compass(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.StandAt(32, 32);
        game.Suggest(
            "{setHintInteract: {context: 'global', locationObjectSetId: 'pine', hintId: 'lead', hintFingerId: '', coloredTextId: 'hintChop', showCompass: true}}"
        );
        game.Run(2);
        var avatar = game.View(Services.Game.Avatar).Transform.Position;
        var way = Vector3.Normalize(game.View(game.Nearest("pine")).Transform.Position - avatar with { Y = 0 });
        foreach (var (name, turn) in (ReadOnlySpan<(string, float)>)[("ahead", 0), ("beside", 90), ("behind", 180)])
        {
            var look = Vector3.Transform(
                way,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn))
            );
            // A few steps that way turn the player, whom the compass's camera looks over.
            game.AimAt(avatar + 10 * look + Vector3.Up * 1.5f);
            game.Hold(InputKey.W, seconds: 0.4);
            game.Run(1.5);
            studio.SnapAtRest(name);
        }
        game.Click("Expand");
        game.Run(1);
        studio.SnapAtRest("large-map");
    }

    /// <summary>The enlarged map at corners of the home place and of Relay Nine: the land beyond the border fills the frame.</summary>
    [Picture]
    public static void MapCorner(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        game.Click("Expand");
        foreach (
            var (name, x, z) in (ReadOnlySpan<(string, float, float)>)[("north-east", 61, 61), ("south-west", 3, 3)]
        )
        {
            game.StandAt(x, z);
            game.Run(1);
            studio.Snap(name);
        }
        game.Enter("relay");
        game.Click("Expand");
        game.StandAt(69, 3);
        game.Run(1);
        studio.Snap("relay");
    }

    /// <summary>Goals far away, pinned to the small and the large map's edges: due north, north-east and west.</summary>
    [Picture]
    public static void MapPins(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.StandAt(32, 32);
        game.SpawnNear("supplyPod", 0, 30);
        game.SpawnNear("supplyPod", 40, 40);
        game.SpawnNear("supplyPod", -40, 4);
        game.Run(1);
        studio.Snap("small");
        game.Click("Expand");
        game.Run(1);
        studio.Snap("large");
    }

    /// <summary>A burst of quick hits on a rival who stands still, a fifth of a second apart: each number rises and falls.</summary>
    [Picture]
    public static void QuickHits(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        Services.Game.Avatar.Angle = 0;
        game.StandAt(32, 32);
        game.Equip("gun4");
        var rival = game.SpawnNear("magpie", 0, 6);
        (rival.Behaviour, rival.Health) = (null, 1000);
        game.Run(1.5);
        game.AimAt(game.View(rival).Transform.Position + Vector3.Up * 1.2f);
        game.Run(0.4);
        InputFeed.Press(InputKey.E);
        for (var moment = 1; moment <= 6; moment++)
        {
            game.Run(0.2);
            studio.Snap($"{moment * 200}ms");
        }
        InputFeed.Release(InputKey.E);
    }

    [Picture]
    public static void HudFight(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        game.StandAt(32, 26);
        game.Equip("gun4");
        var rival = game.SpawnNear("magpie", 0.6f, 7);
        rival.Behaviour = null;
        var wolf = game.SpawnNear("wolf", -4, -3);
        game.SetParameter("health", 40);
        game.Run(1.5);
        game.AimAt(game.View(rival).Transform.Position + Vector3.Up * 1.2f);
        game.Run(0.4);
        game.Click("LeaveButton");
        game.Hold(InputKey.E, seconds: 0.3);
        studio.Snap("carbine");

        // Half way through a reload, the button is greyed and half full.
        game.Press(InputKey.R);
        game.Run(Services.ShootService.WeaponContent!.ReloadSettings.ReloadDuration / 2);
        studio.Snap("reload");

        game.Slay(wolf);
        game.Unequip("weapon");
        game.Equip("gun3");
        game.Run(1);
        game.Click("SniperButton");
        game.Run(1.5);
        studio.SnapAtRest("scope");

        game.Click("SniperButton");
        game.MountMech();
        game.StandAt(32, 3);
        game.Run(1);
        studio.Snap("mech");
    }
}
