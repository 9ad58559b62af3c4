namespace Veltrane.Harness;

/// <summary>The main quests, from the dead truck to the lit Crown, as one player might play them.</summary>
/// <param name="notice">Told of each moment that is worth a picture.</param>
/// <param name="onTheWay">Told, every second or so of the game's time, of what the player is about in a place.</param>
public sealed class Story(Playthrough game, Action<string>? notice = null, Action<string>? onTheWay = null)
{
    private const int Seed = 1;

    /// <summary>How far before a doorway, in atoms, one lines up with it before going through.</summary>
    private const int BeforeDoorway = 2000;

    private readonly Salvager _player = new(game, notice ?? delegate { })
    {
        Junk = ["seeds", "emptyBottle", "club", "spear", "nails", "wire", "safeFuse", "circuit", "battery"],
        OnTheWay = onTheWay,
    };

    /// <summary>The story from the first screen to the pistol in the hand, as one run of the game before a restart.</summary>
    public static void FirstAct(Playthrough game)
    {
        var story = new Story(game);
        story.Begin();
        story.CrossThePass();
        story.SettleIn();
        story.ArmUp();
    }

    /// <summary>Starts a new game whose dice always fall the same way.</summary>
    public void Begin()
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = Seed };
        File.WriteAllText(path, record.ToString());
        game.WatchesOpening = true;
        game.Start();
    }

    public void CrossThePass()
    {
        MakeTheAxe();
        Quest(
            "fellPines",
            () =>
            {
                while (game.User.Parameters.Get("pinesFelled") < 2)
                    _player.Gather("pine", "wood", until: game.BagCount("wood") + 1);
            }
        );
        Quest(
            "skitters",
            () =>
            {
                while (game.Objects("skitter") is not [])
                    _player.Hunt("skitter");
            }
        );
        Quest("goHome", () => _player.Travel(Staging.HomeSlot));
    }

    /// <summary>The pass up to the axe in the hand, when the pines beside the road wait to be felled.</summary>
    public void MakeTheAxe()
    {
        Quest("locker", () => _player.Loot("truckLocker"));
        Quest(
            "gather",
            () =>
            {
                _player.UseFromBag("feet_1");
                _player.UseFromBag("legs_1");
                // Taking all from the locker puts its bandages in the pocket, where the arrow no longer sends one.
                if (game.User.InventoryWithSlots.ItemInSlot("pocket")?.ItemId != "bandage")
                    _player.Pocket("bandage");
                _player.Gather("branches", "wood", until: 2);
                _player.Gather("pebbles", "stone", until: 2);
                _player.Gather("flax", "fiber", until: 2);
            }
        );
        Quest("makeAxe", () => _player.Craft("axe"));
    }

    public void SettleIn()
    {
        Quest("meetBram", () => _player.Use(game.Nearest("bram"), () => !IsOn("meetBram")));
        Quest("floor", () => _player.Build("floorWood"));
        Quest("shelter", () => _player.Build("wallWood", "wallWood"));
        Quest("fire", () => _player.Build("campfire"));
        Quest(
            "supper",
            () =>
            {
                _player.Travel("moor");
                _player.Hunt("boar");
                _player.Gather("flax", "fiber", until: 16);
                _player.Craft("cloth", "cloth", "rope", "backpack1", "cloth", "cloth", "rope", "body_1");
                _player.Gather("flax", "fiber", until: 2);
                _player.Travel(Staging.HomeSlot);
                _player.Gather("pine", "wood", until: 12);
                _player.Produce("campfire", "roast");
            }
        );
    }

    public void ArmUp()
    {
        _player.Junk = [.. _player.Junk, "hide", "rawMeat", "cloth", "rope"];
        Quest(
            "pickaxe",
            () =>
            {
                _player.Gather("pebbles", "stone", until: 3);
                _player.Craft("pickaxe");
            }
        );
        Quest(
            "iron",
            () =>
            {
                _player.Travel("quarry");
                _player.Gather("ironVein", "ironOre", until: 6);
                _player.Gather("boulder", "stone", until: 10);
                _player.Gather("scrapHeap", "scrap", until: 9);
                _player.Travel(Staging.HomeSlot);
                _player.Build("smelter");
                _player.Produce("smelter", "smeltIron", times: 3);
            }
        );
        Quest("pistol", () => _player.Craft("gun1"));
        _player.UseFromBag("gun1");
        _player.Gather("flax", "fiber", until: 12);
        _player.Craft("bandage", "bandage", "bandage", "bandage");
    }

    public void FindTheLens()
    {
        _player.Junk =
        [
            .. _player.Junk,
            "hide",
            "rawMeat",
            "cloth",
            "rope",
            "fiber",
            "stone",
            "wood",
            "pickaxe",
            "bottle_of_water",
        ];
        Quest(
            "strider",
            () =>
            {
                _player.Travel("relay");
                _player.Hunt("strider");
            }
        );
        Quest(
            "lens",
            () =>
            {
                // The hall's door and the vault's, where the desk and the lock both are.
                GoThrough(game.Nearest("hallDoor"));
                GoThrough(game.Nearest("stationDoor"));
                _player.Loot("deskLocker");
                _player.Fill("codeLock");
                game.Until(() => game.Objects("codeLockOpen") is [_]);
                _player.Loot("codeLockOpen");
            }
        );
    }

    public void TakeTheCoil()
    {
        Quest(
            "bike",
            () =>
            {
                _player.Travel(Staging.HomeSlot);
                _player.Fill("chopperFrame");
                game.Click("frame.repair");
            }
        );
        Quest(
            "ride",
            () =>
            {
                _player.Open("chopperParked");
                game.Carry(game.Mine("fuel"), game.Find("FuelSlot"));
                notice?.Invoke("fuelled");
                game.Click("captionButtonRefuel");
                _player.Travel("camp", vehicle: "chopper");
            }
        );
        Quest("kessler", () => _player.Kill("kessler"));
        Quest(
            "coil",
            () =>
            {
                game.Until(() => game.Objects("kesslerRemains") is not []);
                _player.LootEach("kesslerRemains", "strongbox");
            }
        );
    }

    public void LightTheCrown()
    {
        Quest(
            "warden",
            () =>
            {
                _player.UseFromBag("gun2");
                _player.UseFromBag("body_2");
                _player.Travel("crown", vehicle: "chopper");
                _player.Hunt("warden");
            }
        );
        Quest(
            "beacon",
            () =>
            {
                _player.Fill("beaconFrame");
                game.Click("frame.repair");
            }
        );
        // The last talk comes a moment after the beacon is lit, once the level it may bring has been told.
        Await(
            () => game.User.Parameters.Get("lightTalkWaiting") == 0 && game.User.CurrentDialogId is not { Length: > 0 },
            "the last talk"
        );
    }

    private static bool IsToldWhatToDo() =>
        QuestVisualizer.GetVisualizedQuest()?.Config?.GetComponent<QuestComponentWindowConfig>() is not null;

    private bool IsOn(string quest) => game.User.Quests.IsQuestActive(quest);

    private void GoThrough(ILocationObject door)
    {
        _player.Use(door, () => door.IsSuspended);
        // Lined up with the doorway first, as one does who walks through it: one who makes for its middle along the wall,
        // from where the shutter was opened at its side, walks into the wall's end, and is held there as at any corner.
        var turn = door.Angle * MathF.PI / 180;
        var (across, along) = (MathF.Sin(turn), MathF.Cos(turn));
        var from = Services.Game.Avatar.Position - door.Position;
        var side = MathF.Sign(from.X * across + from.Y * along);
        _player.WalkTo(
            door.Position + new MPoint((int)(across * side * BeforeDoorway), (int)(along * side * BeforeDoorway))
        );
        _player.WalkTo(door.Position);
    }

    private void Quest(string id, Action play)
    {
        Await(() => IsOn(id) && IsToldWhatToDo(), $"the quest {id}, with an objective on the screen");
        notice?.Invoke(id);
        play();
        Await(() => !IsOn(id), $"the end of the quest {id}");

        // For the report of a journey that fails later.
        var bag = string.Join(", ", game.User.InventoryBag.Items.Select(item => $"{item.Quantity} {item.ItemId}"));
        Console.WriteLine(
            $"{id}: second {Time.RealSeconds:0}, health {game.User.Parameters.Health}, experience {game.User.ExperienceLevel.Experience}; {bag}"
        );
    }

    /// <summary>A quest's end often begins a talk or a film, a moment later.</summary>
    private void Await(Func<bool> condition, string what)
    {
        game.Until(
            () =>
            {
                _player.Attend();
                return condition();
            },
            within: 60,
            what
        );
        game.Run(0.4);
        _player.Attend();
    }
}
