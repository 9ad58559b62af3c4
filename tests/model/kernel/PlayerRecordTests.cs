/*
 * Covers the life of a player's record: loading it, writing it back, uploading it, and what stays
 * when loading fails. Most tests load or change state through the shared game helper, then compare
 * saved JSON or posted notifications. The configuration given to the base class supplies two
 * equally likely loot items and an exit bonus that adds to the parameter "exits" on leaving
 * "field".
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class PlayerRecordTests()
    : ModelTest(
        """
        {itemDropSet: {loot: {algorithm: 'Weight', items: [{itemId: 'wood', quantity: 1, chance: 1}, {itemId: 'stone', quantity: 1, chance: 1}]}}}
        """,
        Bonus("farewell", AddToParameter("exits")),
        "{location: {field: {exitBonusId: 'farewell'}}}"
    )
{
    [Fact]
    public void A_record_with_only_a_nickname_loads_ticks_and_reloads_to_the_same_json()
    {
        game.Load("{Nickname: 'x'}");
        game.Tick(3);
        var saved = game.SaveUser();

        game.Load(saved.ToString());

        AssertJson(saved.ToString(), game.SaveUser());
        // The names are joined into one string, so their order is checked as well as their
        // presence.
        Assert.Equal(
            "Money ExperienceLevel InventoryBag InventoryWithSlots EffectContainer Parameters Nickname InvalidatedLocations "
                + "TimerContainer PvpTimerContainer Energy MapMovement Inbox Achievements Quests QuestRollContainer EndlessBag "
                + "GlobalMap Horde Transports Abilities ItemUpgrades Ticks Random Autoincrement CutsceneManager State "
                + "AnalyticData CurrentDialogId Lorebook",
            string.Join(' ', saved.Properties().Select(member => member.Name))
        );
        Assert.Equal((1, 10, 3), (game.User.ExperienceLevel.Level, game.User.InventoryBag.Capacity, game.Ticks));
    }

    [Fact]
    public void The_same_record_gives_the_same_loot_also_across_a_restart()
    {
        // Round numbers begin at 0, so -1 gives a run without any restart.
        var straight = Loot(restartAt: -1);

        Assert.Equal(straight, Loot(restartAt: 9));
        // Both items must turn up within the 20 rounds. Otherwise a draw that ignores the random
        // state could give equal runs and pass.
        Assert.InRange(straight[^1], 1, 19);

        List<int> Loot(int restartAt)
        {
            // Each run begins from the same record, and so from the same random state.
            game.Load(TestGame.NewPlayer);
            return
            [
                .. Enumerable
                    .Range(0, 20)
                    .Select(round =>
                    {
                        if (round == restartAt)
                            game.Restart();
                        game.Run(Call("addItemDropSet", "user", "itemDropSetId: 'loot', inventoryType: ''"));
                        return game.Count("wood");
                    }),
            ];
        }
    }

    /// <summary>
    /// Names are matched with their case, and a number in quotes is not taken as a member; both
    /// fall back to Alive. The counter of 5000000000 is beyond 32 bits, so the next identity,
    /// 5000000001, also shows that it is read as a wider number.
    /// </summary>
    [Theory]
    [InlineData("'Dead'", UserState.Dead)]
    [InlineData("'dead'", UserState.Alive)]
    [InlineData("'7'", UserState.Alive)]
    public void Only_a_state_that_names_a_member_is_taken(string state, UserState expected)
    {
        game.Load($"{{Nickname: 'x', State: {state}, SaddledTransportId: 'lost', Autoincrement: 5000000000}}");

        Assert.Equal(expected, game.User.State);
        Assert.Null(game.User.SaddledTransport.TransportId);
        Assert.Equal("5000000001", game.User.InventoryBag.Identity.Id);
    }

    /// <summary>
    /// The first record has no nickname and the second has an empty Random. Both carry a counter of
    /// 7, so the next identity is 8.
    /// </summary>
    [Theory]
    [InlineData("{Autoincrement: 7}")]
    [InlineData("{Autoincrement: 7, Nickname: 'x', Random: {}}")]
    public void A_malformed_record_fails_keeping_the_player_and_what_was_read_before_the_failure(string record)
    {
        var (location, user) = (game.Enter("field"), game.User);

        Assert.ThrowsAny<Exception>(() => game.Do(new InitGameCommand(JsonDecoder.Parse(record))));

        // Nothing is rolled back: the counter is the one that was read.
        Assert.Equal("8", new Identity().Id);
        Assert.Same(user, game.Game.CurrentUser);
        Assert.Same(location, game.Game.CurrentLocation);
    }

    [Fact]
    public void Changes_made_after_a_save_request_are_not_in_its_upload()
    {
        game.Enter("field");
        var (user, location) = (game.SaveUser().ToString(), game.SaveLocation().ToString());
        // Clears what was posted so far, so that the single upload expected below is the one from
        // Save.
        game.Forget();

        game.Game.Save();
        game.Give("wood");
        game.Spawn("chest");

        // The upload is turned into JSON only now, after the wood and the chest were added. It
        // matches the earlier snapshots only if it shares no changed state with the live game.
        var upload = Assert.Single(game.Posted<NotificationSaveModel>());
        AssertJson(user, JsonEncoder.ToJson(upload.User));
        AssertJson(location, JsonEncoder.ToJson(upload.CurrentLocation!));
    }

    [Fact]
    public void Leaving_runs_the_exit_bonus_once_and_uploads_the_location_being_left()
    {
        game.Enter("field");
        game.Spawn("chest");
        game.Forget();

        game.Leave();
        game.Tick(3);

        var upload = Assert.Single(game.Posted<NotificationSaveModel>());
        Assert.Contains("\"chest\"", JsonTextEncoder.ToText(upload.CurrentLocation!));
        // The bonus must run before the user is captured, or its parameter would be missing from
        // the upload.
        Assert.Contains("\"exits\"", JsonTextEncoder.ToText(upload.User));
        // Still 1 after three more ticks, so the bonus is not repeated.
        Assert.Equal(1, game.User.Parameters.Get("exits"));
        Assert.Single(game.Posted<NotificationExitToGlobalMap>(game.User));
        Assert.Equal((null, null), (game.Game.CurrentLocation, game.Game.CurrentAvatar));
    }

    [Fact]
    public void Noise_lasts_one_tick_and_an_idle_tick_allocates_nothing()
    {
        game.Enter("field");
        game.Run(AddToParameter("noise", 500));
        game.Tick();
        Assert.Equal(0, game.User.Parameters.Get("noise"));

        // Recording is stopped so that the helper's own bookkeeping does not count as allocation.
        game.StopRecording();
        // These ticks let anything allocated once on first use happen before the measurement.
        game.Tick(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Tick(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
