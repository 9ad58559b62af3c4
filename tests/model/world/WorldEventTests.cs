using Microsoft.Extensions.Time.Testing;

namespace Veltrane.Model.Tests;

public sealed class WorldEventTests() : ModelTest(Rows)
{
    private const string Rows = """
        {
          hordeConstants: {nestCooldown: 500, waveCooldown: 100, nestActivationBonusId: 'swarm', spawnBonusId: 'wave'},
          bonus: {
            swarm: {command: {setHordeSlot: {context: 'user', mapSlotId: 'field'}}},
            wave: {command: {changeParameter: {context: 'user', key: 'waves', value: 1, invertValue: false}}},
            retreat: {command: {removeHordeSlot: {context: 'user'}}}
          },
          cutscene: {dawn: {finishBonus: {command: {changeParameter: {context: 'user', key: 'paid', value: 1, invertValue: false}}}}}
        }
        """;

    private Horde Horde => game.User.Horde;

    [Fact]
    public void The_horde_leaves_its_nest_and_sends_waves_on_schedule_across_a_restart()
    {
        Assert.Equal(500, game.TickUntil(() => Horde.IsHordeActive));
        Assert.Equal(100, game.TickUntil(() => game.User.Parameters.Get("waves") == 1));

        game.Restart(ticksAway: 75);

        Assert.Equal(("field", 3), (Horde.SlotId, Horde.GetMovementEndTime()));
        Assert.Equal(25, game.TickUntil(() => game.User.Parameters.Get("waves") == 2));
    }

    [Fact]
    public void A_horde_that_its_wave_sends_home_rests_for_the_whole_nest_cooldown()
    {
        StartWith("{hordeConstants: {spawnBonusId: 'retreat'}}");
        game.TickUntil(() => Horde.IsHordeActive);
        game.TickUntil(() => !Horde.IsHordeActive);

        Assert.Equal(500, game.TickUntil(() => Horde.IsHordeActive));
    }

    [Fact]
    public void A_horde_saved_with_nothing_scheduled_goes_back_to_its_nest() =>
        AssertJson("{TickAt: 500}", JsonEncoder.ToJson(new Horde(JsonDecoder.Parse("{SlotId: 'field'}"))));

    [Fact]
    public void A_cutscene_saved_midway_resumes_and_pays_once_even_when_skipped()
    {
        game.Run("{playCutscene: {context: 'user', cutsceneId: 'dawn'}}");
        game.Restart();
        Assert.Equal("dawn", game.Game.CutsceneManager.Cutscene?.Config.Key);

        game.Do(new StopCutsceneCommand(true));
        game.Restart();

        AssertFails("There is no running cutscenes", () => game.Do(new StopCutsceneCommand(false)));
        Assert.Equal(1, game.User.Parameters.Get("paid"));
        Assert.Equal(true, game.Events.Single(sent => sent.Name == "CutSceneCompleted").Data["isSkipped"]);
    }

    [Theory]
    [InlineData(999, false, true)]
    [InlineData(1000, false, false)]
    [InlineData(999, true, false)]
    public void A_raid_runs_on_the_wall_clock_until_it_expires_or_is_stopped(long now, bool isStopped, bool isRunning)
    {
        var raid = new RaidInfo(JsonDecoder.Parse("{ExpireAt: 1000, Id: 'raid', Shield: {ExpireAt: 5}}"));
        if (isStopped)
            raid.Stop();

        var reread = new RaidInfo(new JsonDecoder(JsonEncoder.ToJson(raid)));

        Assert.Equal(isRunning, reread.IsRunning(new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(now))));
        Assert.Equal(5, reread.Shield?.ExpireAt);
    }

    [Fact]
    public void A_broken_raid_record_is_logged_and_read_as_far_as_it_goes()
    {
        var raid = new RaidInfo(JsonDecoder.Parse("{ExpireAt: 1000, SlotId: 'field'}"));

        Assert.Equal((1000, null), (raid.ExpiredAt, raid.SlotId));
        Assert.Single(game.TakeErrors());
    }
}
