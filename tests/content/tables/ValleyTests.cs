using Veltrane.Content.Places;
using Veltrane.Model.Tests;

namespace Veltrane.Content.Tests;

/// <summary>Tries the shipped content off the story's path, arranging by script what a player would have earned.</summary>
public sealed class ValleyTests : IDisposable
{
    private readonly Player _player = new(WithNickname(Player.NewRecord()));

    private TestGame Game => _player.Game;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// A season's or a day's task completes on its own, whatever the player is doing, so a card that says so stands for a
    /// few seconds, as every other task's does, instead of staying at the side of the screen until the player opens it.
    /// </summary>
    [Fact]
    public void A_season_task_shows_its_completion_for_a_few_seconds_only()
    {
        var tasks = Globals.Configs.QuestTable.Values.Where(quest => quest.View is QuestBattlePassViewConfig).ToList();

        Assert.NotEmpty(tasks);
        Assert.All(
            tasks,
            quest =>
                Assert.True(
                    quest.CompletedQuestReminder is null or QuestReminderTypeSideConfig { Timeout: > 0 },
                    quest.Key
                )
        );
    }

    /// <summary>
    /// The developers' "Every weapon" reaches late places without the crafting on the way: it holds a tool for felling
    /// and one for mining, as the pines and the veins ask.
    /// </summary>
    [Theory]
    [InlineData("chop")]
    [InlineData("mine")]
    public void The_weapons_cheat_holds_a_tool_for_each_kind_of_gathering(string skill) =>
        Assert.Contains(
            Globals.Configs.ItemDropSetTable["cheatWeapons"].Items,
            entry =>
                Globals.Configs.ItemTable.Find(entry.ItemId) is { MainSlotId: "weapon" } item
                && item.Skills.TryGetValue(skill, out var power)
                && power > 0
        );

    /// <summary>
    /// The valley's places are kept once searched, so a log that falls only by chance may never come: the season's task
    /// of reading logs asks no more of them than its containers and remains surely hold.
    /// </summary>
    [Fact]
    public void The_season_task_of_reading_logs_asks_no_more_than_the_valley_surely_holds()
    {
        var configs = Globals.Configs;
        var sure = configs
            .ItemDropSetTable.Values.SelectMany(set =>
                set.Items.Where(entry =>
                    entry.ItemId == "logPage"
                    && (set.Algorithm == "All" || set.Algorithm == "Chance" && entry.Chance >= 1_000_000)
                )
            )
            .Sum(entry => entry.Quantity);
        var asked = Assert
            .IsType<QuestCriteriaParameterConfig>(configs.QuestTable["seasonLogs"].Criteria)
            .Items.Single(item => item.ParamId == "logsRead")
            .Value;

        Assert.InRange(asked, 1, sure);
    }

    /// <summary>The map's panel names a place's danger from its record alone, so a place that a wave waits for is never called safe.</summary>
    [Fact]
    public void A_place_where_the_horde_arrives_is_not_called_safe_on_the_map()
    {
        var configs = Globals.Configs;
        var raided = Gazetteer
            .Places.Select(place => place.Id)
            .Where(id =>
                new Survey(id).Objects.Any(item =>
                    configs.LocationObjectTable.Find(item.Id)?.BehaviourId == "awaitHorde"
                )
            )
            .ToList();

        Assert.Contains("home", raided);
        Assert.All(raided, id => Assert.True(configs.LocationTable[id].DangerLevelIdRef?.Level > 0, id));
    }

    /// <summary>
    /// A caption gives the distance to its thing in whole metres, so the hand button's reach ends half way between two of
    /// them: it offers whatever reads 3 m and nothing that reads 4 m. And every thing that the button uses, however large,
    /// can be used from anywhere round it: its corner furthest from its middle, and the player's shoulder beyond it, lie
    /// within the reach.
    /// </summary>
    [Fact]
    public void The_hand_buttons_reach_ends_between_two_caption_numbers_and_takes_in_every_usable_thing_from_all_round()
    {
        var configs = Globals.Configs;
        var (reach, metre) = (configs.Constants.GrabRadius, configs.Units.UnitsPerMeter);
        Assert.Equal(metre / 2, reach % metre);

        var shoulder = Assert.IsType<ColliderCircleConfig>(configs.LocationObjectTable["avatar"].ColliderIdRef).Radius;
        var usable = configs
            .LocationObjectTable.Values.Where(thing =>
                (thing.InteractionIdRef as InteractionDamageConfig)?.ToolTypeIdRef?.ButtonType == "use"
            )
            .ToList();
        Assert.Contains(usable, thing => thing.Key == "truckLocker");
        Assert.All(
            usable,
            thing =>
            {
                var furthest = thing.ColliderIdRef switch
                {
                    ColliderCircleConfig circle => circle.Radius,
                    ColliderRectangleConfig box => Math.Sqrt(
                        (double)box.HalfWidth * box.HalfWidth + (double)box.HalfHeight * box.HalfHeight
                    ),
                    _ => 0,
                };
                Assert.True(
                    furthest + shoulder < reach,
                    $"{thing.Key}: a player at its corner stands {(furthest + shoulder) / metre:f2} m from its middle."
                );
            }
        );
    }

