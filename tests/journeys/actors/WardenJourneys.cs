namespace Veltrane.Journeys;

/// <summary>
/// The Warden on the Crown, as the last fight finds a player: level 6, with the strongbox's shotgun and plated coat on,
/// the bandages left from the Rookery, walking up the stair.
/// </summary>
public sealed class WardenJourneys
{
    [Fact]
    public void Nothing_hurts_the_player_while_the_Warden_wakes_in_its_film() =>
        Journey.Play(game =>
        {
            Arrive(game);
            var warden = game.Nearest("warden");
            game.Until(
                () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
                within: 60
            );
            Assert.True(Services.Game.CutsceneManager.IsCutsceneActive, "the Warden's film to begin");
            var health = game.User.Parameters.Health;
            game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
            Assert.Equal(health, game.User.Parameters.Health);
        });

    /// <summary>
    /// One who walks up the stair as the story sends them, and either watches the Warden's film to its end or skips it as
    /// soon as it lets them, loses no health from the stair's foot until they have had the controls back for a couple of
    /// seconds, even with the walk key still held so that they walk on to the Warden's feet; and the Warden stays where it
    /// was while the film plays, and takes no aim at them until then.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_hurts_one_who_walks_up_to_the_Warden_until_they_have_had_the_controls_a_while(bool skips) =>
        Journey.Play(
            skips ? game => WalkUpToTheWarden(game, skips: true) : game => WalkUpToTheWarden(game, skips: false)
        );

