using Xunit.Abstractions;

namespace Veltrane.Content.Tests;

public sealed class StoryTests(ITestOutputHelper output) : IDisposable
{
    private const int Minute = 600;

    private readonly Player _player = new()
    {
        Junk =
        [
            "seeds",
            "emptyBottle",
            "bottle_of_water",
            "berries",
            "club",
            "spear",
            "nails",
            "wire",
            "safeFuse",
            "circuit",
            "battery",
        ],
    };

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_new_player_can_light_the_Crown_without_cheating_or_waiting_long()
    {
        CrossThePass();
        SettleIn();
        ArmUp();
        _player.Restart();
        FindTheLens();
        TakeTheCoil();
        LightTheCrown();

        Assert.False(_player.IsOn("story"));
        Assert.Equal("Home_slot", _player.Game.User.MapMovement.TargetSlotId);
        Assert.InRange(_player.LongestWait, 1, Minute);

        _player.Travel("moor");
        _player.Travel("crown");
        Assert.Single(_player.Game.Objects("beacon"));
    }

    [Fact]
    public void The_first_two_skitters_fall_to_a_stone_axe_for_no_more_than_a_quarter_of_a_new_players_health()
    {
        WalkUpTheRoad();
        _player.LowestHealth = int.MaxValue;
        Quest("skitters", Skitters);
        Assert.InRange(_player.LowestHealth, 75, 100);
    }

    /// <summary>
    /// A game saved at the truck's locker before its bandages were put in it still comes away with three, and one that
    /// finds them in the locker is not given more.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_truck_locker_step_ends_with_three_bandages_to_hand_whatever_the_locker_held(bool heldBandages)
    {
        if (!heldBandages)
        {
            var locker = _player.Nearest("truckLocker").InventoryBag;
            Assert.True(InventoryLib.RemoveItems(locker, "bandage", 3));
            _player.Restart();
        }

        Quest("locker", () => _player.Loot("truckLocker"));

        var bandage = Globals.Configs.ItemTable["bandage"];
        Assert.Equal(3, InventoryLib.CountItemsInAllInventories(_player.Game.User, bandage));
    }

    /// <summary>
    /// The note that nothing is tracked follows the untrack in a game saved before it was written, as in a new one, and
    /// a game whose story is over is not given it.
    /// </summary>
    [Fact]
    public void A_game_saved_without_the_untracked_note_is_given_it_at_its_next_launch_while_the_story_is_under_way()
    {
        string[] Tips() => [.. new[] { "tipUntracked", "tipFollow" }.Where(_player.IsOn)];
        Assert.Equal(["tipUntracked"], Tips());
        _player.Game.Run("{cancelQuest: {context: 'user', questId: 'tipUntracked'}}");

        _player.Restart();
        Assert.Equal(["tipUntracked"], Tips());
        _player.Game.Do(new SetTrackedQuestCommand(""));
        _player.Wait(2);
        Assert.Equal(["tipFollow"], Tips());
        // Saved while it is shown, it is not given twice.
        _player.Restart();
        Assert.Equal(["tipFollow"], Tips());
        _player.Game.Do(new SetTrackedQuestCommand("story"));
        _player.Wait(2);
        Assert.Equal(["tipUntracked"], Tips());

        _player.Game.Run("{cancelQuest: {context: 'user', questId: 'tipUntracked'}}");
        _player.Game.Run("{cancelQuest: {context: 'user', questId: 'story'}}");
        _player.Restart();
        Assert.Empty(Tips());
    }

    /// <summary>
    /// Once the story is over, Bram's List takes the note's place: with nothing tracked it says how to follow the list,
    /// also in a game saved at the story's end before the note knew the list, and it goes with the list's last job.
    /// </summary>
    [Fact]
    public void After_the_story_the_note_that_nothing_is_tracked_leads_to_Brams_List_until_the_list_is_done()
    {
        string[] Tips() =>
            [.. new[] { "tipUntracked", "tipFollow", "tipChores", "tipTrack", "tipTracked" }.Where(_player.IsOn)];
        if (!_player.IsOn("chores"))
            _player.Game.Run("{addQuest: {context: 'user', questId: 'chores', track: false}}");

        _player.Game.Run("{completeQuest: {context: 'user', questId: 'story'}}");
        _player.Wait(2);
        Assert.Equal(["tipChores"], Tips());
        _player.Game.Do(new SetTrackedQuestCommand("chores"));
        _player.Wait(2);
        Assert.Equal(["tipUntracked"], Tips());
        _player.Game.Do(new SetTrackedQuestCommand(""));
        _player.Wait(2);
        Assert.Equal(["tipChores"], Tips());

        _player.Game.Run("{cancelQuest: {context: 'user', questId: 'tipChores'}}");
        _player.Restart();
        _player.Wait(2);
        Assert.Equal(["tipChores"], Tips());

        _player.Game.Run("{completeQuest: {context: 'user', questId: 'chores'}}");
        _player.Wait(2);
        Assert.Empty(Tips());
        _player.Restart();
        Assert.Empty(Tips());
    }