    [Fact]
    public void Every_place_goes_about_its_business_and_survives_a_restart()
    {
        Cheat("events");
        Cheat("horde");
        foreach (var slot in Globals.Configs.MapSlotTable.Keys)
        {
            GoTo(slot);
            _player.Wait(400);
            _player.Restart();
            _player.Wait(50);
            Assert.True(
                Game.User.Parameters.Health == 100,
                $"Something attacks a player who has only just arrived at {slot}."
            );
        }
    }

    [Theory]
    [InlineData("boar")]
    [InlineData("wolf")]
    [InlineData("skitter")]
    [InlineData("strider")]
    [InlineData("warden")]
    [InlineData("magpie")]
    [InlineData("magpieGunner")]
    [InlineData("magpieBomber")]
    [InlineData("kessler")]
    [InlineData("raider")]
    public void An_enemy_hurts_whoever_stands_near_it(string creature)
    {
        GoTo("Home_slot");
        Spawn(creature, distance: creature == "boar" ? 2000 : 5000);

        _player.WaitUntil(() => Game.User.Parameters.Health < 80, "three or four blows");
    }

    /// <summary>
    /// One who gets up where they fell has the revive's armour for some seconds: the Magpies who stood over them give way
    /// for that long and a while more, and then go back about the camp, or, for Kessler once he has called his guards, to
    /// the fight.
    /// </summary>
    [Theory]
    [InlineData("magpie", false, "magpieIdle")]
    [InlineData("magpieGunner", false, "gunnerIdle")]
    [InlineData("magpieBomber", false, "bomberIdle")]
    [InlineData("kessler", false, "kesslerIdle")]
    [InlineData("kessler", true, "kesslerEnraged")]
    public void A_rival_that_has_the_better_of_the_player_gives_way_while_the_revive_s_armour_lasts(
        string creature,
        bool isHalfBeaten,
        string afterwards
    )
    {
        GoTo("Home_slot");
        Spawn(creature, distance: 5000);
        var rival = Game.Objects(creature)[0];
        if (isHalfBeaten)
            Game.Do(() => rival.Health = rival.Health * 2 / 5);
        _player.WaitUntil(() => Game.User.Parameters.Health < 80, "the fight to be on");

        // It finishes the blow that it has begun, which the armour takes whole, and strikes no more.
        Game.Run("{addEffect: {context: 'user', effectId: 'secondWind'}}");
        var (started, longestBlow) = (Game.Ticks, 3 * Globals.Configs.Units.TicksPerSecond);
        _player.WaitUntil(() => GivesWay(rival), "the rival to give way");
        Assert.InRange(Game.Ticks - started, 0, longestBlow);
        // It keeps away for some seconds after the armour too, so that one who has read the screen first is not set on.
        while (Game.User.EffectContainer.HasEffect("secondWind") || GivesWay(rival))
        {
            Assert.False(rival.Interaction is DamageInteraction, $"{creature} strikes before it has backed off.");
            _player.Wait();
        }
        var armour = Globals.Configs.EffectTable["secondWind"].Duration;
        Assert.InRange(
            Game.Ticks - started,
            armour + 4 * Globals.Configs.Units.TicksPerSecond,
            armour + 12 * Globals.Configs.Units.TicksPerSecond
        );
        Assert.Equal(afterwards, Mind(rival));

        static string? Mind(ILocationObject thing) => (thing.Behaviour as BaseBehaviour)?.Id;
        // It backs off, keeps away while the armour lasts, and still a while after.
        static bool GivesWay(ILocationObject thing) =>
            Mind(thing) is { } mind
            && (mind.Contains("BacksOff", StringComparison.Ordinal) || mind.EndsWith("Wary", StringComparison.Ordinal));
    }

    [Fact]
    public void A_newcomer_with_the_first_axe_comes_through_two_boars_with_health_to_spare()
    {
        // The supper sends a second-level player onto the moor, where a pair of boars roots round the berry field.
        GoTo("Home_slot");
        Game.Run(
            "{addItem: {context: 'user', itemId: 'axe', quantity: 1, bubbleId: '', inventoryType: 'InventoryBag', "
                + "minDurability: 1000000, maxDurability: 1000000}}"
        );
        _player.Wield("axe");
        Spawn("boar", distance: 2000);
        Spawn("boar", distance: 2600);

        _player.Kill("boar");
        _player.Kill("boar");

        Assert.True(
            Game.User.Parameters.Health >= 40,
            $"Two boars left a newcomer with {Game.User.Parameters.Health} health."
        );
    }

