/*
 * Checks which clocks stop and which go on: the world's ticks, the wall clock of the device and
 * the timing of uploads. The journeys steer time in several ways: Run and Step play frames, Skip
 * and Minimise let time pass without playing it, and ShiftWallClock moves only the device's clock.
 * A longer FrameTime makes long waits cheap. Bonuses are watched through user parameters, which
 * are set to a telling value beforehand so that a bonus given, missed or given twice leaves a
 * different number. Where a journey has several launches, each goes on from the state and time the
 * last one left.
 */
namespace Veltrane.Journeys;

/// <summary>When the world stands still, and what it makes up for.</summary>
public sealed class ClockJourneys
{
    /// <summary>A counter that the new day's bonus sets back to zero.</summary>
    private const string Rations = "rationsBought";

    [Fact]
    public void A_cutscene_and_a_dialog_hold_a_wolf_still_while_the_uploads_go_on() =>
        Journey.Play(game =>
        {
            // The opening has to play here, since its cutscene is what should hold the wolf.
            game.WatchesOpening = true;
            game.Start().Until(() => Services.Game.CutsceneManager.IsCutsceneActive);
            game.Step(2);
            var wolf = game.Spawn("wolf", east: 0, north: 4);
            var lair = wolf.Position;
            // The save is asked for during the cutscene and must be finished three seconds later,
            // while the wolf has not moved from its lair.
            Services.SaveStateService.SaveCurrentState();
            game.Run(3);
            Assert.True(Services.Game.CutsceneManager.IsCutsceneActive);
            Assert.Equal((lair, false), (wolf.Position, Services.SaveStateService.IsSaving));

            Services.CutsceneService.StopCutscene(skip: true);
            // The wolf has to move once the cutscene is over, which proves that it was held before
            // and not merely idle.
            game.Until(() => wolf.Position != lair);
            game.StartDialog("radio");
            game.Step(2);
            var before = (wolf.Position, Services.Game.Ticks);
            var lastUpload = Services.SaveStateService.LastRequestAt;
            // At a quarter of a second a frame, the 62 seconds take 248 frames. In that time an
            // upload must come by itself, though neither the wolf nor the ticks move.
            game.Host.FrameTime = TimeSpan.FromSeconds(0.25);
            game.Run(62);
            Assert.Equal(before, (wolf.Position, Services.Game.Ticks));
            Assert.True(Services.SaveStateService is { IsSaving: false, LastRequestAt: var at } && at > lastUpload);
        });