    private static void WalkUpToTheWarden(Playthrough game, bool skips)
    {
        const double AtTheControls = 2;
        Arrive(game);
        var (warden, full) = (game.Nearest("warden"), game.User.Parameters.Health);
        var blows = new List<string>();
        using var aims = new ShownRings(warden).Watch();
        void Watch(string when)
        {
            if (aims.FirstAimedAt is not null && blows.Count == 0)
                blows.Add($"{when}: the Warden takes aim, {Metres(warden):0.0} m off");
            if (game.User.Parameters.Health < full)
                blows.Add(
                    $"{when}: health {game.User.Parameters.Health} of {full}, the Warden {Metres(warden):0.0} m off"
                );
            full = Math.Min(full, game.User.Parameters.Health);
        }
        game.Until(
            () =>
            {
                Watch("on the stair");
                return Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2);
            },
            within: 60
        );
        Assert.True(Services.Game.CutsceneManager.IsCutsceneActive, "the Warden's film to begin");
        var (began, from) = (Time.RealSeconds, warden.Position);
        game.Until(
            () =>
            {
                Watch($"{Time.RealSeconds - began:0.0} s into the film");
                if (skips && game.Shows("skip"))
                    game.Click("skip");
                return !Services.Game.CutsceneManager.IsCutsceneActive
                    && !Services.CutsceneService.IsCutsceneLoadingOrPlaying;
            },
            within: 30
        );
        Assert.Equal(skips, game.Events("CutSceneCompleted").Last()["isSkipped"]);
        Assert.Equal(from, warden.Position);
        var over = Time.RealSeconds;
        game.Until(
            () =>
            {
                Watch($"{Time.RealSeconds - over:0.0} s after the film");
                return Time.RealSeconds - over >= AtTheControls;
            },
            within: 10
        );
        Assert.True(blows.Count == 0, string.Join("\n", blows.Take(6)));
    }

    [Fact]
    public void A_player_who_keeps_shooting_and_leaves_each_red_ring_beats_the_Warden_with_health_to_spare() =>
        Journey.Play(game =>
        {
            Arrive(game);
            using var rings = new RedRings().Watch();
            var player = new Salvager(game, delegate { }) { Rings = rings };
            var blows = new BlowWatch(game.User.Parameters);
            NotificationCenter.AddObserver(blows);
            player.Kill("warden");
            NotificationCenter.RemoveObserver(blows);

            Assert.Equal(UserState.Alive, game.User.State);
            Assert.InRange(blows.Lowest, 40, 100);
            Assert.InRange(blows.Landed, 0, 3);
        });

    /// <summary>
    /// One who stands close to the Warden and shoots it dead at some point of its first attack, as it takes aim, while it
    /// winds up, or once the shell that it threw has burst at their feet, sees no red ring left on the ground, neither
    /// before it falls nor under its remains.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.8)]
    [InlineData(2.2)]
    public void The_Warden_shot_dead_in_the_middle_of_an_attack_leaves_no_red_ring(double after) =>
        Journey.Play(after, static (game, seconds) => ShootDeadWhileItAttacks(game, seconds));

    /// <summary>Kills the Warden so many seconds after it first takes aim, or, at 0, in the frame in which it does.</summary>
    private static void ShootDeadWhileItAttacks(Playthrough game, double after)
    {
        var warden = ArriveAndSitOutTheFilm(game);
        using var rings = new RedRings(reaction: 0).Watch();
        using var aim = new FirstAim(warden).Watch();
        game.Until(() => aim.At is not null, within: 30, "the Warden's aim");
        game.Run(after);
        var left = Stage
            .FindAll<AttackIndicationMarkerHandler>()
            .Where(ring => ring.LocationObject is { IsSuspended: true });
        Assert.True(
            !left.Any(),
            $"a ring left for a {left.FirstOrDefault()?.LocationObject?.TemplateIdRef.Key} that has ended"
        );
        game.Slay(warden);
        game.Run(3);
        Assert.NotSame(warden, game.Nearest("wardenRemains"));
        Assert.False(game.Shows<AttackIndicationMarkerHandler>(), "a red ring left after the Warden fell");
        Assert.Null(rings.Under(aim.Centre!.Value));
    }

    /// <summary>
    /// A player who comes without a sack and with twenty different things in the pockets, as a newcomer may, still takes
    /// all that the Warden leaves, and its remains close empty behind them.
    /// </summary>
    [Fact]
    public void Pockets_holding_twenty_things_take_all_the_Warden_leaves() =>
        Journey.Play(game =>
        {
            var warden = ArriveAndSitOutTheFilm(game);
            var bag = game.User.InventoryBag;
            foreach (var (id, item) in Globals.Configs.ItemTable)
            {
                if (bag.Items.Count >= 20)
                    break;
                if (item.ItemCategoryId == "materials" && id != "wardenCore" && game.BagCount(id) == 0)
                    game.Give(id);
            }
            Assert.Equal(20, bag.Items.Count);

            game.Slay(warden);
            foreach (var skitter in game.Objects("skitter"))
                game.Slay(skitter);
            game.Run(3);
            var remains = game.Nearest("wardenRemains").Position;
            // Up against the wreck, which stands solid round its middle.
            game.Until(() => game.SteerTowards(remains, metres: 2.6f), within: 20, "the walk to the remains");
            game.Hold(
                "UseButton",
                until: () => game.Shows<InventoryWindowUI>(),
                within: 10,
                $"the remains opened, not {InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key}"
            );
            game.Click("captionButtonTakeAll");
            game.Until(() => !game.Shows<InventoryWindowUI>(), within: 2, "the remains emptied and closed");
            Assert.Equal((1, 1), (game.BagCount("wardenCore"), game.BagCount("buzzsaw")));
        });

    /// <summary>
    /// The Warden's remains offer their search to one who comes up against them on any side: the button reaches from
    /// the avatar's middle to the remains' middle, and the wreck lies no further out than that from its own middle. So
    /// too where it falls in the fight: where it waits, at its post before the beacon, and about the beacon's console;
    /// and a shot in its body leaves the wreck whole, with nothing of it rolled away.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_Warden_s_remains_offer_their_search_to_one_who_stands_against_them_on_any_side(int fall) =>
        Journey.Play(
            fall,
            static (game, fall) =>
            {
                var warden = ArriveAndSitOutTheFilm(game);
                if (Falls[fall] is { } spot)
                {
                    game.Location.TeleportObject(warden, PositionLib.Create(spot.X, spot.Z));
                    game.Run(0.3);
                }
                SearchFromAllRound(game, warden);
            }
        );

    /// <summary>Where the Warden may fall, east and north in metres: where it waits, and by its post and the console.</summary>
    private static readonly (float X, float Z)?[] Falls = [null, (32, 59), (32, 61.5f), (29, 62), (35.5f, 62)];

    private static void SearchFromAllRound(Playthrough game, ILocationObject warden)
    {
        game.Slay(warden);
        foreach (var skitter in game.Objects("skitter"))
            game.Slay(skitter);
        game.Run(4);
        var remains = game.Nearest("wardenRemains");
        var view = game.View(remains);
        // What is searched is the wreck, whole: no drum of it rolls off to be taken for what holds the loot.
        Assert.DoesNotContain(
            Stage.FindAll<RigidbodyVelocityStop>(),
            piece => piece.SceneObject.Name.StartsWith("Mortar", StringComparison.Ordinal)
        );
        // Let go of the walking keys that brought the player up the stair.
        game.SteerTowards(Services.Game.Avatar.Position, 1);
        var points = new List<Vector2>();
        foreach (var figure in view.SceneObject.GetAllInChildren<SkinnedMeshRenderer>())
            for (var section = 0; figure.Mesh is { } mesh && section < figure.Bones.Length; section++)
            {
                var (first, count) = mesh.Section(section);
                if (figure.Bones[section] is not { } bone)
                    continue;
                foreach (var index in mesh.Indices.Slice(first, count))
                    points.Add(Vector3.Transform(mesh.Vertices[index].Position, bone.LocalToWorld).XZ);
            }
        Assert.NotEmpty(points);
        var units = (float)Globals.Configs.Units.UnitsPerMeter;
        var shoulder =
            ((ColliderCircleConfig)Globals.Configs.LocationObjectTable["avatar"].ColliderIdRef!).Radius / units;
        var middle = view.Transform.Position.XZ;
        var missed = new List<string>();
        for (var step = 0; step < 24; step++)
        {
            var heading = step * MathF.PI / 12;
            var way = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            // The outermost spot on this side at which the avatar's shoulder meets the wreck.
            var against = 0f;
            foreach (var point in points)
            {
                var along = Vector2.Dot(point - middle, way);
                var aside = MathF.Abs(Vector2.Dot(point - middle, new(way.Y, -way.X)));
                if (aside < shoulder)
                    against = MathF.Max(against, along + MathF.Sqrt(shoulder * shoulder - aside * aside));
            }
            var stand = middle + way * (against + 0.05f);
            game.StandAt(stand.X, stand.Y);
            game.AimAt(new Vector3(middle.X, 1, middle.Y));
            game.Run(0.3);
            if (InteractionManager.Instance.CurrentUseObject != remains)
                missed.Add($"{against + 0.05f:f2} m off at {step * 15} degrees");
        }
        Assert.True(missed.Count == 0, $"No search from {missed.Count} sides:\n" + string.Join("\n", missed));
    }

    /// <summary>Notes when and where the Warden first takes aim.</summary>
    private sealed class FirstAim(ILocationObject warden) : INotificationObserver, IDisposable
    {
        public double? At { get; private set; }

        /// <summary>Where it aimed.</summary>
        public MPoint? Centre { get; private set; }

        public FirstAim Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        public void OnNotification(object sender, INotification notification)
        {
            if (At is not null || notification is not NotificationLockTarget { TargetPoint: not null } lockTarget)
                return;
            if (lockTarget.LocationObject != warden)
                return;
            (At, Centre) = (Time.RealSeconds, lockTarget.TargetPoint);
        }
    }

    /// <summary>Metres from which the scattergun fires, as the Warden's step says.</summary>
    private static float ScattergunReach =>
        UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun2"].Skills["radius"]);

    /// <summary>Metres from which one who does not trust the scattergun's reach walks up to the Warden before shooting.</summary>
    private const float WalkUp = 4;

    /// <summary>Seconds that one busy aiming at the Warden takes to see a ring under them and set off out of it.</summary>
    private const double SlowToSee = 1.2;

    /// <summary>
    /// One new to fights goes at the Warden with what the story gave them, the scattergun in hand, and holds E from as far
    /// as the step says or from up close, keeping the crosshair on it only half of the time, turning on it only a second
    /// after it has hurt them, taking more than a second to see a red ring under them before walking out of it and reaching
    /// for a bandage only below 30: they beat the Warden at the first try, and at most one of its blows lands on them.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_newcomer_slow_to_see_each_red_ring_beats_the_Warden_at_the_first_try_hit_at_most_once(
        int seed,
        bool walksUp
    ) => Journey.Play((seed, walksUp), static (game, fight) => AsANewcomer(game, fight.seed, fight.walksUp));

    private static void AsANewcomer(Playthrough game, int seed, bool walksUp) =>
        Assert.InRange(FightAsANewcomer(game, seed, walksUp, SlowToSee, onTarget: 0.5).Landed, 0, 1);

    /// <summary>
    /// Fights the Warden as one new to fights, who turns on it a second after it hurts them and reaches for a bandage only
    /// below 30, and wins.
    /// </summary>
    /// <param name="seesRings">Seconds that they take to see a ring and set off out of it.</param>
    /// <param name="onTarget">The share of the time that their crosshair is on the Warden.</param>
    /// <param name="lag">Seconds by which their hand follows the screen.</param>
    private static BlowWatch FightAsANewcomer(
        Playthrough game,
        int seed,
        bool walksUp,
        double seesRings,
        double onTarget,
        double lag = 0
    )
    {
        Arrive(game, seed);
        game.PutInSlot("pocket", "bandage");
        using var rings = new RedRings(seesRings).Watch();
        var blows = new BlowWatch(game.User.Parameters);
        NotificationCenter.AddObserver(blows);
        new Salvager(game, delegate { })
        {
            Rings = rings,
            ShootsFrom = walksUp ? WalkUp : ScattergunReach,
            TurnsWhenHit = true,
            OnTarget = onTarget,
            HealsBelow = 30,
            Lag = lag,
        }.Kill("warden");
        NotificationCenter.RemoveObserver(blows);

        Assert.Equal(UserState.Alive, game.User.State);
        return blows;
    }

    /// <summary>Seconds by which the hand of one who plays by what a loaded machine shows them follows the screen.</summary>
    private const double Behind = 1.5;

    /// <summary>
    /// One whose hand runs a second and a half behind the screen, with the crosshair on the Warden only a quarter of the
    /// time, who sees a red ring a second after it reaches their screen, turns on the Warden a second after its blow shows
    /// and reaches for a bandage only below 30, all of it that late, beats it at the first try, from the step's reach or
    /// walked up close, never below 60 health, and no blow of its through the plated coat, nor two at once, takes more than
    /// 10 of their health.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_player_a_second_and_a_half_behind_the_screen_beats_the_Warden_at_the_first_try(
        int seed,
        bool walksUp
    ) => Journey.Play((seed, walksUp), static (game, fight) => Late(game, fight.seed, fight.walksUp));

    private static void Late(Playthrough game, int seed, bool walksUp)
    {
        var blows = FightAsANewcomer(game, seed, walksUp, Behind + 1, onTarget: 0.25, lag: Behind);
        Assert.InRange(blows.Lowest, 60, 100);
        Assert.InRange(blows.Heaviest, 0, 10);
    }

    /// <summary>
    /// One careless in the fight, at the story's end, who never steps out of a red ring, keeps the crosshair on the Warden
    /// only a quarter of the time and reaches for a bandage only below 30, beats it with the story's gear and is hurt by
    /// it, yet loses no more than a tenth of their health.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careless_player_who_stands_in_the_red_rings_still_beats_the_Warden_with_the_story_s_gear(int seed) =>
        Journey.Play(
            seed,
            static (game, dice) =>
            {
                Arrive(game, dice, level: 7);
                game.PutInSlot("pocket", "bandage");
                var blows = new BlowWatch(game.User.Parameters);
                NotificationCenter.AddObserver(blows);
                new Salvager(game, delegate { })
                {
                    ShootsFrom = ScattergunReach,
                    OnTarget = 0.25,
                    HealsBelow = 30,
                }.Kill("warden");
                NotificationCenter.RemoveObserver(blows);
                Assert.Equal(UserState.Alive, game.User.State);
                Assert.InRange(blows.Landed, 1, int.MaxValue);
                Assert.InRange(blows.Lowest, 90, 100);
            }
        );

    /// <summary>One who stands where the film left them, the hands off the keys, is beaten: the Warden is still a fight.</summary>
    [Fact]
    public void A_player_who_does_nothing_once_the_film_is_over_is_beaten() =>
        Journey.Play(game =>
        {
            ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            game.Until(() => game.User.State != UserState.Alive, within: 120, "the player to be beaten");
        });

    /// <summary>
    /// The Warden's stamps and shells burst where the player stands: one who stands against it, hands off the keys, is
    /// beaten by them while it stays unhurt, so that only the player's own shots bring it down.
    /// </summary>
    [Fact]
    public void The_Warden_s_blows_that_beat_one_who_stands_against_it_leave_it_unhurt() =>
        Journey.Play(game =>
        {
            ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            var warden = game.StandBy("warden");
            var full = warden.Health;
            game.Until(() => game.User.State != UserState.Alive, within: 120, "the player to be beaten");
            Assert.Equal(full, warden.Health);
        });

    /// <summary>
    /// One low on health in the Warden's fight clicks the bandage's pocket while it comes at them, with the attack key
    /// held, or walking, or with the hands off the keys: each click binds one bandage and gives its health back.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("E")]
    [InlineData("W")]
    public void A_bandage_from_its_pocket_heals_in_the_middle_of_the_Warden_fight(string held) =>
        Journey.Play(held, static (game, key) => BandageInTheFight(game, key == "" ? null : Enum.Parse<InputKey>(key)));

    private static void BandageInTheFight(Playthrough game, InputKey? held)
    {
        var warden = ArriveAndSitOutTheFilm(game);
        game.PutInSlot("pocket", "bandage", 3);
        using var aim = new FirstAim(warden).Watch();
        game.Until(() => aim.At is not null, within: 30, "the Warden's aim");
        int Bandages() =>
            game.User.InventoryWithSlots.Items.Where(item => item.ItemId == "bandage").Sum(item => item.Quantity);
        var clicks = new List<string>();
        for (var (click, had) = (0, Bandages()); click < 3; click++)
        {
            // Low, yet above one of its blows, so that a blow between two clicks does not end the fight.
            game.SetParameter("health", 20);
            if (held is { } key)
                game.SetKey(key, true);
            game.Run(0.2);
            var before = game.User.Parameters.Health;
            game.Click("Pocket1/PocketButton");
            game.Run(0.2);
            if (held is { } up)
                game.SetKey(up, false);
            var left = Bandages();
            if (left != had - click - 1 || game.User.Parameters.Health <= before)
                clicks.Add($"click {click + 1}: {left} bandages left, health {before} → {game.User.Parameters.Health}");
            game.Run(0.6);
        }
        Assert.True(clicks.Count == 0, string.Join("\n", clicks));
    }

    /// <summary>
    /// One who stands where the film left them and, each time a red ring shows about them, takes two seconds to see it and
    /// to choose a way, then walks, not rolls, straight out of it and stands again, is hit by none of the Warden's blows,
    /// its stamps and its shells alike.
    /// </summary>
    [Fact]
    public void One_who_walks_out_of_each_red_ring_two_seconds_after_it_shows_is_never_hit() =>
        Journey.Play(game =>
        {
            const double Unhurried = 2;
            const int Rings = 6;
            const float Clear = 0.5f;
            var warden = ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);

            using var rings = new RedRings(Unhurried).Watch();
            using var aims = new AimCount(warden).Watch();
            var blows = new BlowWatch(game.User.Parameters);
            NotificationCenter.AddObserver(blows);
            var hits = new List<string>();
            game.Until(
                () =>
                {
                    var here = Services.Game.Avatar.Position;
                    if (blows.Landed > hits.Count)
                        hits.Add($"a blow after aim number {aims.Count}, the Warden {Metres(warden):0.0} m off");
                    if (rings.Under(here, Clear) is { } ring)
                    {
                        var away = new Vector2(here.X - ring.Centre.X, here.Y - ring.Centre.Y);
                        away = away.LengthSquared() < 1 ? Vector2.UnitX : Vector2.Normalize(away);
                        var metres = ring.Metres + 2 * Clear;
                        game.SteerTowards(ring.Centre + PositionLib.Create(away.X * metres, away.Y * metres), 0);
                    }
                    else
                        game.SteerTowards(here, 1);
                    return aims.Count > Rings;
                },
                within: 90,
                $"{Rings} of the Warden's rings"
            );
            NotificationCenter.RemoveObserver(blows);
            Assert.True(hits.Count == 0, string.Join("\n", hits));
        });

    /// <summary>
    /// One who stands where the film left them and, half a second after each red ring shows about them, rolls out of it
    /// to one side and then the other, and stands again, lands clear of every ring, is hit by none of the Warden's blows,
    /// and has seconds on their feet before the next ring is laid about them.
    /// </summary>
    [Fact]
    public void One_who_rolls_out_of_each_red_ring_lands_clear_and_has_seconds_before_the_next() =>
        Journey.Play(game =>
        {
            const int Rolls = 6;
            const double Landed = 0.7;
            const double OnTheirFeet = 2;
            const double Sees = 0.5;
            var warden = ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);

            using var seen = new RedRings(Sees).Watch();
            using var laid = new RedRings(reaction: 0).Watch();
            var blows = new BlowWatch(game.User.Parameters);
            NotificationCenter.AddObserver(blows);
            var (faults, rolls, side) = (new List<string>(), 0, 1);
            (double At, MPoint From, MPoint Centre, float Metres, bool Rolled, bool Looked)? roll = null;
            game.Until(
                () =>
                {
                    var (now, here) = (Time.RealSeconds, Services.Game.Avatar.Position);
                    if (blows.Landed > 0)
                        faults.Add($"a blow after roll {rolls}, the Warden {Metres(warden):0.0} m off");
                    if (roll is { Looked: false } rolling && Services.Game.Avatar.Interaction is RollInteraction)
                        roll = rolling with { Rolled = true };
                    if (roll is { } last && !last.Looked && now - last.At >= Landed)
                    {
                        roll = last with { Looked = true };
                        if (!last.Rolled)
                            faults.Add($"roll {rolls} never began, the player {Gone(last.From):0.0} m on");
                        else if (
                            Math.Sqrt(last.Centre.SqDistance(here))
                            <= last.Metres * Globals.Configs.Units.UnitsPerMeter
                        )
                            faults.Add($"roll {rolls} left the player in its ring, {Gone(last.From):0.0} m on");
                        else if (laid.Under(here) is { } other)
                            faults.Add($"roll {rolls} landed in another ring, about {other.Centre}");
                    }
                    if (seen.Under(here) is not { } ring)
                    {
                        if (roll is null || now - roll.Value.At >= Landed)
                            game.SteerTowards(here, 1);
                        return blows.Landed > 0 || rolls >= Rolls && roll!.Value.Looked;
                    }
                    if (roll is { } previous && now - previous.At < Landed)
                        return false;
                    if (roll is { } before && now - Sees - before.At < OnTheirFeet)
                        faults.Add($"a ring laid about the player {now - Sees - before.At:0.0} s after roll {rolls}");
                    // Across the way to the Warden, so that the player keeps to the ring about it.
                    var way = Vector2.Normalize(new(warden.Position.X - here.X, warden.Position.Y - here.Y));
                    (side, rolls) = (-side, rolls + 1);
                    game.SteerTowards(here + PositionLib.Create(-way.Y * side * 5, way.X * side * 5), 0);
                    game.Step();
                    game.Click("RollButton");
                    roll = (Time.RealSeconds, here, ring.Centre, ring.Metres, false, false);
                    return false;
                },
                within: 90,
                $"{Rolls} rolls out of the Warden's rings"
            );
            NotificationCenter.RemoveObserver(blows);
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));
        });

    /// <summary>
    /// A loaded machine takes seconds to load the Warden's film, and the game's clock keeps running meanwhile: the Warden
    /// waits for the film's end all the same, so that one who has watched it still has seconds to take in where they
    /// stand before it takes aim.
    /// </summary>
    [Fact]
    public void The_Warden_rises_once_its_film_is_over_however_long_the_film_took_to_load() =>
        Journey.Play(game =>
        {
            const int LoadingTicks = 120;
            Arrive(game);
            var warden = game.Nearest("warden");
            game.Until(
                () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
                within: 60
            );
            Assert.True(Services.Game.CutsceneManager.IsCutsceneActive, "the Warden's film to begin");
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            // While a loader runs the clock keeps the state it had, which was running as the player walked in.
            var (wasRunning, from) = (Services.TickService.IsEnabled, warden.Position);
            Services.TickService.IsEnabled = true;
            for (var tick = 0; tick < LoadingTicks; tick++)
                Services.TickService.Tick();
            Services.TickService.IsEnabled = wasRunning;
            Assert.Equal(from, warden.Position);

            game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
            var over = Time.RealSeconds;
            using var rings = new ShownRings(warden).Watch();
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            game.Until(
                () =>
                {
                    rings.Look();
                    return rings.FirstAimedAt is not null;
                },
                within: 60,
                "the Warden's first aim"
            );
            Assert.InRange(rings.FirstAimedAt!.Value - over, 7.5, 60);
        });

    /// <summary>
    /// One who stands where the film left them, the hands off the keys, is given seconds to see the Warden rise and come,
    /// and to act: nothing is aimed at them while they take in where they are, and a blow lands only after its ring has
    /// shown for a while.
    /// </summary>
    [Fact]
    public void A_player_who_stands_once_the_film_is_over_has_time_to_act() =>
        Journey.Play(game =>
        {
            const double QuickestWindUp = 1.2;
            var warden = ArriveAndSitOutTheFilm(game);
            var (over, full) = (Time.RealSeconds, game.User.Parameters.Health);
            using var rings = new ShownRings(warden).Watch();
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            game.Until(
                () =>
                {
                    rings.Look();
                    return game.User.Parameters.Health < full;
                },
                within: 60,
                "the Warden's first blow"
            );
            Assert.InRange(rings.FirstAimedAt!.Value - over, 7.5, 60);
            Assert.InRange(Time.RealSeconds - over, 10, 60);
            Assert.InRange(rings.ShownFor(), QuickestWindUp, 10);
            game.Until(() => game.User.Parameters.Health < full / 2, within: 120, "half the player's health to go");
            Assert.InRange(Time.RealSeconds - over, 18, 120);
        });

    /// <summary>
    /// One who stands in the middle of either of the Warden's rings and rolls, from a stand or holding back, half a second
    /// after it shows, is out of it before the blow lands.
    /// </summary>
    [Fact]
    public void A_roll_half_a_second_after_a_ring_shows_leaves_it_before_its_blow_lands() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var perSecond = (double)Globals.Configs.Units.TicksPerSecond;
            foreach (var attack in (string[])["stamp", "lobShell"])
            {
                var blow = (InteractionDamageSimpleConfig)Globals.Configs.InteractionTable[attack];
                var ring = blow.Components.First<InteractionDamageComponentIndicatorConfig>()!.IndicatorRadius / 1000f;
                foreach (var back in (bool[])[false, true])
                {
                    game.Run(Globals.Configs.AbilityTable["roll"].Cooldown / perSecond + 0.5);
                    var from = Services.Game.Avatar.Position;
                    if (back)
                        game.SetKey(InputKey.S, true);
                    game.Run(0.5);
                    game.Click("RollButton");
                    // One who holds back lets go a metre past the ring's edge, and so keeps to the meadow.
                    for (
                        var lands = Time.RealSeconds + blow.SwingDuration / perSecond - 0.5;
                        Time.RealSeconds < lands;

                    )
                    {
                        game.Step();
                        if (back && Gone(from) > ring + 1)
                            game.SetKey(InputKey.S, false);
                    }
                    game.SetKey(InputKey.S, false);
                    Assert.True(Gone(from) > ring, $"{attack}: {Gone(from):0.0} m out of a ring of {ring:0.0} m");
                }
            }
        });

    /// <summary>Metres that the player stands from a point.</summary>
    private static float Gone(MPoint from) =>
        Vector2.Distance(new(from.X, from.Y), new(Services.Game.Avatar.Position.X, Services.Game.Avatar.Position.Y))
        / 1000;

    /// <summary>
    /// One who, once the film is over, goes back down through the arch and stands on the slope below the ring, to either
    /// side of the arch or beside its legs, is come for: the Warden finds its way down to them and takes aim, and does
    /// not stand off out of reach of both its blows and their shots.
    /// </summary>
    [Theory]
    [InlineData(20, 36)]
    [InlineData(44, 36)]
    [InlineData(26, 38)]
    [InlineData(38, 38)]
    public void One_who_stands_on_the_slope_below_the_ring_is_come_for(float east, float north) =>
        Journey.Play((east, north), static (game, spot) => StandBelowTheWall(game, (spot.east, spot.north)));

    private static void StandBelowTheWall(Playthrough game, (float East, float North) spot)
    {
        var warden = ArriveAndSitOutTheFilm(game);
        new Salvager(game, delegate { }).Attend();
        var metre = Globals.Configs.Units.UnitsPerMeter;
        foreach (var (east, north) in ((float, float)[])[(32, 41), (32, 36), spot])
        {
            var point = new MPoint((int)(east * metre), (int)(north * metre));
            game.Until(() => game.SteerTowards(point, 0.5f), within: 30, $"the player at ({east}, {north})");
        }
        game.SteerTowards(Services.Game.Avatar.Position, 1);

        using var aims = new ShownRings(warden).Watch();
        var stood = Time.RealSeconds;
        game.Until(
            () => aims.FirstAimedAt is not null,
            within: 40,
            $"the Warden to take aim at the player below the ring at {Services.Game.Avatar.Position}"
        );
        Assert.InRange(aims.FirstAimedAt!.Value - stood, 0, 30);
    }

    /// <summary>The Warden is slow to follow one who gets up beside it: the stair is there to walk down and out.</summary>
    [Fact]
    public void A_player_beaten_beside_the_Warden_who_gets_up_there_walks_down_the_stair_and_out() =>
        Journey.Play(game =>
        {
            Arrive(game);
            game.FallBeside("warden");
            game.GetUpHere();
            Assert.InRange(game.RunFor((32, 30), (32, 7), (32, -3)), 60, 100);
        });

    /// <summary>
    /// One beaten by the Warden who gets up there, whether beaten where the film left them or up close, and whether they
    /// pay at once or read the revive screen first, is given time to find their feet. While they lie there the Warden
    /// falls back towards the beacon; it comes no nearer, no ring lies under them and nothing hurts them while they get
    /// up and stand a couple of seconds taking in where they are, and by then it is well off. It takes no aim at them
    /// while they walk down the stair and out, or, for one who stays, until the revive's armour has long run out.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, true)]
    [InlineData(2, true, 4, false)]
    [InlineData(3, true, 8, false)]
    public void A_player_beaten_by_the_Warden_who_gets_up_there_has_time_to_find_their_feet(
        int seed,
        bool upClose,
        double readsFor,
        bool staysOn
    ) =>
        Journey.Play(
            (seed, upClose, readsFor, staysOn),
            static (game, fall) => FindTheirFeet(game, fall.seed, fall.upClose, fall.readsFor, fall.staysOn)
        );

    private static void FindTheirFeet(Playthrough game, int seed, bool upClose, double readsFor, bool staysOn)
    {
        // Getting up takes the best part of a second; a moment more goes in seeing where one is and which way is out.
        const double Standing = 2;
        const float WellOff = 6;
        const double ReadingTime = 4;
        Arrive(game, seed);
        var warden = game.Nearest("warden");
        if (upClose)
            FallUpClose(game, warden);
        else
            game.FallBeside("warden");
        var fellAt = Metres(warden);
        game.Run(readsFor);

        game.GetUpHere();
        using var aims = new ShownRings(warden).Watch();
        var (up, full, nearest, under) = (
            Time.RealSeconds,
            game.User.Parameters.Health,
            float.MaxValue,
            new List<string>()
        );
        game.Until(
            () =>
            {
                nearest = Math.Min(nearest, Metres(warden));
                if (RingUnderfoot() is { } ring)
                    under.Add($"{Time.RealSeconds - up:0.0} s after getting up, {ring}");
                return Time.RealSeconds - up >= Standing;
            },
            within: 10
        );
        Assert.True(under.Count == 0, string.Join("\n", under.Take(6)));
        Assert.Equal(full, game.User.Parameters.Health);
        // One who reads the screen for a while gets up with the Warden well off; one who pays at once, as it goes.
        var leastAway = readsFor >= ReadingTime ? WellOff : fellAt - 0.3f;
        Assert.True(
            nearest >= leastAway,
            $"The Warden, {fellAt:0.0} m from the player as they fell, came to {nearest:0.0} m of them as they got up."
        );
        var off = Metres(warden);
        Assert.True(
            off >= WellOff && off > fellAt + 0.5f,
            $"The Warden stands {off:0.0} m from one who fell {fellAt:0.0} m from it and has stood up."
        );

        if (staysOn)
        {
            game.Until(() => aims.FirstAimedAt is not null, within: 40, "the Warden to take up the fight again");
            Assert.InRange(aims.FirstAimedAt!.Value - up, 12, 30);
        }
        else
        {
            Assert.InRange(game.RunFor((32, 30), (32, 7), (32, -3)), 90, 100);
            Assert.Null(aims.FirstAimedAt);
        }
    }

    /// <summary>
    /// One five metres from the Warden who puts the crosshair on its shoulder plates, its pile drivers or its legs has it on
    /// the Warden: its name and health show over it, as they do with the crosshair on its chest.
    /// </summary>
    [Fact]
    public void The_crosshair_on_the_Warden_s_arms_or_legs_is_on_the_Warden() =>
        Journey.Play(game =>
        {
            var (warden, view) = AloneWithTheWarden(game);
            var metre = Globals.Configs.Units.UnitsPerMeter;
            var missed = new List<string>();
            Transform Bone(string name) =>
                view.GetAllInChildren<Transform>().First(part => part.SceneObject.Name == name);
            Vector3 Joint(string name) => Bone(name).Position;
            // The middle of each drawn limb, between its joint and the next; the pile driver hangs below the elbow.
            (string, Func<string, Vector3>)[] limbs =
            [
                ("shoulder", side => (Joint(side + "Arm") + Joint(side + "Forearm")) / 2),
                ("pile driver", side => Bone(side + "Forearm").TransformPoint(new(0, -0.7f, 0.1f))),
                ("thigh", side => (Joint(side + "Thigh") + Joint(side + "Shin")) / 2),
                ("shin", side => (Joint(side + "Shin") + Joint(side + "Foot")) / 2),
            ];
            foreach (var (limb, middle) in limbs)
            foreach (var side in (string[])["Right", "Left"])
            {
                var (from, to) = (warden.Position, Services.Game.Avatar.Position);
                var ahead = Vector2.Normalize(new(to.X - from.X, to.Y - from.Y)) * 5;
                game.StandAt(from.X / (float)metre + ahead.X, from.Y / (float)metre + ahead.Y);
                game.AimAt(middle(side));
                game.Run(0.1);
                game.AimAt(middle(side));
                if (Services.ShootService.CurrentTargetAtCrosshair?.Model != warden)
                    missed.Add($"the {side.ToLowerInvariant()} {limb}");
            }
            Assert.True(missed.Count == 0, string.Join(", ", missed));
        });

    /// <summary>
    /// One who stands 3 to 10 metres from the Warden with the Scattergun and puts the crosshair anywhere on what is drawn
    /// of it, the spikes on its brow, the mortar and the stacks over its shoulders, the corners of its plates, the tips of
    /// its pile drivers and its feet too, can hit it there: the crosshair turns red.
    /// </summary>
    [Fact]
    public void The_crosshair_anywhere_on_the_drawn_Warden_from_3_to_10_metres_can_hit_it() =>
        Journey.Play(game =>
        {
            const int Every = 40;
            const float Soles = 0.15f;
            var (warden, view) = AloneWithTheWarden(game);
            var points = DrawnPoints(view).Where((_, i) => i % Every == 0).ToList();
            var missed = new SortedSet<string>();
            foreach (var metres in (float[])[3, 5, 7, 10])
            foreach (var chunk in points.Chunk(12))
            {
                // The Warden comes on, so the player steps back to the distance every few looks.
                StandBack(game, warden, metres);
                foreach (var (part, point) in chunk)
                {
                    var at = point();
                    if (at.Y < view.Transform.Position.Y + Soles)
                        continue;
                    game.AimAt(at);
                    if (!Services.ShootService.IsEnemyCanBeHit)
                        missed.Add($"{part} from {metres} m");
                }
            }
            Assert.True(missed.Count == 0, string.Join(", ", missed));
        });

    /// <summary>
    /// One who puts the crosshair beside the Warden, on the sky or the snow a hand's breadth past its plates, its stacks,
    /// its mortar, its pile drivers or its feet, does not have it red there: its hit shapes keep to what is drawn of it.
    /// </summary>
    [Fact]
    public void The_crosshair_beside_the_drawn_Warden_does_not_hit_it() =>
        Journey.Play(game =>
        {
            // Rays 4 cm apart where they pass the Warden; one that hits it must pass within 30 cm of what is drawn.
            const float Cell = 0.04f;
            const int Beside = 7;
            var (warden, view) = AloneWithTheWarden(game);
            var mask = ConfigConstants.LayerMaskBlockHit | ConfigConstants.LayerMaskHitTarget;
            var wide = new SortedSet<string>();
            foreach (var metres in (float[])[3, 6])
            {
                StandBack(game, warden, metres);
                var middle = view.Transform.Position + new Vector3(0, 2, 0);
                game.AimAt(middle);
                var eye = Camera.Main.Required().Transform.Position;
                var triangles = DrawnTriangles(view).ToList();
                var across = Vector3.Normalize(Vector3.Cross(middle - eye, Vector3.UnitY));
                var up = Vector3.Normalize(Vector3.Cross(across, middle - eye));
                var (drawn, hits) = (new HashSet<(int, int)>(), new Dictionary<(int, int), string>());
                for (var i = -70; i <= 70; i++)
                for (var j = -65; j <= 80; j++)
                {
                    var ray = new Ray(eye, Vector3.Normalize(middle + across * (i * Cell) + up * (j * Cell) - eye));
                    if (triangles.Any(triangle => Meets(ray, triangle)))
                        drawn.Add((i, j));
                    if (
                        PhysicsWorld.Raycast(ray, out var hit, ShootServiceAlgorithmLib.MaxDistanceRange, mask)
                        && hit.Collider.GetInParents<ActorLocationView>() == view
                    )
                        hits[(i, j)] = hit.Collider.SceneObject.Name;
                }
                foreach (var ((i, j), shape) in hits)
                {
                    var isNear = false;
                    for (var di = -Beside; di <= Beside && !isNear; di++)
                    for (var dj = -Beside; dj <= Beside && !isNear; dj++)
                        isNear = di * di + dj * dj <= Beside * Beside && drawn.Contains((i + di, j + dj));
                    if (!isNear)
                        wide.Add($"{shape} from {metres} m");
                }
            }
            Assert.True(wide.Count == 0, string.Join(", ", wide));
        });

    /// <summary>Arrives at the Crown and sits out the Warden's film, and slays its brood, to have it alone.</summary>
    private static (ILocationObject Warden, BaseLocationView View) AloneWithTheWarden(Playthrough game)
    {
        var warden = ArriveAndSitOutTheFilm(game);
        foreach (var skitter in game.Objects("skitter"))
            game.Slay(skitter);
        return (warden, game.View(warden));
    }

    /// <summary>Steps the player back from an actor to so many metres, along the line between them.</summary>
    private static void StandBack(Playthrough game, ILocationObject actor, float metres)
    {
        var metre = (float)Globals.Configs.Units.UnitsPerMeter;
        var (from, to) = (actor.Position, Services.Game.Avatar.Position);
        var back = Vector2.Normalize(new(to.X - from.X, to.Y - from.Y)) * metres;
        game.StandAt(from.X / metre + back.X, from.Y / metre + back.Y);
    }

    /// <summary>The sections of an actor's drawn figure, each with the bone that carries it.</summary>
    private static IEnumerable<(Transform Bone, Mesh Mesh, IEnumerable<int> Corners)> DrawnSections(
        BaseLocationView view
    )
    {
        foreach (var skin in view.GetAllInChildren<SkinnedMeshRenderer>())
        {
            if (skin.Mesh is not { } mesh)
                continue;
            for (var section = 0; section < mesh.SectionCount; section++)
            {
                var (start, count) = mesh.Section(section);
                yield return (skin.Bones[section]!, mesh, Enumerable.Range(start, count).Select(i => mesh.Indices[i]));
            }
        }
    }

    /// <summary>Points of an actor's drawn figure, each with the part that it is on, where they are at the time asked.</summary>
    private static IEnumerable<(string Part, Func<Vector3> Point)> DrawnPoints(BaseLocationView view) =>
        DrawnSections(view)
            .SelectMany(section =>
                section
                    .Corners.Distinct()
                    .Select(corner => (section.Bone, Local: section.Mesh.Vertices[corner].Position))
            )
            .Select(at =>
                (
                    at.Bone.SceneObject.Name,
                    // A hair inside the surface, towards the bone, as the crosshair is on the thing and not on its edge.
                    (Func<Vector3>)(() => Vector3.Lerp(at.Bone.TransformPoint(at.Local), at.Bone.Position, 0.08f))
                )
            );

    /// <summary>The triangles of an actor's drawn figure where they are now.</summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> DrawnTriangles(BaseLocationView view) =>
        DrawnSections(view)
            .SelectMany(section =>
                section
                    .Corners.Select(corner => section.Bone.TransformPoint(section.Mesh.Vertices[corner].Position))
                    .Chunk(3)
                    .Select(corners => (corners[0], corners[1], corners[2]))
            );

    /// <summary>Whether a ray passes through a triangle ahead of its origin.</summary>
    private static bool Meets(Ray ray, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        var (along, aside) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var p = Vector3.Cross(ray.Direction, aside);
        var determinant = Vector3.Dot(along, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var offset = ray.Origin - triangle.A;
        var u = Vector3.Dot(offset, p) / determinant;
        var q = Vector3.Cross(offset, along);
        var v = Vector3.Dot(ray.Direction, q) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(aside, q) / determinant > 0;
    }

    /// <summary>
    /// A brood skitter that has come up against the player's legs, on whichever side, is shot by one who turns the view
    /// down onto it and holds E: the camera turns down far enough for the crosshair to reach it.
    /// </summary>
    [Fact]
    public void A_skitter_at_the_player_s_legs_on_any_side_is_shot_by_one_who_turns_the_view_down_onto_it() =>
        Journey.Play(game =>
        {
            const float Touching = 0.65f;
            Arrive(game);
            foreach (var brood in game.Objects("skitter"))
                game.Slay(brood);
            var (cameras, steepest) = (game.Find<CameraManager>(), Globals.Configs.CameraPreset.VerticalCameraAngleMax);
            var missed = new List<string>();
            foreach (var bearing in Enumerable.Range(0, 8).Select(i => i * 45))
            {
                game.StandAt(32, 30);
                var radians = bearing * MathF.PI / 180;
                var skitter = game.Spawn("skitter", MathF.Sin(radians) * Touching, MathF.Cos(radians) * Touching);
                var (view, health) = (game.View(skitter), skitter.Health);
                // Turned towards it, from a level view, and then looked down at until the crosshair is on it; the
                // crosshair is right of the player's figure, so one who does not have it there turns a little further
                // left and looks down again.
                var (heading, pitch) = (0f, 0f);
                void Look()
                {
                    (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (heading, pitch);
                    cameras.Orbit.UpdateCamera(isInstant: true);
                    // The figure turns with the view, as it does while the mouse that turns the view is held.
                    Services.Game.Avatar.Angle = ((int)heading % 360 + 360) % 360;
                    game.Step();
                }
                bool IsOnIt() => Services.ShootService.CurrentTargetAtCrosshair == view;
                for (var aside = 0; aside <= 70 && !IsOnIt(); aside += 5)
                {
                    (heading, pitch) = (bearing - aside, 0);
                    for (Look(); !IsOnIt() && pitch < steepest; Look())
                        pitch = MathF.Min(pitch + 2, steepest);
                }
                var isRed = IsOnIt() && Services.ShootService.IsEnemyCanBeHit;
                game.SetKey(InputKey.E, true);
                for (var frame = 0; frame < 90 && skitter.Health >= health && !skitter.IsSuspended; frame++)
                    Look();
                game.SetKey(InputKey.E, false);
                if (!isRed)
                    missed.Add($"at {bearing} degrees the crosshair was not red on it, {pitch:0} degrees down");
                else if (skitter.Health >= health && !skitter.IsSuspended)
                    missed.Add($"at {bearing} degrees it was not hit");
                if (!skitter.IsSuspended)
                    game.Slay(skitter);
                game.Run(0.5);
            }
            Assert.True(missed.Count == 0, string.Join("; ", missed));
        });

    /// <summary>
    /// One beaten by the Warden who gets up there and goes straight back at it, holding E at its feet, loses no health
    /// while the revive's armour shows its countdown, though the Warden comes back at them once they shoot it.
    /// </summary>
    [Fact]
    public void One_who_gets_up_and_goes_straight_back_at_the_Warden_is_unhurt_while_the_revive_s_armour_lasts() =>
        Journey.Play(game =>
        {
            const string Armour = "secondWind";
            Arrive(game);
            game.FallBeside("warden");
            game.GetUpHere();
            var warden = game.Nearest("warden");
            var (health, fought, hurt) = (game.User.Parameters.Health, false, new List<string>());
            game.SetKey(InputKey.E, true);
            game.Until(
                () =>
                {
                    game.SteerTowards(warden.Position, 2);
                    fought |= (warden.Behaviour as BaseBehaviour)?.Id == "wardenFighting";
                    if (game.User.Parameters.Health < health)
                        hurt.Add($"{health} → {game.User.Parameters.Health}");
                    health = game.User.Parameters.Health;
                    return !game.User.EffectContainer.HasEffect(Armour);
                },
                within: 30,
                "the revive's armour to run out"
            );
            game.SetKey(InputKey.E, false);
            Assert.True(fought, "the Warden never came back at the player");
            Assert.True(hurt.Count == 0, string.Join(", ", hurt));
        });

    /// <summary>
    /// One who backs away from the Warden towards either edge of the place below its ring, and stands there looking at
    /// it, has the camera as far behind them as its arm reaches: nothing there pulls it in, so the Warden, its name and
    /// its health stay in view above the player.
    /// </summary>
    [Fact]
    public void Towards_the_edges_below_the_ring_nothing_pulls_the_camera_in() =>
        Journey.Play(game =>
        {
            Arrive(game);
            foreach (var skitter in game.Objects("skitter"))
                game.Slay(skitter);
            var warden = game.View(game.Nearest("warden")).Transform.Position;
            var root = Stage.Find<CharacterCameraRoot>().Required();
            var near = new List<string>();
            // Near either edge of the place, where a crag once stood at the player's back.
            foreach (var (east, north) in ((float, float)[])[(7.5f, 43), (8.5f, 44.5f), (59.5f, 41), (61, 41.5f)])
            {
                game.StandAt(east, north);
                var aim = warden + new Vector3(0, 2, 0);
                game.AimAt(aim);
                game.Run(1);
                game.AimAt(aim);
                var pivot = root.Parent.Position;
                var arm = Vector3.Distance(pivot, root.Transform.Position);
                var back = Vector3.Distance(pivot, CameraManager.Instance!.CameraFollower.Transform.Position);
                if (back < arm * 0.9f)
                    near.Add($"at {east}, {north} the camera stood {back:0.0} m back of its {arm:0.0}");
            }
            Assert.True(near.Count == 0, string.Join(", ", near));
        });

    /// <summary>
    /// Once the Warden is down, one who walks straight at the console as the compass points, from anywhere in its ring
    /// or on the slope below it where the fight may have ended, reaches it without being held: nothing between stops a
    /// walker that does not look like a wall, and no wall in the way holds them where it could not slide them on.
    /// </summary>
    [Fact]
    public void Once_the_Warden_is_down_one_who_walks_along_the_compass_reaches_the_console_from_anywhere_it_fell() =>
        Journey.Play(game =>
        {
            Arrive(game);
            game.Slay(game.Nearest("warden"));
            foreach (var skitter in game.Objects("skitter"))
                game.Slay(skitter);
            game.Run(3);
            var console = game.Nearest("beaconFrame").Position;
            var aim = game.View(game.Nearest("beaconFrame")).Transform.Position + new Vector3(0, 1, 0);
            var metre = (float)Globals.Configs.Units.UnitsPerMeter;
            var spots = new List<(float East, float North)>();
            for (var east = 6f; east <= 58; east += 4)
                foreach (var north in (float[])[33, 35.5f, 38])
                    spots.Add((east, north));
            for (var heading = 0; heading < 360; heading += 30)
                foreach (var radius in (float[])[5, 9, 14])
                    spots.Add(
                        (
                            32 + radius * MathF.Sin(heading * MathF.PI / 180),
                            53 + radius * MathF.Cos(heading * MathF.PI / 180)
                        )
                    );
            var held = new List<string>();
            foreach (var (east, north) in spots)
            {
                if (PositionLib.Create(east, north).SqDistance(console) < 16 * metre * metre)
                    continue;
                game.StandAt(east, north);
                var (last, since, until) = (Services.Game.Avatar.Position, Time.Seconds, Time.Seconds + 30);
                while (Time.Seconds < until)
                {
                    game.AimAt(aim);
                    if (game.SteerTowards(console, 2.5f))
                        break;
                    game.Step();
                    if (Services.Game.Avatar.Position.SqDistance(last) > metre * metre)
                        (last, since) = (Services.Game.Avatar.Position, Time.Seconds);
                    else if (Time.Seconds - since > 1.5)
                    {
                        held.Add($"from ({east:0.#}, {north:0.#}) held at {Services.Game.Avatar.Position}");
                        break;
                    }
                }
                game.SteerTowards(Services.Game.Avatar.Position, 1);
            }
            Assert.True(held.Count == 0, $"{held.Count} of {spots.Count}:\n" + string.Join("\n", held));
        });

    /// <summary>
    /// The Warden's step marks it to be attacked from the stair's head, with the compass on it, and keeps doing so once
    /// it is roused and the fight is on: one who has turned away from it, as one does who gets up after a beating, is
    /// shown where it is and how far.
    /// </summary>
    [Fact]
    public void The_Warden_is_marked_and_the_compass_keeps_to_it_through_the_fight() =>
        Journey.Play(game =>
        {
            Arrive(game);
            game.JumpToQuest("warden");
            var warden = game.Nearest("warden");
            var attack = Localization.Get("hint.fight");
            bool Marked() =>
                Services.HintService.ActiveHint is InteractHint { LocationObjects: [{ Key: "warden" }] }
                && Services.LocationViewService.GetView(warden).OrNull()?.GetInChildren<LocationObjectHintDisplay>()
                    is { IsVisibleInternal: true } caption
                && caption._captionHeader.Text == attack;
            bool Compass() =>
                CompassArrowHUD.Instance is { _rawImage.Enabled: true, _targetTransform: var target }
                && target == game.View(warden).Transform;
            game.Until(() => Marked() && Compass(), within: 10, "the Warden marked, and the compass on it");
            game.Until(
                () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
                within: 60,
                "the Warden's film"
            );
            game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30, "the film's end");
            game.Until(() => game.Location.Parameters.Get("bossRoused") >= 1, within: 15, "the Warden to be roused");
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            // Turned away from it, back down the stair.
            var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
            var away = eye - Vector3.Normalize(game.View(warden).Transform.Position - eye) * 10;
            game.AimAt(away with { Y = eye.Y - 0.15f });
            game.Until(
                () => Marked() && Compass() && game.Location.Parameters.Get("bossRoused") >= 1,
                within: 3,
                "the compass and the caption on the Warden while it is roused"
            );
        });

    /// <summary>Walks up the stair until the Warden's film begins, and waits for its end; gives the Warden.</summary>
    private static ILocationObject ArriveAndSitOutTheFilm(Playthrough game)
    {
        Arrive(game);
        var warden = game.Nearest("warden");
        game.Until(
            () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
            within: 60
        );
        game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
        return warden;
    }

    /// <summary>Walks up to the Warden once its film is over, and stands beside it until beaten.</summary>
    private static void FallUpClose(Playthrough game, ILocationObject warden)
    {
        game.Until(
            () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
            within: 60
        );
        new Salvager(game, delegate { }).Attend();
        game.Until(
            () =>
            {
                if (game.User.State == UserState.Dead)
                    return true;
                if (game.SteerTowards(warden.Position, 3))
                    game.SteerTowards(Services.Game.Avatar.Position, 1);
                return false;
            },
            within: 240,
            "the player to fall beside the Warden"
        );
    }

    /// <summary>The red ring shown on the ground, if any, within which the player stands.</summary>
    private static string? RingUnderfoot()
    {
        var feet = LocationController.ModelToViewPos(Services.Game.Avatar.Position) with { Y = 0 };
        foreach (var ring in Stage.FindAll<AttackIndicationMarkerHandler>())
        {
            var (centre, radius) = (ring.Transform.Position with { Y = 0 }, ring.Transform.LocalScale.X / 2);
            if (Vector3.Distance(centre, feet) < radius)
                return $"a ring of {radius:0.0} m, its middle {Vector3.Distance(centre, feet):0.0} m from the player";
        }
        return null;
    }

    private static float Metres(ILocationObject thing) =>
        MathF.Sqrt(thing.Position.SqDistance(Services.Game.Avatar.Position)) / Globals.Configs.Units.UnitsPerMeter;

    /// <summary>
    /// One who has turned their back on the Warden, as one does who runs from a ring, and stands: each blow that lands has
    /// first been shown on the screen, where it lands or where it comes from, for the length of the quickest wind-up.
    /// </summary>
    [Fact]
    public void A_player_who_turns_their_back_on_the_Warden_sees_each_blow_coming_before_it_lands() =>
        Journey.Play(game =>
        {
            const double QuickestWindUp = 1.2;
            var warden = ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            TurnAwayFrom(game, warden);

            using var rings = new ShownRings(warden).Watch();
            var (health, blows) = (game.User.Parameters.Health, new List<double>());
            game.Until(
                () =>
                {
                    rings.Look();
                    if (game.User.Parameters.Health < health)
                    {
                        blows.Add(rings.ShownFor());
                        health = game.User.Parameters.Health;
                    }
                    return blows.Count >= 4;
                },
                within: 90,
                "four of the Warden's blows"
            );
            Assert.All(blows, shown => Assert.InRange(shown, QuickestWindUp, 10));
        });

    /// <summary>
    /// One who stands with their back to the Warden while it comes up and strikes keeps seeing their own figure and the
    /// ground at their feet: no part of the Warden comes between them and the camera.
    /// </summary>
    [Fact]
    public void The_Warden_that_comes_up_behind_the_player_never_hides_the_player_from_the_camera() =>
        Journey.Play(game =>
        {
            var warden = ArriveAndSitOutTheFilm(game);
            new Salvager(game, delegate { }).Attend();
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            TurnAwayFrom(game, warden);

            var parts = game.View(warden).GetAllInChildren<Renderer>();
            var (health, blows, hidden) = (game.User.Parameters.Health, 0, new List<string>());
            game.Until(
                () =>
                {
                    var eye = Camera.Main.Required().Transform.Position;
                    var feet = LocationController.ModelToViewPos(Services.Game.Avatar.Position);
                    foreach (var height in (float[])[0.1f, 1, 1.6f])
                    {
                        var figure = feet + new Vector3(0, height, 0);
                        if (parts.FirstOrDefault(part => Crosses(part, eye, figure)) is { } part)
                            hidden.Add(
                                $"its {part.SceneObject.Name} before the player's figure at {height} m, the Warden "
                                    + $"{Math.Sqrt(warden.Position.SqDistance(Services.Game.Avatar.Position)) / 1000:0.0} m "
                                    + $"from the player, the camera {Vector3.Distance(eye, feet):0.0} m from the player"
                            );
                    }
                    if (game.User.Parameters.Health < health)
                        (blows, health) = (blows + 1, game.User.Parameters.Health);
                    return blows >= 3;
                },
                within: 90,
                "three of the Warden's blows"
            );
            Assert.True(hidden.Count == 0, string.Join("\n", hidden.Distinct().Take(6)));
        });

    /// <summary>
    /// One who walks round the Warden just inside the ring of pillars, the view on it and leaving each red ring, has the
    /// camera behind the pillars to either side: the camera keeps its distance, the player's figure stays unfaded, no
    /// pillar stands solid between it and the camera, and the ground at their feet, where a red ring shows, stays on the
    /// screen.
    /// </summary>
    [Fact]
    public void A_player_who_strafes_round_the_Warden_among_the_pillars_is_never_hidden_by_them() =>
        Journey.Play(game =>
        {
            const float InsideThePillars = 11.5f;
            Arrive(game);
            var warden = game.Nearest("warden");
            var (middle, rings) = (warden.Position, new RedRings().Watch());
            game.Until(
                () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
                within: 60
            );
            game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
            var player = new Salvager(game, delegate { }) { Rings = rings };
            player.Attend();

            var centre = LocationController.ModelToViewPos(middle);
            var pillars = Stage
                .FindAll<MeshRenderer>()
                .Where(part =>
                    part.SceneObject.Name == "Column" && Vector3.Distance(part.Transform.Position, centre) < 15
                )
                .ToList();
            Assert.Equal(6, pillars.Count);
            var figure = game.View(Services.Game.Avatar);
            var hidden = new List<string>();
            player.Circle(
                middle,
                InsideThePillars,
                warden,
                () =>
                {
                    var camera = Camera.Main.Required();
                    var eye = camera.Transform.Position;
                    var feet = LocationController.ModelToViewPos(Services.Game.Avatar.Position);
                    // To the north stands the beacon, which is solid and stops the camera as any wall does, and to
                    // the south the arch at the head of the stair, which a journey of its own looks
                    // into: only the pillars within 45 degrees of east and west are looked into here.
                    if (MathF.Abs(feet.X - centre.X) < InsideThePillars * MathF.Sqrt(0.5f))
                        return;
                    var where =
                        $"the player {Vector3.Distance(feet with { Y = 0 }, centre with { Y = 0 }):0.0} m "
                        + $"from the middle, the camera {Vector3.Distance(eye, feet):0.0} m from the player";
                    if (figure.Fade < 1)
                        hidden.Add($"the player faded to {figure.Fade:0.00}, {where}");
                    foreach (var height in (float[])[0.1f, 1, 1.6f])
                        if (
                            pillars.Any(pillar =>
                                IsSolid(pillar) && Crosses(pillar, eye, feet + new Vector3(0, height, 0))
                            )
                        )
                            hidden.Add($"a solid pillar before the player's figure at {height} m, {where}");
                    var ahead = feet + Vector3.Normalize(camera.Transform.Forward with { Y = 0 });
                    var point = camera.WorldToScreenPoint(ahead);
                    if (
                        point.Z <= 0
                        || point.X < 0
                        || point.X > Display.Width
                        || point.Y < 0
                        || point.Y > Display.Height
                    )
                        hidden.Add($"the ground a metre before the player's feet off the screen, {where}");
                }
            );
            rings.Dispose();
            Assert.True(hidden.Count == 0, $"{hidden.Count} frames:\n" + string.Join("\n", hidden.Distinct().Take(8)));
        });

    /// <summary>
    /// One who climbs the stair and walks through the arch at its head, to either side inside it while the Warden still
    /// sleeps, and back out and down, has the camera at its distance behind them all the way: the player's figure stays
    /// unfaded and the arch never stands solid between it and the camera.
    /// </summary>
    [Fact]
    public void A_player_at_the_head_of_the_stair_keeps_the_camera_out_of_its_arch() =>
        Journey.Play(game =>
        {
            Arrive(game);
            var head = LocationController.ModelToViewPos(new MPoint(32000, 40000));
            var walls = Stage
                .FindAll<MeshRenderer>()
                .Where(part =>
                    part.SceneObject.Name is "Arch" or "Rampart"
                    && Vector3.Distance(part.Transform.Position with { Y = 0 }, head with { Y = 0 }) < 9
                )
                .ToList<Renderer>();
            Assert.Contains(walls, part => part.SceneObject.Name == "Arch");
            var figure = game.View(Services.Game.Avatar);
            var hidden = new List<string>();
            foreach (var (x, z) in ((int, int)[])[(32, 33), (32, 41), (27, 41), (37, 41), (32, 41), (32, 33)])
            {
                var spot = new MPoint(x * 1000, z * 1000);
                game.Until(
                    () =>
                    {
                        Assert.False(Services.Game.CutsceneManager.IsCutsceneActive, "the Warden to sleep on");
                        var eye = Camera.Main.Required().Transform.Position;
                        var feet = LocationController.ModelToViewPos(Services.Game.Avatar.Position);
                        var where =
                            $"on the way to ({x}, {z}), the player at {Services.Game.Avatar.Position}, "
                            + $"the camera {Vector3.Distance(eye, feet):0.0} m from the player";
                        if (figure.Fade < 1)
                            hidden.Add($"the player faded to {figure.Fade:0.00} {where}");
                        foreach (var height in (float[])[0.1f, 1, 1.6f])
                            if (
                                walls.FirstOrDefault(part =>
                                    IsSolid(part) && Crosses(part, eye, feet + new Vector3(0, height, 0))
                                ) is
                                { } wall
                            )
                                hidden.Add($"a solid {wall.SceneObject.Name} before the figure at {height} m {where}");
                        return game.SteerTowards(spot, 0.5f);
                    },
                    within: 30,
                    $"the player at ({x}, {z})"
                );
            }
            Assert.True(hidden.Count == 0, $"{hidden.Count} frames:\n" + string.Join("\n", hidden.Distinct().Take(8)));
        });

    /// <summary>
    /// One who stands where the film left them sees the Warden go on getting up in the seconds before its fight: it
    /// heaves itself the rest of the way up and raises its fists above its head, and it stands when it first takes aim.
    /// </summary>
    [Fact]
    public void The_Warden_is_seen_getting_up_between_its_film_and_its_first_aim() =>
        Journey.Play(game =>
        {
            Arrive(game);
            var warden = game.Nearest("warden");
            var figure = game.View(warden).GetInChildren<Animator>()!;
            var (head, elbow) = (
                figure.Transform.FindDescendant("Head")!,
                figure.Transform.FindDescendant("RightForearm")!
            );
            game.Until(
                () => Services.Game.CutsceneManager.IsCutsceneActive || game.SteerTowards(warden.Position, 2),
                within: 60
            );
            game.Until(() => !Services.Game.CutsceneManager.IsCutsceneActive, within: 30);
            using var rings = new ShownRings(warden).Watch();
            var (over, highest, raised) = (head.Position.Y, head.Position.Y, false);
            game.Until(
                () =>
                {
                    highest = Math.Max(highest, head.Position.Y);
                    raised |= elbow.Position.Y > head.Position.Y;
                    return rings.FirstAimedAt is not null;
                },
                within: 30,
                "the Warden's first aim"
            );
            Assert.InRange(highest - over, 0.3f, 2);
            Assert.True(raised, "the Warden's fists raised above its head");
            Assert.NotEqual("Waking", figure.StateName());
        });

    /// <summary>Whether a part is drawn whole, and not faded for the camera to see through it.</summary>
    private static bool IsSolid(Renderer part) =>
        part.Get<DitherTransparency>()?.GetTransparency16() is not < DitherTransparency.MAX;

    /// <summary>Whether one of a drawn part's triangles cuts the line between two points.</summary>
    private static bool Crosses(Renderer part, Vector3 from, Vector3 to)
    {
        if (!part.Enabled || !part.SceneObject.ActiveInHierarchy)
            return false;
        var (mesh, placing) = part switch
        {
            MeshRenderer drawn => (drawn.Mesh, (Func<int, Matrix4x4?>)(_ => drawn.Transform.LocalToWorld)),
            SkinnedMeshRenderer skinned => (
                skinned.Mesh,
                section => section < skinned.Bones.Length ? skinned.Bones[section]?.LocalToWorld : null
            ),
            _ => (null, _ => null),
        };
        if (mesh is null)
            return false;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var section = 0; section < mesh.SectionCount; section++)
        {
            if (placing(section) is not { } m)
                continue;
            var (start, count) = mesh.Section(section);
            for (var i = start; i < start + count; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]].Position, m);
                var b = Vector3.Transform(vertices[indices[i + 1]].Position, m);
                var c = Vector3.Transform(vertices[indices[i + 2]].Position, m);
                if (ControlJourneys.Pierces(from, to, a, b, c))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Drags the view round until the Warden is behind the camera.</summary>
    private static void TurnAwayFrom(Playthrough game, ILocationObject warden)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        for (var drags = 0; drags < 12 && Facing(warden) > -0.9f; drags++)
            game.Drag(middle, middle + new Vector2(Display.Width / 8f, 0));
        Assert.True(Facing(warden) <= -0.9f, "the view to be turned away from the Warden");
    }

    /// <summary>The cosine between the way the camera looks and the way to the Warden, on the ground.</summary>
    private static float Facing(ILocationObject warden)
    {
        var eye = Camera.Main.Required().Transform;
        var way = LocationController.ModelToViewPos(warden.Position) - eye.Position;
        return Vector2.Dot(Vector2.Normalize(eye.Forward.XZ), Vector2.Normalize(way.XZ));
    }

    private static void Arrive(Playthrough game, int? seed = null, int level = 6)
    {
        if (seed is not null)
        {
            var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
            var record = JObject.Parse(File.ReadAllText(path));
            record["Random"] = new JObject { ["RandomSeed"] = seed };
            File.WriteAllText(path, record.ToString());
        }
        game.Start();
        while (game.User.ExperienceLevel.Level < level)
            game.Cheat("level");
        game.Give("bandage", 4);
        game.Enter("crown");
        game.Equip("gun2");
        game.Equip("body_2");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        new Salvager(game, delegate { }).Attend();
    }

    /// <summary>
    /// The Warden's red rings, each from the moment that it takes aim, and when the middle of the latest, where its blow
    /// lands or, for a ring about the Warden itself, where the Warden stands, was first on the screen.
    /// </summary>
    private sealed class ShownRings(ILocationObject warden) : INotificationObserver, IDisposable
    {
        private MPoint? _centre;
        private double? _seenSince;

        /// <summary>When the Warden first took aim, if it has.</summary>
        public double? FirstAimedAt { get; private set; }

        public ShownRings Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        /// <summary>Called each frame: notes whether the latest ring's middle is in the view.</summary>
        public void Look()
        {
            if (_centre is not { } centre || _seenSince is not null)
                return;

            var point = Camera.Main.Required().WorldToScreenPoint(LocationController.ModelToViewPos(centre));
            var isInView =
                point.Z > 0 && point.X >= 0 && point.X <= Display.Width && point.Y >= 0 && point.Y <= Display.Height;
            if (isInView)
                _seenSince = Time.RealSeconds;
        }

        /// <summary>Seconds since the latest ring came into view, or 0 if it has not.</summary>
        public double ShownFor() => _seenSince is { } since ? Time.RealSeconds - since : 0;

        public void OnNotification(object sender, INotification notification)
        {
            if (notification is NotificationLockTarget { TargetPoint: { } centre } aim && aim.LocationObject == warden)
            {
                (_centre, _seenSince) = (centre, null);
                FirstAimedAt ??= Time.RealSeconds;
            }
        }
    }

    /// <summary>How many times the Warden has taken aim.</summary>
    private sealed class AimCount(ILocationObject warden) : INotificationObserver, IDisposable
    {
        public int Count { get; private set; }

        public AimCount Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        public void OnNotification(object sender, INotification notification)
        {
            if (notification is NotificationLockTarget { TargetPoint: not null } aim && aim.LocationObject == warden)
                Count++;
        }
    }

    /// <summary>
    /// Counts the blows that lower the player's health, and how low it goes. The stamp and the shell hurt through their
    /// shock's own script, which tells of no attacker, so it is the health itself that is watched.
    /// </summary>
    private sealed class BlowWatch(ParameterContainer health) : INotificationObserver
    {
        public int Landed { get; private set; }

        public long Lowest { get; private set; } = health.Health;

        /// <summary>The most health taken at once, by one blow or by several within a fifth of a second.</summary>
        public long Heaviest { get; private set; }

        private const double Together = 0.2;
        private long _together;
        private double _lastAt = double.MinValue;

        public void OnNotification(object sender, INotification notification)
        {
            if (
                sender != health
                || notification is not NotificationParameterChanged { ParameterId: ParameterContainer.HealthKey } change
                || change.NewValue >= change.OldValue
            )
                return;
            Landed++;
            Lowest = Math.Min(Lowest, change.NewValue);
            // Blows that land within a few frames of each other are one to the eye.
            var now = Time.RealSeconds;
            _together =
                now - _lastAt < Together
                    ? _together + (change.OldValue - change.NewValue)
                    : change.OldValue - change.NewValue;
            (_lastAt, Heaviest) = (now, Math.Max(Heaviest, _together));
        }
    }
}