    [Fact]
    public void The_way_in_to_the_relays_office_and_along_its_front_wakes_no_skitter()
    {
        // A newcomer forcing a shutter has a pistol in hand and no eyes in the back of the head: from the road's end up
        // to the hall's door, along the hall's front wall either way, and on into the office at the hall's west end.
        GoTo("relay");
        var (hall, office) = (Game.Objects("hallDoor")[0].Position, new MPoint(24_000, 44_000));
        (MPoint From, MPoint To)[] legs =
        [
            (new MPoint(35_500, 7_000), hall),
            (new MPoint(18_000, 33_400), new MPoint(50_000, 33_400)),
            (hall, office),
        ];
        var reach = Globals.Configs.TriggeredBehaviourTable["skitterDormant"].AgroRadius;

        Assert.All(
            Game.Objects("skitter"),
            skitter =>
                Assert.All(
                    legs.SelectMany(leg =>
                        Enumerable.Range(0, 101).Select(i => leg.From + (leg.To - leg.From) * i / 100)
                    ),
                    step => Assert.True(step.SqDistance(skitter.Position) > (long)reach * reach, $"{skitter.Position}")
                )
        );
    }

    /// <summary>
    /// One who holds a key into the relay's walls is held against them, and the keeper's desk stops them: the body
    /// settles at a face and stays there, neither sinking into it nor being thrown to and fro a step a tick. One who has
    /// drunk yarrow tea, as fast as the quickest mech, or who rolls, goes faster than the physics looks ahead and may
    /// rock at a face, but neither gets through nor takes the body's middle into a wall (drawn 0.4 m thick) or the desk.
    /// </summary>
    [Theory]
    [InlineData(19_000, 38_000, -1, 0, 18_000, 200)] // the office's west wall, at x = 18, its face 0.2 m off
    [InlineData(19_000, 40_000, -1, 0, 18_000, 200)]
    [InlineData(19_000, 44_000, -1, 0, 18_000, 200)]
    [InlineData(28_000, 48_000, 0, 1, 49_000, 200)] // the office's north wall, at z = 49
    [InlineData(47_000, 35_000, 0, -1, 34_000, 200)] // the hall's front wall, at z = 34, east of its door
    [InlineData(49_000, 44_000, 1, 0, 50_000, 200)] // the hall's east wall, at x = 50
    [InlineData(49_300, 48_000, 0, 1, 49_000, 200)] // into the hall's north-east corner, where two walls push
    [InlineData(48_800, 48_000, 1, 0, 50_000, 200)]
    [InlineData(37_600, 53_400, 0, 1, 55_400, 350)] // the desk, at z = 55.4 and 0.7 m across, from the vault's doorway
    [InlineData(37_100, 53_400, 0, 1, 55_400, 350)]
    [InlineData(38_100, 53_400, 0, 1, 55_400, 350)]
    [InlineData(37_600, 58_400, 0, -1, 55_400, 350)] // and from the lock's side
    [InlineData(40_500, 55_300, -1, 0, 37_600, 700)] // along it, 1.4 m long, from the vault's east side
    [InlineData(40_500, 55_400, -1, 0, 37_600, 700)]
    [InlineData(41_000, 55_500, -1, 0, 37_600, 700)]
    public void One_who_walks_or_runs_into_the_relays_walls_or_the_desk_is_stopped_at_their_face(
        int x,
        int z,
        int dx,
        int dz,
        int line,
        int face
    )
    {
        // The desk is 0.7 m across and 1.4 m long; one who walks at its end may be turned round it, but not into it.
        var isDesk = face > 200;
        var walked = Press(run: null);
        var deep = Array.Find(walked, point => IsWithin(point, 250));
        Assert.True(deep.IsZero(), $"walking, got to {deep}, into the face");
        var distances = Array.ConvertAll(walked[^10..], Off);
        Assert.True(distances.Max() - distances.Min() <= 10, $"walking, rocks by {string.Join(" ", distances)}");

        // Faster, a body may rock at a face, or slide round the desk's end, but its middle never enters either.
        foreach (var run in (string[])["tea", "roll"])
        {
            var inside = Array.Find(Press(run), point => IsWithin(point, 0));
            Assert.True(inside.IsZero(), $"{run}: in at {inside}");
        }
        Assert.Empty(Game.TakeErrors());

        int Off(MPoint point) => line * (dx + dz) - (point.X * dx + point.Y * dz);

        // Whether the body's middle comes nearer than the margin to the desk's box or beyond a wall's face.
        bool IsWithin(MPoint point, int margin) =>
            isDesk
                ? Math.Abs(point.X - 37_600) < 700 + margin && Math.Abs(point.Y - 55_400) < 350 + margin
                : Off(point) <= face + margin;

        // Where the body's centre stands, tick by tick, as one holds the key, drunk the tea or rolling whenever one can.
        MPoint[] Press(string? run)
        {
            GoTo("relay");
            var avatar = Game.Avatar;
            Game.Do(() => Game.Location.TeleportObject(avatar, new MPoint(x, z)));
            if (run == "tea")
                Game.Run("{addEffect: {context: 'user', effectId: 'warmed'}}");
            var input = Game.Game.CharacterInput;
            var heading = new MPoint(dx * 1000, dz * 1000);
            input.SetVector(heading);
            input.SetSpeed(1);
            var positions = new MPoint[40];
            for (var tick = 0; tick < positions.Length; tick++)
            {
                if (run == "roll" && avatar.AbilityController.CanStartAbility("roll"))
                    Game.Do(new RollCommand(heading));
                Game.Tick();
                positions[tick] = avatar.Position;
            }
            return positions;
        }
    }

