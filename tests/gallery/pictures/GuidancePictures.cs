using Veltrane.Client.Guidance;
using Veltrane.Client.Scene;
using Veltrane.Model.Progress;
using Veltrane.Model.World;

namespace Veltrane.Gallery;

/// <summary>The hints of the first minutes, and the cutscenes.</summary>
internal static class GuidancePictures
{
    [Picture]
    public static void Hints(Studio studio)
    {
        var game = studio.Game.Start();
        game.Run(5);
        studio.Snap("walk");
        game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(500, 0));
        game.Run(5);
        studio.Snap("look");
        game.StandBy("truckLocker");
        game.Hold(InputKey.W, seconds: 0.1);
        game.Run(1.5);
        studio.Snap("use");
        game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0);
        game.Run(1.5);
        studio.Snap("take-all");
        game.Click("CloseWindowButton");
        game.Give("feet_1");
        game.JumpToQuest("gather");
        game.Run(4);
        studio.Snap("dimmer");
        game.Click("InventoryButton");
        game.Run(1.5);
        studio.Snap("item");
        game.Run(3);
        studio.Snap("item-dim");
        game.Give("wood", 2);
        game.Give("stone", 2);
        game.Give("fiber", 2);
        game.Run(1.5);
        studio.Snap("craft-in-bag");
        game.Click("CloseWindowButton");
        game.Follow("CraftButton");
        game.Run(3);
        studio.Snap("craft");
        game.JumpToQuest("floor");
        game.Enter(Staging.HomeSlot);
        game.Follow("BuildButton");
        game.Run(2);
        studio.Snap("build");
        game.Arrange("{addQuest: {context: 'user', questId: 'tipJournal', track: false}}");
        game.Run(2);
        studio.Snap("build-journal");
        game.Arrange("{cancelQuest: {context: 'user', questId: 'tipJournal'}}");
        game.JumpToQuest("fire");
        game.Give("wood", 3);
        game.Give("stone", 3);
        game.Run(2);
        studio.Snap("build-tab");
        game.Click("building.done");
        game.Run(2);
        studio.SnapAtRest("fire");
        game.JumpToQuest("strider");
        game.UntilPointedAt("LeaveButton");
        game.Run(1.5);
        studio.SnapAtRest("leave");
        game.Click("InventoryButton");
        game.UntilPointedAt("CloseWindowButton");
        game.Run(1.5);
        studio.Snap("close");
        game.Click("CloseWindowButton");
        game.LeaveToMap();
        game.Run(3);
        studio.SnapAtRest("map");
    }

    /// <summary>
    /// The way to iron at the side of the HUD: the pickaxe's step with what is carried of each part, then, once it is
    /// made, Iron Veins with the ore and the bars; and the supper's step with the meat and the wood carried, then the first
    /// roast waiting in the campfire.
    /// </summary>
    [Picture]
    public static void Iron(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.Give("wood", 2);
        game.Give("rawMeat");
        game.JumpToQuest("supper");
        QuietNews(game);
        studio.Snap("supper");
        game.Erect("campfire", game.Cell(6, 6).Furniture);
        game.Open("campfire");
        game.Click(game.BenchRecipe("roast"));
        game.Click("Create");
        var fire = game.Nearest("campfire").Workbench!;
        game.Until(() => !fire.AnyItemInProgress, within: 20);
        game.Run(1.5);
        studio.Snap("roast");
        game.Click("Take");
        game.Until(() => Services.DialogService.IsSomeDialogActive, within: 10);
        while (Services.DialogService.IsSomeDialogActive)
        {
            game.Click("UIScreenDialog/skip");
            game.Run(1);
        }
        InterfaceController.CloseAll();
        game.Until(() => game.User.Quests.IsQuestActive("pickaxe"), within: 10);
        game.Give("stone", 1);
        QuietNews(game);
        studio.Snap("pickaxe");
        game.Give("pickaxe");
        game.Give("ironOre", 4);
        game.Until(() => game.User.Quests.IsQuestActive("iron"), within: 10);
        QuietNews(game);
        studio.Snap("iron");
        game.Click("QuestsButton");
        game.Run(0.5);
        studio.Snap("iron-journal");
        InterfaceController.CloseAll();
        game.Give("scrap", 3);
        game.JumpToQuest("pistol");
        QuietNews(game);
        studio.Snap("pistol");
    }

    /// <summary>
    /// Bram's list tracked at the pickaxe step, with parts for both the pickaxe and the sack's linen: the craft window's
    /// arrow on the pickaxe; then, by Bram between his talks, the talk button's answer, one of his sayings.
    /// </summary>
    [Picture]
    public static void BramsList(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.SkipDialogs();
        game.JumpToQuest("pickaxe");
        foreach (var job in (string[])["pack", "chores"])
            if (!game.User.Quests.IsQuestActive(job))
                game.Arrange($"{{addQuest: {{context: 'user', questId: '{job}', track: false}}}}");
        Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
        game.Give("wood", 2);
        game.Give("stone", 3);
        game.Give("fiber", 3);
        QuietNews(game);
        game.Click("CraftButton");
        game.UntilPointedAt(game.CraftRecipe("pickaxe"));
        game.Run(1.5);
        studio.Snap("craft");
        InterfaceController.CloseAll();
        game.Equip("axe");
        game.StandBy("bram", 1.4f);
        game.Run(1);
        game.Click("UseButton");
        game.Until(() => Services.DialogService.IsSomeDialogActive, within: 5, "a talk of Bram's");
        game.Run(3);
        studio.Snap("saying");
    }

    /// <summary>Lets the step at the side settle, with the cards of the steps jumped over taken away.</summary>
    private static void QuietNews(Playthrough game)
    {
        game.Run(1);
        while (Services.ReminderService2.CurrentReminder is { } earlier)
        {
            Services.ReminderService2.RemoveReminder(earlier);
            game.Run(1);
        }
        game.Run(5);
    }

    /// <summary>Felling the pass's pines: with the camera right beside the one nearest the start, and facing it.</summary>
    [Picture]
    public static void Felling(Studio studio)
    {
        var game = studio.Game.Start();
        game.Run(2);
        game.Equip("axe");
        game.JumpToQuest("fellPines");
        game.Run(3);
        var beside = game.Objects("pine")[0].Position;
        var spot = PositionLib.ToMeters(beside);
        game.StandAt(spot.X + 0.4f, spot.Y + 3);
        game.AimAt(LocationController.ModelToViewPos(beside + PositionLib.Create(0.4f, 13)) + Vector3.Up * 1.6f);
        game.Run(2);
        studio.Snap("beside");
        var ahead = game.StandBy("pine", metres: 2.5f);
        game.AimAt(LocationController.ModelToViewPos(ahead.Position) + Vector3.Up);
        game.Run(2);
        studio.Snap("ahead");

        // Felled from where the step's caption leads, and seen as it goes: the trunk down, then sinking, then gone.
        var pine = game.Objects("pine")[0];
        game.Hold("UseButton", until: () => pine.IsSuspended);
        foreach (
            var (moment, seconds) in (ReadOnlySpan<(string, double)>)[("down", 1.8), ("sinking", 0.9), ("gone", 0.8)]
        )
        {
            game.Run(seconds);
            studio.Snap(moment);
        }
    }

    /// <summary>
    /// Home while the shelter still wants wood, with the axe in hand: from the yard's way out east, where the guide
    /// captions the pines by it, and beside the nearer of them.
    /// </summary>
    [Picture]
    public static void HomeWood(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.SkipDialogs();
        game.Equip("axe");
        game.JumpToQuest("shelter");
        game.StandAt(48, 14.5f);
        game.AimAt(LocationController.ModelToViewPos(PositionLib.Create(60, 20)) + Vector3.Up);
        game.Run(3);
        // The step's text slides back in after the jump: taken at rest, it is in, not cut at the edge.
        studio.SnapAtRest("way-east");
        game.StandAt(56.5f, 20.2f);
        game.AimAt(LocationController.ModelToViewPos(PositionLib.Create(60, 21)) + Vector3.Up);
        game.Run(2);
        studio.SnapAtRest("beside");
    }

    /// <summary>
    /// The caption of each of the relay's shutters, looked at from the side that it is opened from and at an angle, with the
    /// lens's step, which names them, at the side.
    /// </summary>
    [Picture]
    public static void ShutterCaptions(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("lens");
        game.Enter("relay");
        foreach (var creature in game.Objects("skitter").Concat(game.Objects("strider")))
            game.Slay(creature);
        // Until the step has come in at the side.
        game.Run(4);
        foreach (
            var (door, from) in ((string, (float X, float Z))[])
                [("hallDoor", (43, 30.5f)), ("stationDoor", (33, 45.5f))]
        )
        {
            game.Suggest(
                $"{{setHintInteract: {{context: 'global', locationObjectSetId: '{door}', hintId: 'lead', hintFingerId: '', "
                    + "coloredTextId: 'hintOpen', showCompass: false}}"
            );
            game.StandAt(from.X, from.Z);
            game.AimAt(game.View(game.Nearest(door)).Transform.Position + Vector3.Up * 1.2f);
            game.Run(2);
            studio.Snap(door);
        }
    }

    /// <summary>The caption of the motorbike built at home, looking north from just past it and from a few steps short of it.</summary>
    [Picture]
    public static void MotorbikeCaption(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        var frame = game.Nearest("chopperFrame");
        game.Location.Remove(frame);
        var bike = game.Spawn("chopperParked", frame.Position, frame.Angle);
        game.Suggest(
            "{setHintInteract: {context: 'global', locationObjectSetId: 'chopperParked', hintId: 'lead', hintFingerId: '', "
                + "coloredTextId: 'hintRefuel', showCompass: false}}"
        );
        var at = PositionLib.ToMeters(bike.Position);
        foreach (var (name, north) in ((string, float)[])[("behind", 2.5f), ("ahead", -4)])
        {
            game.StandAt(at.X, at.Y + north);
            var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
            game.AimAt(eye + new Vector3(0, -0.15f, 1) * 10);
            game.Run(2);
            studio.Snap(name);
        }
    }

    /// <summary>
    /// Relay Nine's hall, its creatures gone: from a step inside its door, where the vault's shutter is ahead
    /// and the office open to the left; along its north wall past the drums, from the vault's shutter and back; at the office's end; and in
    /// the vault's doorway, looking at the desk, with the shutters open, and from the desk with the card, the lock beyond it.
    /// </summary>
    [Picture]
    public static void RelayHall(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter("relay");
        foreach (var creature in game.Objects("skitter").Concat(game.Objects("strider")))
            game.Slay(creature);
        foreach (var door in (string[])["hallDoor", "stationDoor"])
            game.Nearest(door).Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
        foreach (
            var (from, to, view) in (((float X, float Z), (float X, float Z), string)[])
                [
                    ((40, 37), (36, 49), "in"),
                    ((38, 47.6f), (48, 47.6f), "east"),
                    ((48.5f, 47.6f), (38, 46), "west"),
                    ((28, 44), (18.8f, 35.9f), "office"),
                    ((36, 49.8f), (37.6f, 55.4f), "desk"),
                ]
        )
        {
            game.StandAt(from.X, from.Z);
            game.AimAt(LocationController.ModelToViewPos(PositionLib.Create(to.X, to.Z)) + Vector3.Up);
            game.Run(2);
            studio.SnapAtRest(view);
        }

        // On the lens step with the card just taken, standing at the desk as its searcher does: the lock beyond it.
        game.JumpToQuest("lens");
        game.StandAt(36, 51);
        new Salvager(game, delegate { }).Loot("deskLocker");
        if (game.Shows<InventoryWindowUI>())
            game.Press(InputKey.Escape);
        game.Run(4);
        studio.Snap("card");

        // The lens step's magnifier: where in the relay the lens and its card lie.
        InterfaceController.OpenPanel(new UISetupPanelSearchItem(Globals.Configs.ItemTable["relayLens"]));
        game.Run(0.5);
        studio.Snap("lens");
    }

    /// <summary>Before the Warden, with Kessler's scattergun and coat still in the bag: the guide asks for each in turn.</summary>
    [Picture]
    public static void WardenGear(Studio studio)
    {
        var game = studio.Game.Start();
        game.Give("gun2");
        game.Give("body_2");
        game.JumpToQuest("warden");
        game.UntilPointedAt("InventoryButton");
        game.Run(1.5);
        studio.SnapAtRest("scattergun");
        game.Click("InventoryButton");
        game.Run(1.5);
        studio.Snap("scattergun-bag");
        game.Equip("gun2");
        game.Run(1.5);
        studio.Snap("coat-bag");
        game.Click("CloseWindowButton");
        game.Run(1.5);
        studio.SnapAtRest("coat");
        game.Equip("body_2");
        // The step slides back in at the side once the bag has closed.
        game.Run(4);
        studio.Snap("worn");
    }

    /// <summary>
    /// Home at the bars' step, the last piece of wood burning in the smelter and the branches long gathered: the ringed
    /// pines at the meadow's rim are captioned as wood, and the compass leads to the nearest.
    /// </summary>
    [Picture]
    public static void WoodWhileCasting(Studio studio)
    {
        var game = studio.Game.StartAtHome(("ironOre", 6), ("axe", 1));
        game.JumpToQuest("iron");
        var smelter = game.Erect("smelter", game.Cell(9, 9).Furniture);
        foreach (var branches in game.Objects("branches"))
            branches.Suspend();
        var bag = game.User.InventoryBag;
        foreach (var wood in bag.Items.Where(item => item.ItemId == "wood").ToList())
            bag.RemoveAtIndex(wood.InventoryIndex);
        bag.CallChange();
        game.StandAt(40, 40);
        game.AimAt(game.View(game.Nearest("pine")).Transform.Position + new Vector3(0, 1.5f, 0));
        QuietNews(game);
        // The bar casts for a while: the picture is taken while it does.
        smelter.Workbench!.AddRecipeToQueue("smeltIron");
        game.Run(1.5);
        studio.Snap("pines");
    }

    /// <summary>
    /// The Warden roused after its film, and the player turned away from it down the stair: its caption and the compass
    /// still show where it is.
    /// </summary>
    [Picture]
    public static void WardenRoused(Studio studio)
    {
        var game = ReadyFor(studio, level: 6, bandages: 4, quest: "warden", place: "crown", "gun2", "body_2");
        game.Run(1);
        new Salvager(game, delegate { }).Attend();
        var warden = game.Nearest("warden");
        game.Until(
            () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
            within: 60
        );
        game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
        game.Until(() => game.Location.Parameters.Get("bossRoused") >= 1, within: 15);
        game.SteerTowards(Services.Game.Avatar.Position, 1);
        var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
        var away = eye - Vector3.Normalize(game.View(warden).Transform.Position - eye) * 10;
        game.AimAt(away with { Y = eye.Y - 0.15f });
        game.Run(0.5);
        studio.Snap("turned-away");
    }

    /// <summary>
    /// The Crown with the Warden's core in hand, from the slope below its ring where the fight may have ended: the way up
    /// to the console lies open past the arch.
    /// </summary>
    [Picture]
    public static void CrownWayUp(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("beacon");
        game.Enter("crown");
        game.Equip("gun2");
        game.Equip("body_2");
        game.Slay(game.Nearest("warden"));
        foreach (var skitter in game.Objects("skitter"))
            game.Slay(skitter);
        game.Run(2);
        game.StandAt(39, 34);
        game.AimAt(game.View(game.Nearest("beaconFrame")).Transform.Position + new Vector3(0, 1.5f, 0));
        game.Run(1.5);
        studio.SnapAtRest("below-the-ring");
    }

    /// <summary>
    /// The Rookery's way in, as Kessler's step brings a level-5 player there with the pipe pistol: Kessler is seen up
    /// the road and known by the compass and his caption; then from the fire, once the guards on the road are down and
    /// he is roused, aimed at and with the player turned aside.
    /// </summary>
    [Picture]
    public static void KesslerFromTheGate(Studio studio)
    {
        var game = ReadyFor(studio, level: 5, bandages: 6, quest: "kessler", place: "camp", "gun1");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        studio.SnapAtRest("gate");
        foreach (var magpie in game.Objects("magpie").ToList())
            game.Slay(magpie);
        var kessler = game.Nearest("kessler");
        game.StandAt(37, 46);
        game.AimAt(game.View(kessler).Transform.Position + Vector3.Up);
        game.Until(
            () => kessler.Behaviour is Veltrane.Model.Combat.BaseBehaviour { Id: "kesslerFighting" },
            within: 5,
            "Kessler to be roused"
        );
        game.Run(0.5);
        studio.Snap("fire");
        // Turned aside, to the gunners' side of the camp: the compass shows where he is.
        game.AimAt(game.View(Services.Game.Avatar).Transform.Position + new Vector3(8, 1, 3));
        game.Run(1);
        // The count of quests under way slides in or out as the fight begins or pauses: taken at rest, not half way.
        studio.SnapAtRest("aside");
    }

    /// <summary>
    /// Kessler down at the Rookery: the notice says so and sends the player to his strongbox, and so does the step at
    /// the side once it has slid in, which is after the notice has gone.
    /// </summary>
    [Picture]
    public static void KesslerBeaten(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("kessler");
        game.Enter("camp");
        game.Slay(game.Nearest("kessler"));
        game.Until(() => game.Sees("creature.kessler.beaten"), within: 5, "word that Kessler is beaten");
        game.Run(0.5);
        studio.Snap("notice");
        studio.SnapAtRest("step");
    }

    /// <summary>
    /// Kessler shot down in front of the player by the camp fire, with his strongbox up the camp beyond him: what the
    /// player gains rises over their head while the box's caption shows.
    /// </summary>
    [Picture]
    public static void KesslerFalls(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("coil");
        game.Enter("camp");
        var (box, kessler) = (game.Nearest("strongbox"), game.Nearest("kessler"));
        var units = (float)Globals.Configs.Units.UnitsPerMeter;
        var (x, z) = (box.Position.X / units, box.Position.Y / units);
        kessler.Behaviour = null;
        game.StandAt(x, z - 17);
        game.Location.TeleportObject(kessler, PositionLib.Create(x + 0.5f, z - 8));
        game.Run(1);
        game.AimAt(game.View(kessler).Transform.Position);
        game.Slay(kessler);
        foreach (
            var (moment, seconds) in (ReadOnlySpan<(string, double)>)[("rising", 0.6), ("risen", 0.6), ("fading", 0.3)]
        )
        {
            game.Run(seconds);
            studio.Snap(moment);
        }
    }

    /// <summary>The first road at the gathering for the axe, with nothing carried: branches, stones and flax lit at once.</summary>
    [Picture]
    public static void FirstGathering(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("gather");
        game.SkipDialogs();
        var flax = game.Nearest("flax");
        var at = PositionLib.ToMeters(flax.Position);
        game.StandAt(at.X + 6, at.Y - 6);
        game.AimAt(game.View(flax).Transform.Position);
        // Long enough for the locker's card to give way to the gathering's.
        game.Run(8);
        studio.Snap();
    }

    /// <summary>The bag opened for the bandages of the pocket hint: the arrow's words beside the bag's own help.</summary>
    [Picture]
    public static void BagTip(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("gather");
        game.Give("bandage");
        game.Suggest("{setHintEquip: {context: 'global', itemId: 'bandage', hintId: 'pocket'}}");
        game.Follow("InventoryButton");
        game.Until(() => game.Sees("hint.pocket.pick"));
        game.Run(2);
        studio.Snap();
    }

    /// <summary>
    /// The bandages pointed at as a wounded player meets them on the way home, with nothing over the buttons; then the
    /// same hint under a dimmer that highlights the health reading.
    /// </summary>
    [Picture]
    public static void Wounded(Studio studio)
    {
        var game = studio.Game.Start();
        game.Give("bandage");
        game.SetParameter("health", 40);
        game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage', hintId: 'bandage'}}");
        game.Run(4);
        studio.Snap("hint");
        game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage', hintId: 'bandage', faderId: 'wounded'}}");
        game.Run(4);
        studio.SnapAtRest("health");
    }

    /// <summary>The way home on the map, with one arrow on the place and one on the Go home button, before and after the map is moved by hand; then the run and the way in.</summary>
    [Picture]
    public static void WayHome(Studio studio)
    {
        var game = studio.Game.Start();
        game.JumpToQuest("goHome");
        game.UntilPointedAt("LeaveButton");
        game.LeaveToMap();
        game.UntilPointedAt("map.goHome");
        game.Run(3);
        studio.Snap();
        var from = new Vector2(Display.Width * 0.3f, Display.Height * 0.45f);
        game.Drag(from, from + new Vector2(Display.Width * 0.05f, Display.Height * 0.05f));
        game.Run(1);
        studio.Snap("moved");

        var home = Services.MapSlotService.Find(Staging.HomeSlot)!.MapSlotUi!;
        game.Click(home.GetSlotHintObject());
        game.UntilPointedAt("map.run");
        game.Run(1.5);
        studio.SnapAtRest("run");
        game.Click("map.run");
        game.Until(() => !game.User.MapMovement.IsTravelling, within: 120);
        game.UntilPointedAt("map.enter");
        game.Run(1.5);
        studio.Snap("enter");
    }

    [Picture]
    public static void Cutscenes(Studio studio)
    {
        var game = studio.Game;
        game.WatchesOpening = true;
        game.Start();
        Watch(Services.CutsceneService, "arrival", 1.5, 4.5);
        game.Until(() => !Services.CutsceneService.IsCutsceneActive);

        game.Enter("crown");
        game.StandBy("warden", metres: 10);
        Watch(Services.CutsceneService, "wardenWakes", 2.5);
        game.Until(() => !Services.CutsceneService.IsCutsceneActive);
        game.Arrange("{playCutscene: {context: 'global', cutsceneId: 'kindling'}}");
        Watch(Services.CutsceneService, "kindling", 3, 2.5);
        Watch(Services.CutsceneService, "answer", 5);
        game.Until(() => !Services.CutsceneService.IsCutsceneActive);
        // By the end of the story the salvager wears the coat from Kessler's strongbox, and the ride home shows it; the
        // gun they carry stays out of the ride.
        game.PutInSlot("body", "body_2");
        game.Equip("gun2");
        game.Arrange("{executeBonus: {context: 'global', key: 'rideHome'}}");
        Watch(Services.CutsceneClientService, "homecoming", 1.5, 3);

        void Watch(AbstractCutsceneService player, string key, params double[] pauses)
        {
            game.Until(() => player.IsCutsceneActive && player.Process?.Config.Key == key);
            foreach (var (i, seconds) in pauses.Index())
            {
                game.Run(seconds);
                studio.Snap($"{key}-{i + 1}");
            }
        }
    }

    /// <summary>
    /// A new player brought up to the level a fight's step is met at, with bandages, at that step in its place and
    /// wearing and holding what the step has given by then.
    /// </summary>
    private static Playthrough ReadyFor(
        Studio studio,
        int level,
        int bandages,
        string quest,
        string place,
        params string[] gear
    )
    {
        var game = studio.Game.Start();
        while (game.User.ExperienceLevel.Level < level)
            game.Cheat("level");
        game.Give("bandage", bandages);
        game.JumpToQuest(quest);
        game.Enter(place);
        foreach (var thing in gear)
            game.Equip(thing);
        return game;
    }
}