    private void CrossThePass()
    {
        WalkUpTheRoad();
        Quest("skitters", Skitters);
        Quest("goHome", () => _player.Travel("Home_slot"));
    }

    private void WalkUpTheRoad()
    {
        Quest("locker", () => _player.Loot("truckLocker"));
        Quest(
            "gather",
            () =>
            {
                _player.Gather("branches", "wood", until: 2);
                _player.Gather("pebbles", "stone", until: 2);
                _player.Gather("flax", "fiber", until: 2);
            }
        );
        Quest("makeAxe", () => _player.Craft("axe"));
        Quest("fellPines", () => _player.Gather("pine", "wood", until: 8));
    }

    private void Skitters()
    {
        while (_player.Game.Objects("skitter").Count > 0)
            _player.Hunt("skitter");
    }

    private void SettleIn()
    {
        Quest("meetBram", () => _player.Use("bram"));
        Quest("floor", () => _player.Build("floorWood", 26000, 26000));
        Quest(
            "shelter",
            () =>
            {
                _player.Build("wallWood", 24000, 26000);
                _player.Build("wallWood", 26000, 28000, angle: 90);
            }
        );
        Quest("fire", () => _player.Build("campfire", 30000, 22000));
        Quest(
            "supper",
            () =>
            {
                _player.Travel("moor");
                _player.Hunt("boar");
                _player.Gather("flax", "fiber", until: 20);
                _player.Craft("cloth", "cloth", "rope", "backpack1", "cloth", "cloth");
                _player.Gather("flax", "fiber", until: 4);
                _player.Craft("rope", "body_1");
                _player.Travel("Home_slot");
                _player.Produce("campfire", "roast", times: 3);
            }
        );
    }

    private void ArmUp()
    {
        Quest(
            "pickaxe",
            () =>
            {
                _player.Gather("pebbles", "stone", until: 3);
                _player.Gather("pine", "wood", until: 12);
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
                _player.Travel("Home_slot");
                _player.Build("smelter", 34000, 22000);
                _player.Produce("smelter", "smeltIron", times: 3);
            }
        );
        Quest("pistol", () => _player.Craft("gun1"));
        _player.Gather("flax", "fiber", until: 12);
        _player.Craft("bandage", "bandage", "bandage", "bandage");
        _player.Junk = [.. _player.Junk, "hide", "fiber", "stone", "rawMeat", "cloth", "rope"];
    }

    private void FindTheLens()
    {
        _player.Travel("relay");
        Quest("strider", () => _player.Hunt("strider"));
        Quest(
            "lens",
            () =>
            {
                string[] kinds = ["hallDoor", "stationDoor"];
                var doors = kinds.Select(kind => Assert.Single(_player.Game.Objects(kind))).ToList();
                // Up to the hall's door from the forecourt, square to it: a line aslant from where it was opened grazes
                // the end of the wall beside it.
                _player.Use(doors[0]);
                _player.WalkTo(doors[0].Position - new MPoint(0, 1_500));
                _player.WalkTo(doors[0].Position);
                // On through the vault's shutter, where the desk and the lock both are.
                _player.WalkTo(_player.Use(doors[1]).Position);
                _player.Loot("deskLocker");
                _player.Fill("codeLock");
                // The reader takes a moment to say that it has the card before the vault opens.
                _player.WaitUntil(() => _player.Game.Objects("codeLockOpen").Any(), "the vault to open");
                _player.Loot("codeLockOpen");
            }
        );
    }

    private void TakeTheCoil()
    {
        _player.Travel("Home_slot");
        Quest("bike", () => _player.Complete("chopperFrame"));
        Quest(
            "ride",
            () =>
            {
                _player.Refuel("chopper");
                _player.Travel("camp", by: "chopper");
            }
        );
        Quest("kessler", () => _player.Hunt("kessler"));
        Quest("coil", () => _player.Loot("strongbox"));
    }

    private void LightTheCrown()
    {
        _player.Wield("gun2");
        _player.Wield("body_2");
        _player.Travel("crown", by: "chopper");
        Quest("warden", () => _player.Hunt("warden"));
        Quest("beacon", () => _player.Complete("beaconFrame"));
        // The last talk waits a moment after the beacon is lit, and the ride home follows it.
        _player.WaitUntil(() => _player.Game.User.MapMovement.TargetSlotId == "Home_slot", "the ride home");
    }

    private void Quest(string id, Action play)
    {
        Assert.True(_player.IsOn(id), $"The quest {id} has not begun.");
        play();
        _player.Wait(2);
        var user = _player.Game.User;
        output.WriteLine(
            $"{id}: minute {_player.Game.Ticks / Minute}, level {user.ExperienceLevel.Level}, health {user.Parameters.Health}; {_player.Contents()}"
        );
        Assert.False(_player.IsOn(id), $"The quest {id} is not complete.");
    }
}