    [Fact]
    public void A_hare_can_be_run_down_and_a_snare_springs_once()
    {
        GoTo("moor");
        _player.Hunt("hare");
        Assert.Equal(1, Game.Count("rawMeat"));
        Assert.Empty(Game.Objects("hareRemains"));

        GoTo("Home_slot");
        Spawn("snare", distance: 100);
        _player.Wait(20);
        Assert.Equal(90, Game.User.Parameters.Health);
    }

    [Fact]
    public void A_hare_sits_until_it_is_within_the_axes_reach_and_bolts_slower_than_a_newcomer_runs()
    {
        // The supper step says to press E at 2 m, the caption's distance from centre to centre: the whole of that
        // metre is in the first axe's reach, and a hare notices no one farther off than its near end, sneaking or not.
        var configs = Globals.Configs;
        var (hare, avatar) = (configs.LocationObjectTable["hare"], configs.LocationObjectTable["avatar"]);
        var (avatarRadius, hareRadius) = (
            ((ColliderCircleConfig)avatar.ColliderIdRef!).Radius,
            ((ColliderCircleConfig)hare.ColliderIdRef!).Radius
        );
        var reach = configs.ToolTable["axeAttack"].AttackDistance + avatarRadius + 2 * hareRadius;
        var notice = configs
            .SwitchBehaviourTable["hareIdle"]
            .Switches.OfType<SwitchBehaviourRadiusConfig>()
            .Single()
            .Radius;
        Assert.True(notice <= 1500 && reach >= 2500, $"noticed at {notice}, reached at {reach}");
        Assert.True(hare.Skills["speed"] < avatar.Skills["speed"], "a hare outruns the player");
    }

    [Fact]
    public void A_gleaner_carries_off_scrap_and_gives_it_up_when_caught()
    {
        GoTo("Home_slot");
        Spawn("scrapHeap", distance: 6000);
        Spawn("gleaner", distance: 3000);
        _player.WaitUntil(() => Game.Objects("scrapHeap").Count == 0, "the gleaning");

        _player.Hunt("gleaner");

        Assert.Equal(5, Game.Count("scrap"));
    }

    /// <summary>Each level has a gift of its own, and what the level's notice lists is what arrives in the mail.</summary>
    [Fact]
    public void Each_level_brings_a_gift_of_its_own_and_its_notice_lists_what_arrives()
    {
        List<string> gifts = [];
        foreach (var row in Globals.Configs.ExperienceTable.Values.Where(row => row.Level > 1))
        {
            var before = Mail();
            Cheat("level");
            Assert.Equal(row.Level, Game.User.ExperienceLevel.Level);
            var arrived = Mail()
                .Select(pair => (pair.Key, Amount: pair.Value - before.GetValueOrDefault(pair.Key)))
                .Where(pair => pair.Amount > 0)
                .Select(pair => $"{pair.Key} x{pair.Amount}")
                .Order();
            var listed = row.ItemSetIdRef.Required().Items.Select(entry => $"{entry.ItemId} x{entry.Amount}").Order();
            Assert.Equal(listed, arrived);
            gifts.Add(string.Join(", ", listed));
        }

        Assert.Equal(gifts, gifts.Distinct());
    }

