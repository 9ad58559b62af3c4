using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>Shots, swings and throws, and what is seen of them.</summary>
public sealed class CombatJourneys
{
    private static ShootService Shooting => Services.ShootService;
    private static int Bullets => Avatar.WeaponOrHandItem.GetWeaponBulletsCount();
    private static bool IsShieldAside => Avatar.Skills.Get(Globals.Configs.Alias.ShieldRestrictedSkillId) > 0;

    [Fact]
    public void A_head_shot_is_critical_a_wall_stops_it_and_an_empty_clip_reloads() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun4");
            PlayerPrefsWrapper.UserCameraSettings.IsAutoReload = false;
            var hits = RecordHits();
            var rival = game.Dummy(0, 9);
            var clip = Bullets;

            var fence = Fence(north: 5);
            game.AimAt(PartOf(rival, "Head"));
            game.Press(InputKey.E);
            game.Run(0.6);
            Assert.Empty(hits);
            Assert.Equal(clip, Bullets);

            fence.Destroy();
            game.AimAt(PartOf(rival, "Head"));
            var pitch = Eye.Forward.Y;
            game.Press(InputKey.E);
            game.Step(2);
            Assert.Equal([(25, true)], hits);
            Assert.Equal((50, clip - 1), (rival.Health, Bullets));
            Assert.NotNull(Stage.Find<Projectile>());
            Assert.Contains(
                Stage.FindAll<ParticleEffect>(),
                effect => effect.SceneObject.Name.Contains("blood", StringComparison.OrdinalIgnoreCase)
            );
            Assert.True(Eye.Forward.Y > pitch, "the shot kicks upwards");
            game.Run(1);
            Assert.Equal(pitch, Eye.Forward.Y, 0.001f);

