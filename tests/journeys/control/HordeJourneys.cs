using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>A raid at home, as one who has just woken there meets it.</summary>
public sealed class HordeJourneys
{
    /// <summary>
    /// The wave's coming and its end are told in the bubble, which stays a while, not only over the player; while the
    /// wave stands, the compass leads to it, wherever in the yard it came in, and then goes back to the step.
    /// </summary>
    [Fact]
    public void The_bubble_tells_that_the_horde_has_come_and_when_its_wave_is_beaten() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Run(1);
            var step = Services.HintService.ActiveHint;
            Assert.NotNull(step);
            game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
            game.Until(() => game.Horde() is [_, _, _], within: 10, "the wave");
            game.Until(() => game.Sees("hint.hordeArrived"), within: 5, "the bubble of the arrival");
            game.Run(1);
            Assert.True(
                Services.HintService.ActiveHint
                    is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "hordeSkitter" }] },
                "the compass leads to the wave"
            );
            game.Run(12);
            Assert.True(game.Sees("hint.hordeArrived"), "the bubble is gone before a fight has begun");

            var horde = game.Horde();
            game.Slay(horde[0]);
            game.Run(3);
            Assert.False(game.Sees("hint.hordeBeaten"), "two skitters of the wave still stand");
            // The last two fall in one moment, as to a single burst.
            game.Slay(horde[1]);
            game.Slay(horde[2]);
            game.Until(() => game.Sees("hint.hordeBeaten"), within: 40, "the bubble of the wave's end");
            Assert.True(step.IsEqual(Services.HintService.ActiveHint), "the compass does not go back to the step");
        });

    /// <summary>
    /// The wave walks in as a pack, and the hint's caption names one of it, not each: at every size and in either
    /// language one skitter of the wave is captioned while it comes in, while it closes round the player and after one
    /// and then two of it have fallen, and always a living one.
    /// </summary>
    [Fact]
    public void One_skitter_of_the_wave_is_captioned_and_never_the_whole_pack() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Run(1);
            game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
            game.Until(() => game.Horde() is [_, _, _], within: 10, "the wave");
            var faults = new List<string>();
            Look("as it comes in");
            game.Until(() => game.Horde().All(skitter => Metres(skitter) < 12), within: 60, "the wave to close in");
            Look("round the player");
            for (var fallen = 1; fallen <= 2; fallen++)
            {
                game.Slay(game.Horde()[0]);
                game.Run(1);
                Look($"with {fallen} fallen");
            }
            Assert.True(faults is [], string.Join("\n", faults));

            void Look(string moment)
            {
                foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 720), (1024, 768), (2560, 1080)])
                foreach (var tongue in (string[])["en", "ru"])
                {
                    Display.Resize(width, height);
                    Localization.SwitchTo(tongue);
                    game.Step(3);
                    var captioned = game.Horde()
                        .Where(skitter =>
                            game.View(skitter).GetInChildren<LocationObjectHintDisplay>() is { IsVisibleInternal: true }
                        )
                        .ToList();
                    if (captioned.Count != 1)
                        faults.Add($"{moment}, {tongue} {width}x{height}: {captioned.Count} skitters captioned");
                }
                Avatar.Health = Avatar.GetMaxHealth();
            }

            float Metres(ILocationObject skitter) =>
                Vector3.Distance(
                    game.View(skitter).Transform.Position,
                    game.View(Services.Game.Avatar).Transform.Position
                );
        });

    [Fact]
    public void Skitters_round_a_woken_player_bite_nothing_through_the_shield_and_then_one_strike_at_a_time() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Run(2);
            var skitters = new[] { (2f, 0f), (-2f, 0f), (0f, 2f) }
                .Select(at => game.SpawnNear("hordeSkitter", at.Item1, at.Item2))
                .ToList();
            var raid = (SwitchBehaviourConfig)skitters[0].TemplateIdRef.BehaviourIdRef!;
            var strike = (InteractionDamageSimpleConfig)
                ((MonsterBehaviourConfig)raid.DefaultBehaviourIdRef!).InteractionIdRef!;
            var (bite, pause) = (
                skitters[0].Skills.Get(strike.AttackSkill!),
                strike.SwingDuration + strike.HitDuration
            );
            game.Arrange("{addEffect: {context: 'user', effectId: 'secondWind'}}");

            var watch = new BiteWatch();
            NotificationCenter.AddObserver(watch);
            var drops = Watch(game, seconds: 21);
            Assert.DoesNotContain(drops, drop => drop.Shielded);
            Assert.True(watch.Bites.Count(one => one.Tick < drops[0].Tick) >= skitters.Count, Describe(drops));
            CheckBites(drops);

            // A window that draws four frames a second runs four ticks a second, never the ten it misses.
            watch.Bites.Clear();
            Avatar.Health = Avatar.GetMaxHealth();
            game.Host.FrameTime = TimeSpan.FromSeconds(0.25);
            var ticks = Services.Game.Ticks;
            drops = Watch(game, seconds: 6);
            Assert.InRange(Services.Game.Ticks - ticks, 20, 24);
            Assert.NotEmpty(drops);
            CheckBites(drops);
            NotificationCenter.RemoveObserver(watch);

            // Each loss is the bites of its tick, and no skitter bites again before its swing and hit are over.
            void CheckBites(List<(long Tick, int Lost, bool Shielded)> drops)
            {
                Assert.All(
                    drops,
                    drop => Assert.Equal(bite * watch.Bites.Count(one => one.Tick == drop.Tick), drop.Lost)
                );
                Assert.All(
                    watch.Bites.GroupBy(one => one.Biter),
                    own =>
                        Assert.All(
                            own.Zip(own.Skip(1)),
                            pair => Assert.True(pair.Second.Tick - pair.First.Tick >= pause, Describe(drops))
                        )
                );
            }
        });

    [Fact]
    public void One_who_loses_to_the_horde_at_home_wakes_clear_of_it_and_walks_to_the_motorbike() =>
        Journey.Play(game =>
        {
            LoseToTheHorde(game);
            WakeClearOfIt(game);
        });

    [Fact]
    public void One_who_quit_on_the_death_screen_with_the_horde_in_the_yard_wakes_clear_of_it() =>
        Journey.Play(
            LoseToTheHorde,
            game =>
            {
                game.Start();
                game.Find<UIScreenRevive>();
                WakeClearOfIt(game);
            }
        );

    /// <summary>
    /// The whole story, with the horde at the quarry and a wave waiting for the player's return, as after a long road to
    /// the Crown: lighting the beacon sends the horde back to its nest, and the ride home after the end is ten quiet
    /// minutes in the yard.
    /// </summary>
    [Fact]
    public void Home_after_the_end_of_the_story_stays_quiet_though_a_wave_waited_there() =>
        Journey.Play(
            game => Story.FirstAct(game),
            game =>
            {
                var story = new Story(game.Start());
                story.FindTheLens();
                story.TakeTheCoil();
                game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'quarry'}}");
                game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
                story.LightTheCrown();
                Assert.Equal(1, game.User.Parameters.Get("beaconLit"));
                game.Until(() => game.IsLoaded && Stage.SceneName != LoaderTools.WorldMapScene, within: 60);
                if (game.Location.Config.Key != "home")
                {
                    game.LeaveToMap();
                    game.Enter(Staging.HomeSlot);
                }
                Assert.Equal("home", game.Location.Config.Key);
                for (var minute = 0; minute < 10; minute++)
                {
                    game.Run(60);
                    Assert.True(game.Horde() is [], $"skitters in the yard {minute + 1} min after the end");
                    Assert.False(Avatar.IsDead());
                }
            }
        );

    /// <summary>
    /// The warning says that gunfire wakes the Hive, so it waits for the strider to be shot down: Ilka's plan sends the
    /// player to Relay Nine, where it is not yet true. It then comes at the next place, a few seconds after it is in, once,
    /// and not again at the place after.
    /// </summary>
    [Fact]
    public void The_warning_of_the_horde_waits_for_the_strider_to_be_shot_and_comes_at_the_next_place_once() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("strider");
            game.SetParameter("craftedGun1", 1);
            game.Arrange("{startDialog: {context: 'user', dialogId: 'plan'}}");
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>(), within: 5, "the plan");
            game.Click("UIScreenDialog/skip");
            game.Run(30);
            Assert.False(game.Shows("Word Gets Around"), "the warning at home after the plan");
            game.Enter("relay");
            game.Run(20);
            Assert.False(game.Shows("Word Gets Around"), "the warning at Relay Nine before a shot");
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            Assert.False(game.User.Horde.IsHordeActive, "The Hive woke before a shot.");

            game.Arrange("{executeBonus: {context: 'global', key: 'defeatStrider'}}");
            game.Until(() => !game.User.Quests.IsQuestActive("strider"), within: 5, "the strider's step to be done");
            game.Run(10);
            Assert.False(game.Shows("Word Gets Around"), "the warning over the place of the shot");
            game.Enter("moor");
            var arrived = Time.RealSeconds;
            game.Until(() => game.Shows("Word Gets Around"), within: 20, "the warning of the horde");
            Assert.True(
                Time.RealSeconds - arrived >= 2,
                $"the warning {Time.RealSeconds - arrived:0.0} s after arriving"
            );
            game.Click("confirm.ok");
            game.Until(() => !game.User.Quests.IsQuestActive("tipHorde"), within: 5, "the warning to be heeded");

            game.Enter("pinewood");
            game.Run(20);
            Assert.False(game.Shows("Word Gets Around"), "the warning again at the place after");
        });

    /// <summary>
    /// The Hive wakes with its warning and not before: one who has made the pistol and comes round to the nest's time finds
    /// no Hive, until the warning has said that gunfire wakes it; then the horde is up, and the map, once open, says so.
    /// </summary>
    [Fact]
    public void The_hive_wakes_once_the_warning_has_said_why_and_the_map_then_announces_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            // The pistol leaves Ilka's call due; the strider shot down then leaves the warning for the next place.
            game.SetParameter("craftedGun1", 1);
            game.SetParameter("planCallWaiting", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            Assert.False(game.User.Horde.IsHordeActive, "The Hive woke before Ilka's plan.");

            game.SetParameter("planCallWaiting", 0);
            game.SetParameter("hordeTipWaiting", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            Assert.False(game.User.Horde.IsHordeActive, "The Hive woke before the warning of it.");

            game.Enter("moor");
            game.Until(() => game.Shows("Word Gets Around"), within: 20, "the warning of the horde");
            game.Click("confirm.ok");
            game.Until(() => game.User.Horde.IsHordeActive, within: 5, "the Hive to wake with its warning");

            game.LeaveToMap();
            game.Until(() => game.Shows<UIPanelEventLocation>(), within: 5, "the Hive's notice on the map");
            Assert.Equal(Localization.Get("place.nest"), game.Find<UIPanelEventLocation>()._title.Text);
        });

    /// <summary>
    /// A game saved when the Hive still woke at the first nest's time after the pistol, whose warning was heeded before
    /// that time came, still finds its Hive: nothing of the story is left to say why, so the nest wakes as it did.
    /// </summary>
    [Fact]
    public void A_game_warned_before_its_hive_woke_still_finds_the_hive() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.SetParameter("craftedGun1", 1);
            Assert.Equal(0, game.User.Parameters.Get("hordeWarned"));
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            Assert.True(game.User.Horde.IsHordeActive, "The Hive of a game warned under the old order stayed asleep.");
        });

    /// <summary>
    /// A game saved at Relay Nine after its warning had come there, when Ilka's plan still brought it, is not warned a
    /// second time once the strider is shot down, and keeps its Hive.
    /// </summary>
    [Fact]
    public void A_game_warned_at_the_relay_before_its_shot_is_not_warned_again_after_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("strider");
            game.SetParameter("craftedGun1", 1);
            game.SetParameter("hordeWarned", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            var (slot, due) = (game.User.Horde.SlotId, game.User.Horde.TickAt);
            Assert.True(game.User.Horde.IsHordeActive, "the Hive of the warned game");

            game.Enter("relay");
            game.Arrange("{executeBonus: {context: 'global', key: 'defeatStrider'}}");
            game.Until(() => !game.User.Quests.IsQuestActive("strider"), within: 5, "the strider's step to be done");
            game.Enter("moor");
            game.Run(20);
            Assert.False(game.Shows("Word Gets Around"), "the warning a second time");
            Assert.Equal((slot, due), (game.User.Horde.SlotId, game.User.Horde.TickAt));
        });

    /// <summary>
    /// A game saved with its Hive already awake and its warning still to come keeps its horde where it stands when the
    /// warning is heeded: the Hive is not woken, moved or announced a second time.
    /// </summary>
    [Fact]
    public void A_hive_awake_before_its_warning_is_left_as_it_stands_when_the_warning_is_heeded() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.SetParameter("craftedGun1", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            var (slot, due) = (game.User.Horde.SlotId, game.User.Horde.TickAt);

            game.SetParameter("hordeTipWaiting", 1);
            game.Enter("moor");
            game.Until(() => game.Shows("Word Gets Around"), within: 20, "the warning of the horde");
            game.Click("confirm.ok");
            game.Until(() => game.User.Parameters.Get("hordeWarned") == 1, within: 5, "the warning to be heeded");
            Assert.Equal((slot, due), (game.User.Horde.SlotId, game.User.Horde.TickAt));
        });

    /// <summary>
    /// A player who opens the bag as soon as the place is in, and keeps it open past the warning's moment, still gets
    /// the warning once the bag is closed: it waits for a clear screen rather than running out behind the bag.
    /// </summary>
    [Fact]
    public void The_warning_of_the_horde_waits_behind_a_window_opened_on_arriving() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.Arrange("{setParameter: {context: 'user', key: 'hordeTipWaiting', value: 1}}");
            game.Enter("moor");
            game.Click("InventoryButton");
            game.Run(8);
            Assert.True(game.Shows<InventoryWindowUI>(), "the bag");
            Assert.False(game.Shows("Word Gets Around"), "the warning over the bag");

            game.Press(InputKey.Escape);
            game.Until(() => game.Shows("Word Gets Around"), within: 5, "the warning once the bag is closed");
        });

    /// <summary>
    /// The bike mended at home, and a wave is due as the engine's talk ends: one who reads the talk and every popup for
    /// twenty seconds before closing it is not bitten behind any of them. The wave keeps to its burrow until they are done
    /// and then comes in, and the map counts down to the horde's next wave as the horde itself does.
    /// </summary>
    [Fact]
    public void A_wave_that_comes_in_during_a_talk_at_home_waits_until_the_reader_is_done() =>
        Journey.Play(
            game => Story.FirstAct(game),
            game =>
            {
                var story = new Story(game.Start());
                story.FindTheLens();
                var hands = new Salvager(game, delegate { });
                hands.Travel(Staging.HomeSlot);
                hands.Fill("chopperFrame");
                game.Click("frame.repair");
                game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>(), within: 10, "the engine's talk");

                game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'quarry'}}");
                game.User.Horde.TickAt = Services.Game.Ticks;
                var (bites, health) = (new List<string>(), Avatar.Health);
                var (shown, since) = ((string?)null, Time.RealSeconds);
                game.Until(
                    () =>
                    {
                        var now = Showing();
                        if (Avatar.Health < health && (now ?? shown) is { } window)
                            bites.Add($"-{health - Avatar.Health} behind {window}");
                        health = Avatar.Health;
                        if (now != shown)
                            (shown, since) = (now, Time.RealSeconds);
                        else if (now is not null && Time.RealSeconds > since + 20)
                            Close(game);
                        return now is null && Time.RealSeconds > since + 45;
                    },
                    within: 240,
                    "the talk and its popups to be read"
                );
                Assert.Empty(bites);
                Assert.Equal(game.User.Horde.TickAt, game.User.Timers.Get("hordeWave"));
                game.Until(() => game.Horde() is [_, _, _], within: 20, "the wave that waited");
            }
        );

    /// <summary>
    /// An offer read at home for longer than the calm after a talk lasts: the wave that comes in takes the offer and the
    /// bag away, so that the player sees the skitters and the warning before the first bite.
    /// </summary>
    [Fact]
    public void A_wave_that_comes_in_while_a_window_is_read_clears_the_view_for_the_fight() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Click("InventoryButton");
            InterfaceController.OpenPanel(new FullscreenOfferSetup("armour", null, null));
            game.Step(2);
            Assert.True(InterfaceController.WindowsCount == 1 && InterfaceController.IsAnythingOpened());
            var health = Avatar.Health;
            game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
            game.Until(() => game.Horde() is not [], within: 10, "the wave");
            game.Step(2);
            Assert.False(InterfaceController.IsAnythingOpened(), "the wave came in behind a window");
            Assert.True(game.Sees("creature.hordeArrives"));
            Assert.Equal(health, Avatar.Health);
            Assert.True(game.Shows("AttackButton"));
        });

    /// <summary>
    /// A video watched at home covers the whole screen, so the valley holds still behind it: the wave that is due waits
    /// until the video is over, and then comes in as it does behind a window.
    /// </summary>
    [Fact]
    public void A_wave_that_is_due_while_a_video_plays_waits_until_the_player_sees_the_yard_again() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Browse("goldOffer");
            game.Buy("scripVideo");
            Assert.True(game.Shows("captionVideoSkip"));
            var (health, ticks) = (Avatar.Health, Services.Game.Ticks);
            game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
            game.Run(20);
            Assert.Empty(game.Horde());
            Assert.Equal((health, ticks), (Avatar.Health, Services.Game.Ticks));

            game.Click("captionVideoSkip");
            game.Until(() => game.Horde() is not [], within: 10, "the wave");
            game.Step(2);
            Assert.False(InterfaceController.IsAnythingOpened(), "the wave came in behind the shop");
            Assert.True(game.Sees("creature.hordeArrives"));
            Assert.Equal(health, Avatar.Health);
            Assert.True(game.Shows("AttackButton"));
        });

    /// <summary>
    /// Home at level 5 with the Scattergun as the wave that waited comes in: the pack comes from its burrow across the
    /// yard, so one who stands still has seconds to see it before the first bite, and its bites, each a while after the
    /// last, take tens of seconds more to bring them down.
    /// </summary>
    [Fact]
    public void One_who_comes_home_to_a_waiting_wave_has_seconds_to_see_it_and_long_to_answer_it() =>
        Journey.Play(game =>
        {
            game.Start();
            while (game.User.ExperienceLevel.Level < 5)
                game.Cheat("level");
            game.Draw("gun2");
            game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
            game.LeaveToMap();
            game.Enter(Staging.HomeSlot);
            var (entered, bitten, health) = (Time.RealSeconds, (double?)null, Avatar.Health);
            game.Until(
                () =>
                {
                    if (bitten is null && Avatar.Health < health)
                        bitten = Time.RealSeconds;
                    return game.User.State == UserState.Dead;
                },
                within: 240,
                "the wave to win"
            );
            Assert.NotNull(bitten);
            Assert.InRange(bitten.Value - entered, 8, 240);
            Assert.InRange(Time.RealSeconds - bitten.Value, 22, 240);
        });

    /// <summary>
    /// Home from a trip at the motorbike's step, level 4 with the pipe pistol, as the wave that waited comes in: one who
    /// does nothing useful stands in the yard until the wave has the better of it.
    /// </summary>
    private static void LoseToTheHorde(Playthrough game)
    {
        game.Start();
        while (game.User.ExperienceLevel.Level < 4)
            game.Cheat("level");
        game.Draw("gun1");
        game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
        game.LeaveToMap();
        game.Enter(Staging.HomeSlot);
        Assert.Equal(3, game.Horde().Count);
        game.Until(() => game.User.State == UserState.Dead, within: 240, "the wave to win");
        game.Find<UIScreenRevive>();
    }

    /// <summary>The skitters have gone back to their burrow: twenty seconds about the yard and out to it, and not a bite.</summary>
    private static void WakeClearOfIt(Playthrough game)
    {
        game.Click("revive.free");
        game.Run(1);
        game.UntilLoaded();
        game.Find<UIScreenLocation>();
        Assert.Equal("home", game.Location.Config.Key);
        Assert.Empty(game.Horde());

        var watch = new BiteWatch();
        NotificationCenter.AddObserver(watch);
        var (yard, burrow) = (Avatar.Position, game.Nearest("burrow").Position);
        var there = burrow;
        var started = Time.RealSeconds;
        game.Until(
            () =>
            {
                if (game.SteerTowards(there, 2))
                    there = there == burrow ? yard : burrow;
                return Time.RealSeconds >= started + 20 || Avatar.IsDead();
            },
            within: 30
        );
        game.SteerTowards(Avatar.Position, 1);
        game.Step();
        NotificationCenter.RemoveObserver(watch);
        Assert.False(Avatar.IsDead(), "killed again after waking");
        Assert.Empty(watch.Bites);
        game.WalkTo("chopperFrame");
        Assert.False(Avatar.IsDead());
    }

    /// <summary>What the game has put up over the yard, as the player would name it.</summary>
    private static string? Showing() =>
        InterfaceController.IsAnythingOpened() ? "a popup"
        : InterfaceController.IsScreen<DialogScreenSetup>() ? "the talk"
        : null;

    /// <summary>Done reading: the talk is skipped, a warning acknowledged, anything else closed with Escape.</summary>
    private static void Close(Playthrough game)
    {
        if (!InterfaceController.IsAnythingOpened())
            game.Click("UIScreenDialog/skip");
        else if (game.Shows("UNDERSTOOD"))
            game.Click("UNDERSTOOD");
        else
            game.Press(InputKey.Escape);
    }

    /// <summary>Every loss of the player's health, with its tick and whether the revive's armour was on.</summary>
    private static List<(long Tick, int Lost, bool Shielded)> Watch(Playthrough game, double seconds)
    {
        var (health, drops) = (Avatar.Health, new List<(long, int, bool)>());
        var armor = Globals.Configs.Alias.ArmorSkillId!;
        for (var started = Time.RealSeconds; Time.RealSeconds < started + seconds && !Avatar.IsDead(); )
        {
            game.Step();
            if (Avatar.Health != health)
                drops.Add((Services.Game.Ticks, health - Avatar.Health, Avatar.Skills.Get(armor) > 0));
            health = Avatar.Health;
        }
        return drops;
    }

    private static string Describe(List<(long Tick, int Lost, bool Shielded)> drops) =>
        string.Join(" ", drops.Select(drop => $"{drop.Tick}:-{drop.Lost}"));

    private sealed class BiteWatch : INotificationObserver
    {
        public List<(ILocationObject Biter, long Tick)> Bites { get; } = [];

        public void OnNotification(object sender, INotification notification)
        {
            if (notification is NotificationTargetDamaged { Target.IsPlayer: true } hit)
                Bites.Add((hit.Attacker, Services.Game.Ticks));
        }
    }
}