    /// <summary>
    /// A completed quest's card says that the rewards it lists wait in the mail, so every quest whose card lists rewards
    /// sends exactly those there, and nothing of them to the bag.
    /// </summary>
    [Fact]
    public void A_quest_whose_card_lists_rewards_sends_them_to_the_mail()
    {
        var quests = Globals.Configs.QuestTable.Values.Where(quest => quest.GetRewards() is { Count: > 0 }).ToList();

        Assert.NotEmpty(quests);
        foreach (var quest in quests)
        {
            var before = Mail();
            Game.Run($"{{addQuest: {{context: 'user', questId: '{quest.Key}', track: false}}}}");
            Game.Run($"{{completeQuest: {{context: 'user', questId: '{quest.Key}'}}}}");
            Assert.True(Game.User.Quests.IsQuestCompleted(quest.Key), quest.Key);
            var arrived = Mail()
                .Select(pair => (pair.Key, Amount: pair.Value - before.GetValueOrDefault(pair.Key)))
                .Where(pair => pair.Amount > 0)
                .Select(pair => $"{pair.Key} x{pair.Amount}")
                .Order();
            var listed = quest.GetRewards()!.Select(reward => $"{reward.ItemId} x{reward.Quantity}").Order();
            Assert.Equal(listed, arrived);
            Assert.All(quest.GetRewards()!, reward => Assert.Equal(0, Game.Count(reward.ItemId!)));
        }
    }

    private Dictionary<string, int> Mail() =>
        Game
            .User.EndlessBag.Entries.GroupBy(entry => entry.Item.ItemId)
            .ToDictionary(group => group.Key, group => group.Sum(entry => entry.Item.Quantity));

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Only_a_newcomer_wakes_up_at_home_with_their_belongings(int level, bool keepsThem)
    {
        while (Game.User.ExperienceLevel.Level < level)
            Cheat("level");
        Game.Give("wood", 3);

        Die();
        Game.Do(new KillDyingAvatarCommand());
        Game.Tick(2);
        Game.Enter();
        _player.Wait();

        Assert.Equal(("home", 100), (Game.Location.Config.Key, Game.User.Parameters.Health));
        Assert.Equal(keepsThem ? 3 : 0, Game.Count("wood"));
        GoTo("pass");
        Assert.Equal(keepsThem ? 0 : 3, Game.Objects("avatarCorpse").Sum(corpse => Game.Count("wood", corpse)));
    }

    [Fact]
    public void The_relays_strider_stays_down_and_what_was_dropped_waits_when_its_killer_dies_and_comes_back()
    {
        while (Game.User.ExperienceLevel.Level < 5)
            Cheat("level");
        GoTo("relay");
        Game.Give("wood", 3);
        Game.Give("gun1", 1);
        _player.Wield("gun1");
        _player.Kill("strider");

        Die();
        Game.Do(new KillDyingAvatarCommand());
        Game.Tick(2);
        Game.Enter();
        _player.Wait();
        Assert.Equal("home", Game.Location.Config.Key);
        GoTo("relay");

        Assert.Empty(Game.Objects("strider"));
        Assert.Equal(3, Game.Objects("avatarCorpse").Sum(corpse => Game.Count("wood", corpse)));
    }

    [Fact]
    public void A_second_wind_raises_the_player_where_they_fell()
    {
        Cheat("scrip");
        Die();

        Game.Do(new ShopBuyCommand(Globals.Configs.ShopConstants.ReviveOfferId!));
        _player.Wait();

        Assert.Equal(("pass", 100), (Game.Location.Config.Key, Game.User.Parameters.Health));
    }

    [Fact]
    public void The_horde_raids_the_home_until_the_hive_is_broken()
    {
        GoTo("Home_slot");
        Cheat("horde");
        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Assert.Equal(3, Game.Horde().Count);
        _player.WaitUntil(() => Game.User.Parameters.Health < 100, "the horde to reach the yard");

        Game.Equip("buzzsaw");
        GoTo("nest");
        _player.Kill("hiveHeart");

        Assert.False(Game.User.Horde.IsHordeActive);
    }

    /// <summary>
    /// The Hive's skitters guard its heart: one who shoots the heart from where none of them sees the player brings every
    /// one of them, not only those it happens to walk near, and a player with the pipe pistol who stands and fights them
    /// there comes through it.
    /// </summary>
    [Fact]
    public void A_shot_at_the_hive_s_heart_brings_all_its_skitters_and_a_pistol_sees_them_off()
    {
        while (Game.User.ExperienceLevel.Level < 4)
            Cheat("level");
        GoTo("Home_slot");
        Cheat("horde");
        GoTo("nest");
        Game.Equip("gun1");
        var (heart, skitters) = (_player.Nearest("hiveHeart"), Game.Objects("skitter"));
        var sight = Globals.Configs.TriggeredBehaviourTable["skitterDormant"].AgroRadius;
        Assert.All(
            skitters,
            skitter => Assert.True(skitter.Position.SqDistance(Game.Avatar.Position) > (long)sight * sight)
        );

        _player.Wait(10);
        Game.Do(new DamageActorCommand(heart, DamageLib.Body, 20, Globals.Configs.ToolTable["gun1Attack"]));
        _player.Wait(3);
        Assert.All(skitters, skitter => Assert.IsNotType<TriggeredBehaviour>(skitter.Behaviour));

        while (Game.Objects("skitter").Count > 0)
            _player.Kill("skitter");
        Assert.InRange(_player.LowestHealth, 1, 100);
    }