    [Fact]
    public void Meat_roasts_while_the_window_is_minimised() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("rawMeat", 1), ("wood", 1));
            game.Erect("campfire", game.Cell(6, 6).Furniture);
            game.Open("campfire");
            game.Click(game.BenchRecipe("roast"));
            game.Click("Create");
            game.Run(1);

            // The roast has had only one second when the window goes away. On return it must be
            // ready within half a second, so the 30 seconds away have to count towards it.
            game.Minimise(TimeSpan.FromSeconds(30));
            Assert.False(game.Shows<UIScreenLoader>());
            game.UntilLoaded();
            game.Until(() => game.Shows("Take"), within: 0.5);
            game.Click("Take");
            Assert.Equal(1, game.BagCount("roastMeat"));
        });

    [Fact]
    public void The_new_days_bonus_comes_once_a_day_however_often_the_game_is_launched_or_the_clock_set_back() =>
        Journey.Play(
            game =>
            {
                game.Start().SetParameter("homeVisits", 1);
                // The bonus sets this counter to zero, so 2 stands for a bonus not yet given.
                game.SetParameter(Rations, 2);
            },
            game =>
            {
                // The first launch was at noon.
                game.Skip(TimeSpan.FromHours(11.9));
                // 11.9 hours after noon is 23:54, still the first day, so a new launch alone must
                // not bring the bonus. Six minutes more reach midnight with the game running, and
                // one frame is enough for it to come.
                Assert.Equal(2, game.Start().User.Parameters.Get(Rations));
                game.Skip(TimeSpan.FromMinutes(6));
                game.Step();
                Assert.Equal(0, game.User.Parameters.Get(Rations));
                // Raised from zero again, so that a second bonus on the same day would show in the
                // next launch.
                game.SetParameter(Rations, 1);
            },
            game =>
            {
                game.Skip(TimeSpan.FromHours(1));
                Assert.Equal(1, game.Start().User.Parameters.Get(Rations));

                // The device's clock set back stops neither the ticks nor the uploads, and brings no second bonus.
                var (ticks, lastUpload) = (Services.Game.Ticks, Services.SaveStateService.LastRequestAt);
                // The clock goes from about 01:00 to about 22:00 of the day before. The date
                // changes, but backwards, and the 63 seconds played do not reach midnight again.
                game.Host.Clock.ShiftWallClock(TimeSpan.FromHours(-3));
                game.Run(1);
                Assert.True(Services.Game.Ticks - ticks >= Globals.Configs.Units.TicksPerSecond / 2);
                game.Host.FrameTime = TimeSpan.FromSeconds(0.25);
                game.Run(62);
                Assert.NotEqual(lastUpload, Services.SaveStateService.LastRequestAt);
                Assert.Equal(1, game.User.Parameters.Get(Rations));

                // The server shares the clock: set right, lest its next answer be from the past.
                game.Host.Clock.ShiftWallClock(TimeSpan.FromHours(3));
                // This midnight passes while the window is minimised, so the bonus has to be made
                // up for on return.
                game.Minimise(TimeSpan.FromDays(1));
                game.UntilLoaded();
                Assert.Equal(0, game.User.Parameters.Get(Rations));
            },
            game =>
            {
                // One that fails half-way waits for the next midnight all the same, and gives nothing twice.
                game.Start();
                // The new command adds 1 to the counter and then runs a bonus that fails. The
                // counter starts at 0 from the last launch, so 1 means one attempt, and a repeat
                // in the following second would make it 2.
                Globals
                    .Configs.BonusTable.Find(Globals.Configs.Constants.MidnightBonusId)!
                    .Rewrite(
                        nameof(BonusConfig.Command),
                        JsonText.ParseObject(
                            $$$"""
                            {all: {context: 'global', items: [
                              {changeParameter: {context: 'user', key: '{{{Rations}}}', value: 1, invertValue: 0}},
                              {executeBonus: {context: 'global', key: 'none'}}
                            ] } }
                            """
                        )
                    );
                game.Expect("[none]");
                game.Skip(TimeSpan.FromDays(1));
                game.Run(1);
                Assert.Equal(1, game.User.Parameters.Get(Rations));
            }
        );

    [Fact]
    public void The_idle_bonus_comes_after_a_stretch_without_input_and_one_that_fails_is_not_repeated_at_once() =>
        Journey.Play(game =>
        {
            const int IdleTicks = 20;
            game.Start().SkipDialogs();
            var shop = Globals.Configs.ShopConstants;
            // The wait is cut to 20 ticks, and the bonus is made to count each attempt in
            // idleGifts before it fails, so that failed attempts can be counted too.
            shop.Rewrite(nameof(ShopConstantsConfig.IdleOfferTicks), IdleTicks);
            shop.IdleBonusIdRef!.Rewrite(
                nameof(BonusConfig.Command),
                JsonText.ParseObject(
                    """
                    {all: {context: 'global', items: [
                      {changeParameter: {context: 'user', key: 'idleGifts', value: 1, invertValue: 0}},
                      {executeBonus: {context: 'global', key: 'none'}}
                    ]}}
                    """
                )
            );
            game.Expect("[none]");

            // A key press starts the stretch afresh, so the wait is measured from a known tick:
            // the gift must come 18 to 22 ticks later.
            game.Press(InputKey.Y);
            var pressedAt = Services.Game.Ticks;
            game.Until(() => game.User.Parameters.Get("idleGifts") > 0);
            var givenAt = Services.Game.Ticks;
            Assert.InRange(givenAt - pressedAt, IdleTicks - 2, IdleTicks + 2);

            // A failed bonus has to wait a whole stretch again: 20 ticks after the first there is
            // still one gift, and the second comes at tick 21 or 22. A retry in each frame would
            // already show more than one here.
            game.Until(() => Services.Game.Ticks >= givenAt + IdleTicks);
            Assert.Equal(1, game.User.Parameters.Get("idleGifts"));
            game.Until(() => game.User.Parameters.Get("idleGifts") > 1);
            Assert.InRange(Services.Game.Ticks - givenAt, IdleTicks + 1, IdleTicks + 2);
        });

    [Fact]
    public void The_exit_is_refused_beside_an_attacker_and_for_ten_ticks_after_its_last_blow() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            // So far that its square no longer fits 32 bits.
            Globals.Configs.GlobalMap.Rewrite(nameof(GlobalMapConfig.ExitMapMinAgroDistance), 50_000);
            // 50,000 squared is 2,500,000,000, above the 2,147,483,647 that an int can hold. A
            // wrapped product would be negative, and the wolf two metres away would not count as
            // near.
            var wolf = game.Spawn("wolf", east: 0, north: 2);
            game.Until(() => Services.BehaviourService.IsAnyObjectAggressive(toPlayer: true));
            game.Click("LeaveButton");
            game.Until(() => game.Sees("world.cannotLeave"), within: 1);

            game.Until(() => wolf.Interaction is DamageInteraction);
            // Without its behaviour the wolf starts no new attack, but the blow already begun runs
            // to its end, which gives one clear last blow to count from.
            wolf.Behaviour = null;

            // A pine is seen again in every frame until the wolf stops: both are let go in one frame, the pine last.
            var (pine, fightsOver) = (game.Spawn("pine", east: 6, north: 0), 0);
            Services.BehaviourService.NoAggressiveLocationObjects += () => fightsOver++;
            // The condition also does work: on each check it posts the pine's change and delivers
            // it at once, so the pine is handled in the same frame in which the wolf is found to
            // have stopped.
            game.Until(() =>
            {
                NotificationCenter.AddNotification(game.Location, new NotificationInteractionChanged(pine));
                NotificationCenter.FireAll();
                return wolf.Interaction is not DamageInteraction;
            });
            var calmSince = Services.Game.Ticks;

            game.Until(() => Services.ExitLocationService.IsExitEnabled);
            // The exit opens exactly ten ticks after the last blow, and the end of the fight is
            // told once, though two things were let go in that frame.
            Assert.Equal((10, 1), (Services.Game.Ticks - calmSince, fightsOver));

            // The same button that was refused beside the wolf now has to lead to the world map.
            game.Click("LeaveButton");
            game.Until(() => Stage.SceneName == LoaderTools.WorldMapScene);
        });
}