            game.AimAt(PartOf(rival, "Body"));
            game.Hold(InputKey.E, until: () => (rival.Health = 75) > 0 && Bullets == 0);
            var progress = new List<float>();
            Shooting.OnReloadProgress += progress.Add;
            game.Until(() => Bullets == clip, within: 3);
            Assert.True(progress.Count > 10 && progress[^1] == 1);
            Assert.Equal(1, Stage.Find<UIReloadButton>(includeInactive: true)!.FillAmount.Value);
        });

    /// <summary>
    /// One who stops on the road into the relay, where the strider walks its forecourt a little beyond the pistol's reach,
    /// is noticed and come at: the strider walks in to them well within the pistol's reach instead of strolling out of it.
    /// </summary>
    [Fact]
    public void The_relays_strider_comes_in_to_one_on_the_road_within_the_pistol_s_reach() =>
        Journey.Play(game =>
        {
            const float WellWithin = 13;
            var strider = ArmedBeforeTheStrider(game);
            var reach = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]);
            // On the road in, as far south of the middle of the forecourt's near edge as the pistol reaches.
            game.StandAt(34.5f, 27 - reach);
            game.Until(
                () =>
                    MathF.Sqrt(strider.Position.SqDistance(Avatar.Position)) / Globals.Configs.Units.UnitsPerMeter
                    < WellWithin,
                within: 40,
                "the strider to come in"
            );
            Assert.True(game.User.State == UserState.Alive);
        });

    [Fact]
    public void Held_E_keeps_the_pistol_firing_at_the_relays_strider_through_a_reload_and_only_within_reach() =>
        Journey.Play(game =>
        {
            var strider = ArmedBeforeTheStrider(game);
            var full = strider.Health;
            var clip = Bullets;

            // Only the first shot is the press's; the rest are the held key's, while the crosshair follows the machine.
            // Struck, the machine comes at the player over the open forecourt: out of reach it is held where it stood.
            foreach (var (metres, seconds) in new[] { (10, 5.0), (19, 2.0) })
            {
                game.StandAt(strider.Position.X / 1000f, strider.Position.Y / 1000f - metres);
                var stood = strider.Position;
                var (shots, hits) = HoldE(
                    game,
                    seconds,
                    () =>
                    {
                        strider.Health = full;
                        if (metres > 16)
                            game.Location.TeleportObject(strider, stood);
                        game.AimAt(Trunk(strider));
                    }
                );
                game.Run(1.5);

                if (metres < 16)
                {
                    Assert.True(shots > clip, $"{shots} shots from a clip of {clip}");
                    Assert.Equal(shots, hits.Count);
                }
                else
                    Assert.Equal((1, 0), (shots, hits.Count));
            }
        });

    /// <summary>
    /// From 10 m a rough drag leaves the crosshair beside the walking machine, a hand's breadth or a good 150 pixels of
    /// the screen off: the pistol fires at it all the same, and the crosshair is red while it does. Further off, or with
    /// a wall before it, the held key fires nothing more than the press did, and the crosshair is never red.
    /// </summary>
    [Fact]
    public void Held_E_hits_the_relays_strider_with_the_crosshair_beside_it_but_not_far_off_nor_through_a_wall() =>
        Journey.Play(game =>
        {
            var strider = ArmedBeforeTheStrider(game);
            var (full, health) = (strider.Health, Avatar.Health);

            foreach (
                var (beside, walled) in new[]
                {
                    (0.5f, false),
                    (-1f, false),
                    (2.5f, false),
                    (-2.5f, false),
                    (4.5f, false),
                    (0.5f, true),
                }
            )
            {
                game.StandAt(strider.Position.X / 1000f, strider.Position.Y / 1000f - 10);
                var fence = walled ? Fence(north: 4) : null;
                var (red, pixels) = (0, 0f);
                var (shots, hits) = HoldE(
                    game,
                    2.5,
                    () =>
                    {
                        (strider.Health, Avatar.Health) = (full, health);
                        game.AimAt(Beside(strider, beside));
                        red += game.Shows("CanHit") ? 1 : 0;
                        pixels = MathF.Abs(Camera.Main!.WorldToScreenPoint(Trunk(strider)).X - Middle.X);
                    }
                );
                game.Run(1);
                fence?.Destroy();

                var what = $"{shots} shots, {hits.Count} hits and {red} red frames {beside} m ({pixels:0} px) beside";
                if (walled || MathF.Abs(beside) > 4)
                    // The press fires once, unless the clip is being filled again.
                    Assert.True(shots <= 1 && (hits.Count, red) == (0, 0), what);
                else
                {
                    // The last shot may leave as the machine walks out of the sweep.
                    Assert.True(shots >= 3 && hits.Count >= shots - 1 && red > 0, what);
                    Assert.True(MathF.Abs(beside) < 2 || pixels > 120, what);
                }
            }
        });

    [Fact]
    public void The_relays_strider_spares_a_player_on_arrival_and_loses_to_one_who_holds_E_at_it_from_10_m() =>
        Journey.Play(game => FaceTheStrider(game, armed: true));

    [Fact]
    public void The_relays_strider_kills_a_player_who_stands_before_it_unarmed() =>
        Journey.Play(game => FaceTheStrider(game, armed: false));

    private static void FaceTheStrider(Playthrough game, bool armed)
    {
        game.Start().Enter("relay");
        var strider = game.Nearest("strider");
        var health = Avatar.Health;
        game.Run(6);
        Assert.Equal(health, Avatar.Health);

        // Held fire wakes it from 10 m; one who does nothing has to walk into its notice first.
        game.StandAt(strider.Position.X / 1000f, strider.Position.Y / 1000f - (armed ? 10 : 8));
        var started = Time.RealSeconds;
        if (armed)
        {
            game.Draw("gun1");
            InputFeed.Press(InputKey.E);
            while (!strider.IsDead() && !Avatar.IsDead() && Time.RealSeconds < started + 60)
                game.AimAt(Beside(strider, 0.5f));
            InputFeed.Release(InputKey.E);
            Assert.True(strider.IsDead(), $"the strider stands after {Time.RealSeconds - started:0} s");
            Assert.True(Avatar.Health >= health / 3, $"{Avatar.Health} of {health} health left");
        }
        else
            game.Until(() => Avatar.IsDead(), within: 60);
    }

    [Fact]
    public void The_horde_comes_into_sight_at_home_and_loses_to_a_player_who_turns_to_it_and_holds_E() =>
        Journey.Play(game => MeetTheHorde(game, HordeFight.TurnsAndHoldsE));

    [Fact]
    public void The_horde_at_home_hurts_a_player_who_does_nothing() =>
        Journey.Play(game => MeetTheHorde(game, HordeFight.None));

    /// <summary>One who has never fought a horde does what the arrival says and no more: not a turn, E held.</summary>
    [Fact]
    public void The_horde_at_home_loses_to_a_newcomer_who_holds_E_where_they_came_in_as_the_arrival_says() =>
        Journey.Play(game => MeetTheHorde(game, HordeFight.HoldsE));

    private enum HordeFight
    {
        None,
        HoldsE,
        TurnsAndHoldsE,
    }

    /// <summary>
    /// Home from a trip at level 4 with the pipe pistol, as the wave that waited comes in. One who fights turns with
    /// the pointer, the camera level as it stands, and holds E.
    /// </summary>
    private static void MeetTheHorde(Playthrough game, HordeFight fight)
    {
        game.Start();
        while (game.User.ExperienceLevel.Level < 4)
            game.Cheat("level");
        game.Draw("gun1");
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
        game.LeaveToMap();
        game.Enter(Staging.HomeSlot);
        var full = Avatar.Health;
        var horde = game.Horde();
        Assert.Equal(3, horde.Count);
        Assert.True(game.Sees("skitters"), "the arrival says what comes");
        // They come out of the burrow beyond the meadow, in sight and half a minute's walk from the yard.
        Assert.All(horde, skitter => Assert.True(Metres(skitter) >= 30, $"a skitter {Metres(skitter):0.0} m off"));

        var started = Time.RealSeconds;
        if (fight == HordeFight.None)
        {
            game.Run(30);
            Assert.True(Avatar.Health < full, "the horde leaves alone one who does nothing");
            return;
        }
        if (fight == HordeFight.HoldsE)
        {
            Assert.True(game.Sees("hold E to fire"), "the arrival says how to fight it");
            InputFeed.Press(InputKey.E);
            var lowest = full;
            game.Until(
                () =>
                {
                    lowest = Math.Min(lowest, Avatar.Health);
                    return horde.All(skitter => skitter.IsDead()) || Avatar.IsDead();
                },
                within: 60
            );
            InputFeed.Release(InputKey.E);
            Assert.True(
                horde.All(skitter => skitter.IsDead()),
                $"{horde.Count(skitter => !skitter.IsDead())} skitters stand after {Time.RealSeconds - started:0} s, at "
                    + string.Join(
                        ", ",
                        horde.Where(skitter => !skitter.IsDead()).Select(skitter => $"{Metres(skitter):0.0} m")
                    )
            );
            Assert.True(lowest >= full / 2, $"{lowest} of {full} health at the lowest");
            return;
        }

        // One who is slow to see them turns only when the first is at hand.
        game.Until(() => horde.Min(Metres) < 2.5f, within: 30);
        InputFeed.Press(InputKey.E);
        InputFeed.MovePointer(Middle);
        InputFeed.Press(InputKey.MouseLeft);
        var x = Middle.X;
        while (horde.Any(skitter => !skitter.IsDead()) && !Avatar.IsDead() && Time.RealSeconds < started + 60)
        {
            var target = horde.Where(skitter => !skitter.IsDead()).MinBy(Metres)!;
            var to = ViewOf(target).Transform.Position - Eye.Position;
            var heading = MathF.Atan2(to.X, to.Z) * 180 / MathF.PI;
            var turn = ((heading - Orbit.LookAngleX) % 360 + 540) % 360 - 180;
            // A hand on the pointer turns a little each frame, and lifts to start again at the edge.
            if (MathF.Abs(x - Middle.X) > Display.Width / 3)
            {
                InputFeed.Release(InputKey.MouseLeft);
                game.Step();
                x = Middle.X;
                InputFeed.MovePointer(Middle);
                InputFeed.Press(InputKey.MouseLeft);
            }
            x += Math.Clamp(turn * 2, -24, 24);
            InputFeed.MovePointer(new(x, Middle.Y));
            game.Step();
        }
        InputFeed.Release(InputKey.MouseLeft);
        InputFeed.Release(InputKey.E);
        Assert.True(
            horde.All(skitter => skitter.IsDead()),
            $"{horde.Count(skitter => !skitter.IsDead())} skitters stand after {Time.RealSeconds - started:0} s"
        );
        Assert.True(Avatar.Health >= full / 3, $"{Avatar.Health} of {full} health left");

        static float Metres(ILocationObject skitter) =>
            new Vector2(skitter.Position.X - Avatar.Position.X, skitter.Position.Y - Avatar.Position.Y).Length()
            / Globals.Configs.Units.UnitsPerMeter;
    }

    [Fact]
    public void The_relays_strider_hurts_a_player_once_a_shot_whether_the_player_stands_dodges_or_backs_away() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            game.Draw("gun1");
            var strider = game.Nearest("strider");
            var skitters = game.Objects("skitter");
            var (full, damage) = (strider.Health, strider.Skills.Get("damage"));

            // Still, then sideways and back and forth in turns of a second, with the skitters there and without.
            foreach (
                var (withSkitters, keys) in new (bool, (InputKey, InputKey)?)[]
                {
                    (true, null),
                    (true, (InputKey.A, InputKey.D)),
                    (true, (InputKey.S, InputKey.W)),
                    (false, null),
                }
            )
            {
                if (!withSkitters)
                    skitters.ForEach(skitter => game.Location.Remove(skitter));
                game.StandAt(strider.Position.X / 1000f, strider.Position.Y / 1000f - 8);
                var watch = new HitWatch();
                NotificationCenter.AddObserver(watch);
                var (health, drops) = (Avatar.Health, new List<int>());
                InputFeed.Press(InputKey.E);
                for (var started = Time.RealSeconds; Time.RealSeconds < started + 12; )
                {
                    if (keys is var (one, other))
                    {
                        var turn = (int)(Time.RealSeconds - started) % 2 == 1;
                        game.SetKey(one, !turn);
                        game.SetKey(other, turn);
                    }
                    // The player's fire keeps the machine fighting; both are kept alive through the watch.
                    strider.Health = full;
                    game.AimAt(Beside(strider, 0.5f));
                    if (Avatar.Health < health)
                        drops.Add(health - Avatar.Health);
                    health = Avatar.Health = Math.Max(Avatar.Health, 50);
                }
                InputFeed.Release(InputKey.E);
                if (keys is var (first, second))
                {
                    game.SetKey(first, false);
                    game.SetKey(second, false);
                }
                NotificationCenter.RemoveObserver(watch);

                var shots = watch.Shots.Where(shot => shot.Attacker == strider).Select(shot => shot.At).ToList();
                var what = $"{keys}: {shots.Count} shots, {watch.Hits.Count} hits, drops {string.Join(" ", drops)}";
                Assert.True(shots.Count >= 4, what);
                Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 2.3, what));
                // One who stands is hit by every shot; one who dodges is missed by some, and never hit twice.
                Assert.True(keys is null ? watch.Hits.Count == shots.Count : watch.Hits.Count <= shots.Count, what);
                Assert.All(watch.Hits, hit => Assert.Contains(hit.At, shots));
                Assert.Equal(Enumerable.Repeat(damage, watch.Hits.Count), drops);
                game.Run(3);
            }
        });

    /// <summary>The creatures' shots, and the hits that reach the player, with the time of each.</summary>
    private sealed class HitWatch : INotificationObserver
    {
        public List<(ILocationObject Attacker, double At)> Shots { get; } = [];
        public List<(ILocationObject Attacker, double At)> Hits { get; } = [];

        public void OnNotification(object sender, INotification notification)
        {
            if (notification is NotificationAttackMade { Attacker.IsPlayer: false } shot)
                Shots.Add((shot.Attacker, Time.RealSeconds));
            else if (notification is NotificationTargetDamaged { Target.IsPlayer: true } hit)
                Hits.Add((hit.Attacker, Time.RealSeconds));
        }
    }

    [Fact]
    public void A_swing_hits_all_in_reach_once_and_an_abandoned_one_hits_nobody() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("shield");
            var hits = RecordHits();
            var (left, right) = (game.Dummy(-0.6f, 1.3f), game.Dummy(0.6f, 1.3f));

            // A weapon drawn in mid-swing.
            game.Press(InputKey.E);
            Assert.True(IsShieldAside);
            game.Draw("spear");
            Assert.False(IsShieldAside);

            // A roll in mid-swing.
            game.Press(InputKey.E);
            Assert.True(IsShieldAside);
            game.Click("RollButton");
            game.Run(1.5);
            Assert.False(IsShieldAside);
            Assert.Empty(hits);

            Avatar.Angle = 0;
            game.StandAt(32, 32);
            game.Dummy(0, 2.4f);
            Fence(north: 1.9f);
            game.AimAt(Eye.Position + Vector3.Forward * 20 + Vector3.Up * 2);
            game.Press(InputKey.E);
            game.Run(1);
            Assert.Equal(2, hits.Count);
            Assert.True(left.Health < 75 && right.Health < 75);

            // The weapon in hand is looked at again in mid-swing, as an upgrade does: the blow still lands.
            (left.Health, right.Health) = (75, 75);
            game.Press(InputKey.E);
            NotificationCenter.AddNotification(game.User, new NotificationItemUpgraded());
            NotificationCenter.FireAll();
            game.Run(1);
            Assert.Equal(4, hits.Count);

            // One of the two dies before the blow lands.
            game.Press(InputKey.E);
            left.Health = 0;
            left.CheckAlive();
            game.Run(1);
            Assert.Equal(5, hits.Count);

            // The other is taken out of the location before the blow lands, without dying: the blow finds nobody.
            game.Press(InputKey.E);
            game.Location.Remove(right);
            game.Run(1);
            Assert.Equal(5, hits.Count);
        });

    [Fact]
    public void A_blow_and_a_reload_that_fall_due_after_the_player_has_gone_come_to_nothing() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var player = Avatar;
            game.Draw("spear");
            var hits = RecordHits();
            game.Dummy(0, 1.4f);

            // On the way out the avatar goes first, and the scene only later.
            game.Press(InputKey.E);
            Assert.True(Shooting.IsAttackInProgress);
            Services.Game.UnloadAvatar();
            game.Run(1);
            Services.Game.SetCurrentPlayerAvatar(player);
            Assert.Empty(hits);

            game.Unequip("weapon");
            game.Draw("gun1");
            PlayerPrefsWrapper.UserCameraSettings.IsAutoReload = false;
            game.AimAt(PartOf(game.Dummy(0, 9), "Body"));
            game.Press(InputKey.E);
            game.Run(0.5);
            var (spent, completed) = (Bullets, 0);
            Shooting.OnReloadCompleted += () => completed++;
            game.Press(InputKey.R);
            Services.Game.UnloadAvatar();
            game.Until(() => completed > 0, within: 5);
            Services.Game.SetCurrentPlayerAvatar(player);
            Assert.Equal(spent, Bullets);
            Assert.Equal(1, Stage.Find<UIReloadButton>(includeInactive: true)!.FillAmount.Value);
        });

    /// <summary>
    /// A skitter that bites at the player's feet is seen from high above, where its spindly legs hide little of the
    /// ground: the crosshair on its feet, or between them, meets the ground nearer than the machine's middle, and
    /// such ground stops a shot as a wall would, unless the crosshair meets the machine itself.
    /// </summary>
    [Fact]
    public void A_skitter_at_the_feet_is_hit_by_the_pistol_and_the_axe_with_the_crosshair_on_its_feet_or_its_body() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var hits = RecordHits();
            var skitter = game.SpawnNear("skitter", 0, 1.5f);
            skitter.Behaviour = null;
            var full = skitter.Health;
            game.Run(1);
            var root = ViewOf(skitter).Transform.Position;

            // It faces the player, crouched: the fore feet are the nearer pair.
            var spots = new (string Name, Vector3 At)[]
            {
                ("its body", Trunk(skitter)),
                ("its left fore foot", root + new Vector3(0.35f, 0.03f, -0.3f)),
                ("its right fore foot", root + new Vector3(-0.35f, 0.03f, -0.3f)),
                ("the ground between its fore feet", root + new Vector3(0, 0.02f, -0.35f)),
                ("its left hind foot", root + new Vector3(0.35f, 0.03f, 0.33f)),
            };
            foreach (var weapon in (string[])["gun1", "axe"])
            {
                game.Draw(weapon);
                foreach (var (name, at) in spots)
                {
                    game.AimAt(at);
                    game.Step(2);
                    var what = $"{weapon} with the crosshair on {name}";
                    var ray = Camera.Main!.CentreRay();
                    var off = Vector3.Cross(ray.Direction, at - ray.Origin).Length();
                    Assert.True(off < 0.05f, $"{what}: the crosshair is {off:0.00} m off it");
                    Assert.True(Shooting.IsEnemyCanBeHit, $"{what}: the crosshair does not show that it can be hit");
                    hits.Clear();
                    game.Press(InputKey.E);
                    game.Run(1);
                    Assert.True(hits.Count == 1 && skitter.Health < full, $"{what}: {hits.Count} hits");
                    skitter.Health = full;
                }
            }
        });

    /// <summary>
    /// One who has not learnt to look down keeps the camera level as it came in, and a skitter that bites from in front
    /// stands under the crosshair's line, not on it: the pistol's shot is wide enough to meet it there all the same.
    /// </summary>
    [Fact]
    public void A_skitter_biting_in_front_of_a_player_who_looks_level_is_hit_by_the_pistol() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun1");
            var hits = RecordHits();
            var pitch = Eye.Forward.Y;
            var missed = new List<string>();
            foreach (var (metres, degrees) in new[] { (1.3f, 0), (1.3f, 15), (1.3f, -15), (1.8f, 0), (1.8f, 20) })
            {
                var angle = degrees * MathF.PI / 180;
                var skitter = game.SpawnNear("skitter", metres * MathF.Sin(angle), metres * MathF.Cos(angle));
                skitter.Behaviour = null;
                var full = skitter.Health;
                game.Run(1);
                hits.Clear();
                game.Press(InputKey.E);
                game.Run(1);
                if (hits.Count == 0 || skitter.Health >= full)
                    missed.Add($"{metres} m at {degrees} degrees");
                game.Location.Remove(skitter);
                game.Run(ShootService.WeaponSwitchCD);
            }
            Assert.Equal(pitch, Eye.Forward.Y, 0.01f);
            Assert.True(missed.Count == 0, $"missed the skitter {string.Join(", ", missed)}");
        });

    /// <summary>
    /// A skitter or a Magpie that comes at the player's legs is struck by one who turns the view to it and holds E,
    /// with every weapon a player can hold that sweeps, whether the view is level, halfway down or as low as it goes, and also
    /// when it stands between the player and the camera: the crosshair never reaches the ground at the player's feet,
    /// so the weapon's sweep must. A skitter dies of it; a Magpie, with far more health, is at least hurt, and the key is
    /// let go as soon as it is, mid-swing, and pressed again at the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldWeaponsAndRivals))]
    public void A_rival_at_the_feet_is_struck_by_a_player_who_turns_the_view_to_it_and_holds_E_however_low_they_look(
        string weapon,
        string rival
    ) =>
        Journey.Play(
            (weapon, rival),
            static (game, given) =>
            {
                var (weapon, rival) = given;
                game.StartOnMeadow();
                if (weapon != "fist")
                    game.Draw(weapon);
                var lowest = Globals.Configs.CameraPreset.VerticalCameraAngleMax;
                var spared = new List<string>();
                foreach (var metres in (float[])[0.7f, 1])
                foreach (var pitch in (float[])[0, lowest / 2, lowest])
                foreach (
                    var (heading, look) in new[]
                    {
                        (0, 0),
                        (90, 90),
                        (180, 180),
                        (270, 270),
                        (30, 0),
                        (-30, 0),
                        (180, 0),
                    }
                )
                {
                    var angle = heading * MathF.PI / 180;
                    var foe = game.SpawnNear(rival, metres * MathF.Sin(angle), metres * MathF.Cos(angle));
                    foe.Behaviour = null;
                    var full = foe.Health;
                    game.Run(0.5);
                    (Orbit.LookAngleX, Orbit.LookAngleY) = (look, pitch);
                    game.Run(0.3);
                    InputFeed.Press(InputKey.E);
                    for (
                        var frames = 0;
                        frames < 8 / game.Host.FrameTime.TotalSeconds
                            && foe.Health > 0
                            && (rival == "skitter" || foe.Health >= full);
                        frames++
                    )
                        game.Step();
                    InputFeed.Release(InputKey.E);
                    game.Step();
                    if (rival == "skitter" ? foe.Health > 0 : foe.Health >= full)
                        spared.Add($"{metres} m at {heading} degrees, looking {look} and {pitch} down");
                    // Taken away as the game takes things away, so that a Magpie still alive goes with its view:
                    // one left standing unseen would take the next sweeps.
                    foreach (var thing in game.Objects(rival).Concat(game.Objects(rival + "Remains")))
                        thing.Suspend();
                    game.Run(ShootService.WeaponSwitchCD);
                }
                Assert.True(spared.Count == 0, $"{weapon} spared the {rival}: {string.Join("; ", spared)}");
            }
        );

    public static TheoryData<string, string> HeldWeaponsAndRivals()
    {
        var cases = new TheoryData<string, string>();
        foreach (var weapon in HeldWeapons)
        foreach (var rival in (string[])["skitter", "magpie"])
            cases.Add(weapon, rival);
        return cases;
    }

    /// <summary>
    /// Every weapon a player can hold that strikes by its sweep. The scoped rifle and the carbine aim by one ray
    /// through the crosshair, which passes over what stands at the feet.
    /// </summary>
    static readonly string[] HeldWeapons =
    [
        "fist",
        "axe",
        "ironAxe",
        "pickaxe",
        "ironPickaxe",
        "club",
        "spear",
        "machete",
        "sledge",
        "buzzsaw",
        "gun1",
        "gun2",
    ];

    [Fact]
    public void Aim_assist_keeps_after_an_enemy_and_yields_to_a_drag() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun4");
            var rival = game.Dummy(0, 9);
            game.AimAt(PartOf(rival, "Body"));
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = true;
            game.Until(() => Services.AimService.Active, within: 2);

            var heading = Orbit.LookAngleX;
            game.Location.TeleportObject(rival, rival.Position + new MPoint(2000, 0));
            game.Run(0.7);
            Assert.InRange(Orbit.LookAngleX - heading, 5, 14);

            rival.Health = 75;
            InputFeed.MovePointer(Middle);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(4);
            Assert.False(Services.AimService.Active);
        });

    [Fact]
    public void Through_the_scope_a_finger_held_still_leaves_the_angles_shifted_by_360_and_a_kick_turns_in_full() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun3");
            game.Click(game.Find<UISniperButton>());
            game.Run(1.1);
            (Orbit.LookAngleX, Orbit.LookAngleY) = (-60, -10);
            InputFeed.MovePointer(Middle);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            Assert.Equal((300f, 350f), (Orbit.LookAngleX, Orbit.LookAngleY));
            InputFeed.Release(InputKey.MouseLeft);
            game.Step();

            // The step that ends the kick comes as the recoil ends.
            var (heading, pitch) = (Orbit.LookAngleX, Orbit.LookAngleY);
            CameraInput.SetNormalRecoil(new(4, 2), 0.1f, Engine.Tweening.Ease.Linear, false, 0, 0, default);
            game.Run(0.3);
            Assert.Equal(4 * Display.Width / CameraInput.RefWidth, Orbit.LookAngleX - heading, 0.01f);
            Assert.Equal(-2 * Display.Height / CameraInput.RefHeight, Orbit.LookAngleY - pitch, 0.01f);
        });

    [Fact]
    public void The_players_figure_aims_up_and_down_with_the_camera() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (lowest, highest) = (
                Globals.Configs.CameraPreset.VerticalCameraAngleMin,
                Globals.Configs.CameraPreset.VerticalCameraAngleMax
            );
            var figure = game.View(Avatar).GetInChildren<Animator>()!;
            foreach (var (pitch, aim) in new[] { (lowest, 1f), (highest, -1f) })
            {
                Orbit.LookAngleY = pitch;
                game.Step();
                Assert.Equal(aim, figure.GetFloat("AimY"), 0.01f);
            }
        });

    [Fact]
    public void The_scope_zooms_and_hides_the_avatar_until_a_window_opens() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun3");
            game.Click(game.Find<UISniperButton>());
            game.Run(1.1);
            Assert.Equal(10, Cameras.CameraFollower.FieldOfView, 0.01f);
            Assert.DoesNotContain(ViewOf(Avatar).GetAllInChildren<Renderer>(), renderer => renderer.Enabled);

            InterfaceController.OpenWindow(new ChangeNicknameSetup());
            game.Run(1.1);
            Assert.False(game.User.IsSniper);
            Assert.Equal(Globals.Configs.CameraPreset.FieldOfView, Cameras.CameraFollower.FieldOfView, 0.01f);
        });

    [Fact]
    public void A_bomb_lands_on_its_marker_and_the_camera_circles_the_fallen_player() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var bomber = game.Spawn("magpieBomber", 0, 7);
            var marker = game.Find<AttackIndicationMarkerHandler>(within: 20);
            var mark = marker.Transform.Position;
            var bomb = Assert.Single(Stage.FindAll<ProjectileTrajectoryDrawer>());
            var (last, highest, widest) = (bomb.Transform.Position, 0f, 0f);
            var flownAsStandIn = false;
            game.Until(
                () =>
                {
                    if (!bomb.IsAlive())
                        return true;
                    // Once let go it is one of the place's objects, and would be missed if it ended unbound.
                    if (bomb.Transform.Parent is null)
                        flownAsStandIn |=
                            bomb.SceneObject.GetAllInChildren<BaseLocationView>(includeInactive: true)
                                .Any(view => view.IsPreview)
                            || bomb.SceneObject.GetAllInChildren<SuspendListener>(includeInactive: true)
                                .Any(listener => listener.IsPreview);
                    last = bomb.Transform.Position;
                    (highest, widest) = (
                        MathF.Max(highest, last.Y),
                        MathF.Max(widest, Vector2.Distance(mark.XZ, last.XZ))
                    );
                    return false;
                },
                within: 5
            );
            Assert.InRange(Vector3.Distance(mark, last), 0, 0.8f);
            Assert.True(highest > 2, $"an arc, not {highest} m");
            Assert.True(widest < 8, $"from the thrower's hand, not from {widest} m away");
            Assert.False(marker.IsAlive());
            Assert.False(flownAsStandIn);

            // A throw for which nothing waits in the hand passes on no more than its marker.
            NotificationCenter.AddNotification(
                bomber,
                new NotificationSpawnProjectile(bomber, bomber, bomber.Position, 1)
            );
            NotificationCenter.FireAll();

            Avatar.Health = 1;
            game.Until(() => game.User.State == UserState.Dead, within: 20);
            game.Click(game.Find<UIScreenRevive>()._reviveHomeButton);
            game.Until(() => Cameras.State == CameraState.PlayerDie, within: 1);
            var from = Eye.Position;
            game.Step();
            Assert.True(Eye.Position.Y > from.Y && Eye.Position.XZ != from.XZ);
        });

    [Fact]
    public void An_interrupted_throw_leaves_nothing_in_the_hand_and_a_cut_burst_no_flash() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var bomber = game.Spawn("magpieBomber", 0, 7);
            game.Find<ProjectileTrajectoryDrawer>(within: 20);
            bomber.Behaviour = null;
            bomber.Interaction!.Reject();
            game.Run(0.3);
            Assert.Empty(Stage.FindAll<ProjectileTrajectoryDrawer>());
            Assert.False(game.Shows<AttackIndicationMarkerHandler>());

            // Nor does one that was still on its way when the throw was called off.
            var slow = new SlowResources("bombProjectile");
            var second = game.Spawn("magpieBomber", 0, 7);
            game.Find<AttackIndicationMarkerHandler>(within: 20);
            second.Behaviour = null;
            second.Interaction!.Reject();
            game.Run(0.3);
            slow.Deliver();
            game.Step(2);
            Assert.Empty(Stage.FindAll<ProjectileTrajectoryDrawer>());

            game.Draw("gun1");
            var clipEvents = ViewOf(Avatar).GetInChildren<WeaponAnimationEventHandler>()!;
            Avatar.SetAnimationTrigger("ReloadTrigger");
            game.Run(0.3);
            clipEvents.OnRifleFireStart();
            clipEvents.OnRifleFireEnd();
            game.Step(2);
            Assert.False(game.Find<WeaponFireHandler>()._flash.Active);
        });

    /// <summary>
    /// A bomb that waits in a thrower's hand goes with the thrower, or with a throw called off, as a thing that was
    /// never one of the place's objects: the log does not miss a view for it.
    /// </summary>
    [Fact]
    public void A_bomb_in_the_hand_of_a_thrower_who_falls_first_goes_with_nothing_in_the_log() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var bomber = game.Spawn("magpieBomber", 0, 7);
            game.Find<ProjectileTrajectoryDrawer>(within: 20);
            game.Slay(bomber);
            game.Until(() => game.Objects("magpieBomberRemains") is not [], within: 5);
            game.Run(1);
            Assert.Empty(Stage.FindAll<ProjectileTrajectoryDrawer>());

            var calledOff = game.Spawn("magpieBomber", 0, 7);
            game.Find<ProjectileTrajectoryDrawer>(within: 20);
            calledOff.Behaviour = null;
            calledOff.Interaction!.Reject();
            game.Run(0.3);
            Assert.Empty(Stage.FindAll<ProjectileTrajectoryDrawer>());
            Assert.Empty(game.Logged("Destroy view without model"));
        });

    [Fact]
    public void A_rival_shot_in_the_head_loses_it_and_it_comes_to_rest() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun4");
            var rival = game.Dummy(0, 6, health: 5);
            var head = PartOf(rival, "Head");
            game.AimAt(head);
            var pose = Pose(((ActorLocationView)ViewOf(rival))._root!);
            game.Press(InputKey.E);
            var loose = game.Find<RigidbodyVelocityStop>(within: 1);
            Assert.InRange(Vector3.Distance(head, loose.Transform.Position), 0, 0.5f);

            // The body falls from the stance in which it was struck, headless.
            var corpse = game.Find<StructureActor>();
            var fallen = Pose(corpse._root);
            var bones = fallen.Keys.Intersect(pose.Keys).ToList();
            Assert.True(bones.Count > 10);
            Assert.All(bones, bone => Assert.InRange(Vector3.Distance(pose[bone], fallen[bone]), 0, 0.15f));
            Assert.DoesNotContain(corpse.GetAllInChildren<Transform>(), part => part.SceneObject.Name == "LooseHead");
            Assert.NotNull(corpse.Transform.FindDescendant("LooseHead"));

            game.Run(10.1);
            Assert.Null(loose.Get<RigidBody>());
            Assert.InRange(loose.Transform.Position.Y, -0.2f, 0.5f);
        });

    [Fact]
    public void The_mech_walks_and_shoots_for_as_long_as_it_has_energy() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.MountMech();
            Assert.True(game.Travel(() => game.Hold(InputKey.W, 0.6)).Y > 1);

            var hits = RecordHits();
            var rival = game.Dummy(0, 9);
            var clip = Bullets;
            game.AimAt(PartOf(rival, "Body"));
            game.Press(InputKey.E);
            game.Until(() => hits is not [], within: 1);
            Assert.Equal(clip - 1, Bullets);
            Assert.NotNull(Stage.Find<Projectile>());

            game.User.SaddledTransport.Transport!.Parameters.Set("mech1Energy", 0);
            hits.Clear();
            game.Hold(InputKey.E, 1.5);
            Assert.Empty(hits);
        });

    [Fact]
    public void A_shot_at_the_relays_striders_gun_from_the_side_hits_it() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
            game.Draw("gun1");
            var hits = RecordHits();
            var strider = game.Nearest("strider");
            strider.Behaviour = null;
            var gun = ViewOf(strider).GetAllInChildren<Transform>().First(bone => bone.SceneObject.Name == "Gun");

            // Eight metres off to one side, where nothing stands between and only open air lies behind the gun.
            var aim = Vector3.Zero;
            var isClear = false;
            foreach (var turn in new[] { 90, -90, 60, -60, 120, -120 })
            {
                var side = (strider.Angle + turn) * MathF.PI / 180;
                game.StandAt(
                    strider.Position.X / 1000f + 8 * MathF.Sin(side),
                    strider.Position.Y / 1000f + 8 * MathF.Cos(side)
                );
                game.Run(0.5);
                aim = gun.TransformPoint(new Vector3(0, -0.06f, 0.8f));
                game.AimAt(aim);
                var sight = PhysicsWorld.RaycastAll(new Ray(Eye.Position, aim - Eye.Position), 30, triggers: false);
                var reach = Vector3.Distance(Eye.Position, aim) - 0.3f;
                isClear = sight.All(hit =>
                    hit.Collider.SceneObject.Name == "GunHitBox"
                    || (
                        hit.Distance > reach
                        && !hit.Collider.SceneObject.Name.EndsWith("HitBox", StringComparison.Ordinal)
                    )
                );
                if (isClear)
                    break;
            }
            Assert.True(isClear, "no side of the strider is open to a shot at its gun alone");
            game.Press(InputKey.E);
            game.Run(1);
            Assert.Single(hits);
        });

    /// <summary>Where each bone is, from the body's root.</summary>
    private static Dictionary<string, Vector3> Pose(Transform root) =>
        root.GetAllInChildren<Transform>()
            .ToDictionary(bone => bone.SceneObject.Name, bone => bone.Position - root.Position);

    private static Vector3 Trunk(ILocationObject actor) =>
        ViewOf(actor)
            .GetAllInChildren<Collider>()
            .Where(part => part.SceneObject.Tag == DamageLib.Body)
            .MaxBy(part => part.Bounds.Size.X * part.Bounds.Size.Y * part.Bounds.Size.Z)!
            .Bounds.Center;

    /// <summary>A point level with the trunk, so many metres east (or west) of the widest part of the body.</summary>
    private static Vector3 Beside(ILocationObject actor, float metres)
    {
        var parts = ViewOf(actor)
            .GetAllInChildren<Collider>()
            .Where(part => part.SceneObject.Layer == "HitTarget")
            .ToList();
        var trunk = Trunk(actor);
        var edge = metres > 0 ? parts.Max(part => part.Bounds.Max.X) : parts.Min(part => part.Bounds.Min.X);
        return trunk with { X = edge + metres };
    }

    /// <summary>At Relay Nine with the pipe pistol drawn, firing only while E is held; the strider that guards it.</summary>
    private static ILocationObject ArmedBeforeTheStrider(Playthrough game)
    {
        game.Start().Enter("relay");
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        game.Draw("gun1");
        return game.Nearest("strider");
    }

    /// <summary>Holds E for a while, doing <paramref name="meanwhile"/> each frame; the shots fired and the hits made.</summary>
    private static (int Shots, List<(int Damage, bool IsCritical)> Hits) HoldE(
        Playthrough game,
        double seconds,
        Action meanwhile
    )
    {
        var hits = RecordHits();
        var shots = 0;
        void Count(float swing, float hit, float done) => shots++;
        Shooting.OnAttackProcessStarted += Count;
        InputFeed.Press(InputKey.E);
        for (var end = Time.RealSeconds + seconds; Time.RealSeconds < end; )
            meanwhile();
        InputFeed.Release(InputKey.E);
        Shooting.OnAttackProcessStarted -= Count;
        return (shots, hits);
    }

    private static List<(int Damage, bool IsCritical)> RecordHits()
    {
        List<(int, bool)> hits = [];
        Shooting.OnHit += (damage, isCritical) => hits.Add((damage, isCritical));
        return hits;
    }
}