    /// <summary>
    /// A broken Hive stays on the map for a while, for what a fall there may have left in it; the horde that wakes after
    /// it wakes in a new Hive, with a heart to break, and not in the broken one.
    /// </summary>
    [Fact]
    public void The_horde_that_wakes_after_a_broken_hive_has_a_heart_to_break()
    {
        GoTo("Home_slot");
        Cheat("horde");
        GoTo("nest");
        _player.Wait(2);
        Game.Do(
            new DamageActorCommand(
                _player.Nearest("hiveHeart"),
                DamageLib.Body,
                100_000,
                Globals.Configs.ToolTable["gun1Attack"]
            )
        );
        _player.Wait(2);
        Assert.False(Game.User.Horde.IsHordeActive);

        GoTo("Home_slot");
        Game.Skip(Globals.Configs.HordeConstants.NestCooldown);
        _player.Wait(3);
        Assert.True(Game.User.Horde.IsHordeActive);
        GoTo("nest");
        Assert.Single(Game.Objects("hiveHeart"));
    }

    /// <summary>
    /// Once the horde has gone, by a broken heart or by the lit beacon, the Hive that stays on the map counts down to no
    /// next brood: none is coming until the horde wakes again.
    /// </summary>
    [Theory]
    [InlineData("breakHive")]
    [InlineData("finishBeaconFrame")]
    public void A_horde_that_has_gone_leaves_no_next_brood_on_the_map(string bonus)
    {
        GoTo("Home_slot");
        Cheat("horde");
        GoTo("nest");
        _player.Wait(2);
        Assert.True(Game.User.Timers.Has("hordeWave"));

        Game.Run($"{{executeBonus: {{context: 'global', key: '{bonus}'}}}}");
        _player.Wait(2);
        Assert.False(Game.User.Horde.IsHordeActive);
        Assert.False(Game.User.Timers.Has("hordeWave"), "the map still counts down to a brood that is not coming");
    }

    [Fact]
    public void The_next_wave_waits_until_the_yard_is_clear_of_the_last()
    {
        GoTo("Home_slot");
        Cheat("horde");
        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Assert.Equal((3, 1), (Game.Horde().Count, Game.User.Parameters.Get("hordeWaiting")));

        // The saw takes the whole wave at once, and the one that waited comes on.
        Game.Equip("buzzsaw");
        _player.KillNearestOfTheHorde();
        _player.Wait(3);
        Assert.Equal((3, 0), (Game.Horde().Count, Game.User.Parameters.Get("hordeWaiting")));
    }

    [Fact]
    public void One_who_falls_to_the_horde_wakes_at_home_to_a_quiet_yard_and_the_next_wave_comes_in_its_time()
    {
        while (Game.User.ExperienceLevel.Level < 5)
            Cheat("level");
        GoTo("Home_slot");
        Cheat("horde");
        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.WaitUntil(() => Game.User.Parameters.Health < 100, "the horde to reach the yard");
        var earned = (Game.User.ExperienceLevel.Experience, Game.User.Parameters.Get("machinesKilled"));

        Die();
        Game.Do(new KillDyingAvatarCommand());
        Game.Tick(2);
        Game.Enter();
        _player.Wait(50);

        // The wave goes back into its burrow, and none waits behind it: it leaves nothing, pays nothing, and it is
        // not in the saved yard either.
        Assert.Equal(
            ("home", 0, 0),
            (Game.Location.Config.Key, Game.Horde().Count, Game.User.Parameters.Get("hordeWaiting"))
        );
        Assert.Equal(100, Game.User.Parameters.Health);
        _player.Restart();
        _player.Wait(5);
        Assert.Equal((0, 0), (Game.Horde().Count, Game.Objects("skitterRemains").Count));
        Assert.Equal(earned, (Game.User.ExperienceLevel.Experience, Game.User.Parameters.Get("machinesKilled")));

        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Assert.Equal(3, Game.Horde().Count);
        _player.WaitUntil(() => Game.User.Parameters.Health < 100, "the next wave to reach the yard");
    }

    [Fact]
    public void One_who_falls_elsewhere_while_a_wave_waits_at_home_wakes_to_a_quiet_yard_and_the_next_comes_in_its_time()
    {
        while (Game.User.ExperienceLevel.Level < 5)
            Cheat("level");
        GoTo("Home_slot");
        Cheat("horde");
        GoTo("quarry");
        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Assert.Equal(1, Game.User.Parameters.Get("hordeWaiting"));

        Die();
        Game.Do(new KillDyingAvatarCommand());
        Game.Tick(2);
        Game.Enter();
        _player.Wait(50);
        Assert.Equal(("home", 0), (Game.Location.Config.Key, Game.Horde().Count));
        Assert.Equal(100, Game.User.Parameters.Health);

        Game.Skip(Globals.Configs.HordeConstants.WaveCooldown);
        _player.Wait(3);
        Assert.Equal(3, Game.Horde().Count);
    }

    [Fact]
    public void The_walker_is_repaired_ridden_and_found_at_home_again()
    {
        GoTo("Home_slot");
        foreach (var part in Globals.Configs.ItemSetTable["mechFrame"].Items)
            Game.Give(part.ItemId!, part.Amount);
        _player.Complete("mechFrame");

        Game.Do(new ExecuteConfirmationBonusCommand("mech", 1));
        Assert.Equal("mechRide", Game.Avatar.TemplateIdRef.Key);
        var charge = Game.Avatar.Parameters.Get("mech1Energy");
        Spawn("wolf", distance: 5000);
        _player.Kill("wolf");
        Assert.InRange(Game.Avatar.Parameters.Get("mech1Energy"), 1, charge - 1);

        _player.Travel("pass");
        _player.Travel("Home_slot");
        Assert.Single(Game.Objects("mechParked"));
    }

    [Fact]
    public void Every_offer_and_cheat_can_be_had_and_a_daily_quest_rerolled()
    {
        GoTo("Home_slot");
        Cheat("scrip");
        Cheat("scrip");
        foreach (var offer in Globals.Configs.ShopOfferTable.Values.OrderBy(offer => offer.AdsId is null))
            Game.Do(
                offer.AdsId is null
                    ? new ShopBuyCommand(offer.Key.Required())
                    : new VideoOfferRewardCommand(offer.Key.Required())
            );
        Assert.True(Game.User.BattlePass?.IsUpgraded);

        var daily = Game.User.Quests.ActiveQuests.Keys.First(quest =>
            quest.StartsWith("daily", StringComparison.Ordinal)
        );
        Game.Do(new RerollDailyQuestCommand(daily, QuestRollContainer.DailyPosition, byMoney: true));
        Assert.False(_player.IsOn(daily));

        Game.Run("{executeBonus: {context: 'global', key: 'newDay'}}");
        foreach (var cheat in Globals.Configs.CheatBonusTable.Keys)
            Cheat(cheat);
        _player.Wait();
    }

    /// <summary>
    /// Fuel is bought from the vehicle's own window to be poured in there and then, so it comes into the bag beside the
    /// tank; only when the bag cannot take it does it wait in the mail, where nothing is lost.
    /// </summary>
    [Fact]
    public void Fuel_bought_comes_into_the_bag_and_into_the_mail_only_when_the_bag_is_full()
    {
        GoTo("Home_slot");
        Cheat("scrip");

        Game.Do(new ShopBuyCommand("fuel"));
        Assert.Equal((3, 0), (Game.Count("fuel"), Mail().GetValueOrDefault("fuel")));

        // A full bag still fills the cans' own stack of ten, and what would not fit whole goes to the mail whole.
        Game.Give("stone", 99 * Game.User.InventoryBag.Capacity);
        for (var purchase = 0; purchase < 3; purchase++)
            Game.Do(new ShopBuyCommand("fuel"));
        Assert.Equal((9, 3), (Game.Count("fuel"), Mail().GetValueOrDefault("fuel")));
    }

    private static string WithNickname(JObject record)
    {
        record.Merge(JsonText.Parse(TestGame.NewPlayer));
        return record.ToString();
    }

    /// <summary>
    /// A furniture card in the building catalogue gives how many of its first material the bag holds beside that
    /// material's price, and only the price of any other: a second material would read as a bare number beside a count,
    /// so the furniture that the catalogue offers is built of one material.
    /// </summary>
    [Fact]
    public void Each_piece_of_furniture_in_the_catalogue_is_built_of_one_material()
    {
        var offered = Globals
            .Configs.FurnitureRecipeTable.Values.Where(recipe =>
                recipe is { Category: "furniture", RequiredLocationObjectIdRef: null }
            )
            .ToList();

        Assert.Contains(offered, recipe => recipe.Key == "smelter");
        Assert.All(offered, recipe => Assert.True(recipe.ItemSetIdRef!.Items is [_], recipe.Key));
    }

    /// <summary>Seeds are found one at a time, so the bed that grows them must not take the only one to build.</summary>
    [Fact]
    public void A_player_with_one_seed_builds_a_garden_bed_and_grows_a_crop_from_it()
    {
        GoTo("Home_slot");
        foreach (var part in Globals.Configs.FurnitureRecipeTable["gardenBed"].ItemSetIdRef!.Items)
            Give(part.ItemId!, part.ItemId == "seeds" ? 0 : part.Amount);
        Give("seeds", 1);
        Assert.Equal(1, Game.Count("seeds"));

        _player.Build("gardenBed", 30000, 30000);
        var sowing = Globals.Configs.WorkbenchRecipeTable["growTurnips"].ItemSetIdRef!.Items;
        Assert.True(GlobalInventoriesHelper.InReach().HasEnoughItems(sowing, out _), "The bed has taken the seed.");
        Assert.True(Game.User.Quests.ActiveQuests.ContainsKey("garden"));
        var bed = _player.Use("gardenBed");
        Game.Do(new WorkbenchAddToQueueCommand(bed, "growTurnips"));
        _player.Wait(Globals.Configs.WorkbenchRecipeTable["growTurnips"].Duration / 2);
        Assert.False(Game.User.Quests.IsQuestCompleted("garden"), "Bram's turnips are paid while they still grow.");
        _player.Wait(Globals.Configs.WorkbenchRecipeTable["growTurnips"].Duration / 2 + 2);
        Assert.True(Game.User.Quests.IsQuestCompleted("garden"), "The grown turnips are not paid.");
        Game.Do(new WorkbenchTakeItemsCommand(bed, bed.Workbench!.ResultItems.Items[0].InventoryIndex));
        _player.Wait();

        Assert.Equal((2, 1), (Game.Count("turnip"), Game.User.Parameters.Get("cropsGrown")));
    }

    /// <summary>
    /// A caption that the guidance hangs over a heap, a vein or a pine names the work that the button does there: a
    /// scrap heap is mined with the pickaxe, like a vein, so its caption does not say that it is gathered by hand.
    /// </summary>
    [Fact]
    public void The_guidances_caption_over_a_thing_names_the_work_that_its_button_does()
    {
        Dictionary<string, string> words = new()
        {
            ["gather"] = "hintTake",
            ["mine"] = "hintMine",
            ["chop"] = "hintChop",
        };
        var captions = Globals
            .Configs.ClientBonusTable.Values.SelectMany(bonus => bonus.Command!.DescendantsAndSelf())
            .OfType<JObject>()
            .Where(step => step["locationObjectSetId"] is not null && step["coloredTextId"] is not null)
            .ToList();

        Assert.Contains(captions, step => (string?)step["locationObjectSetId"] == "scrapHeap");
        foreach (var step in captions)
        {
            var things = Globals
                .Configs.LocationObjectSetTable[(string)step["locationObjectSetId"]!]
                .LocationObjectsList.Where(thing => thing.InteractionId is { } work && words.ContainsKey(work))
                .ToList();
            // Over things worked in more than one way, such as the pines and branches that the wood guide leads to
            // alike, the caption names what they give, never the work of only some of them.
            var isMixed = things.Select(thing => thing.InteractionId).Distinct().Count() > 1;
            foreach (var thing in things)
                Assert.True(
                    isMixed
                        ? !words.ContainsValue((string)step["coloredTextId"]!)
                        : (string?)step["coloredTextId"] == words[thing.InteractionId!],
                    $"The caption over {thing.Key} is {step["coloredTextId"]}, where its button does \"{thing.InteractionId}\"."
                );
        }
    }

    private void Cheat(string id) => Game.Do(new CheatBonusCommand(id));

    private void Give(string item, int quantity) =>
        Game.Run(
            $"{{addItem: {{context: 'user', itemId: '{item}', quantity: {quantity}, bubbleId: '', inventoryType: 'InventoryBag', minDurability: 1000000, maxDurability: 1000000}}}}"
        );

    private void Die() => Game.Run("{setParameter: {context: 'user', key: 'health', value: 0}}");

    private void GoTo(string slot)
    {
        Game.Leave();
        Game.Enter(slot);
    }

    private void Spawn(string template, int distance) =>
        Game.Run(
            $"{{spawnLocationObject: {{context: 'avatar', locationObjectId: '{template}', inRadiusMin: {distance}, inRadiusMax: {distance}, inAngleMax: 1, replace: false}}}}"
        );
}
