namespace Veltrane.Journeys;

/// <summary>
/// The Rookery, as the coil step sends a player there: level 5, the pipe pistol in hand and the bandages that the story
/// gave, walking in by the road from the gate.
/// </summary>
public sealed class RookeryJourneys
{
    /// <summary>Metres from which the pipe pistol fires, as the strider's step says.</summary>
    private static float PistolReach => UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_player_who_fights_what_comes_and_leaves_each_red_ring_beats_Kessler_with_health_to_spare(
        int seed,
        bool walksUp
    ) => Journey.Play((seed, walksUp), static (game, fight) => FightThrough(game, fight.seed, fight.walksUp));

    /// <summary>Metres from which one who walks up to a Magpie before shooting fires.</summary>
    private const float WalkUp = 5;

    /// <summary>
    /// Up the road, shooting at whatever comes from as far as the pistol fires, or after walking up to it, and on at
    /// Kessler.
    /// </summary>
    private static void FightThrough(Playthrough game, int seed, bool walksUp)
    {
        Arrive(game, seed);
        using var rings = new RedRings().Watch();
        var (lowest, most) = (100, 0);
        var player = new Salvager(game, delegate { })
        {
            Rings = rings,
            ShootsFrom = walksUp ? WalkUp : PistolReach,
            OnTheWay = _ =>
            {
                lowest = Math.Min(lowest, game.User.Parameters.Health);
                most = Math.Max(most, Fighting(game));
            },
        };
        player.Kill("kessler");

        Assert.Equal(UserState.Alive, game.User.State);
        Assert.InRange(lowest, 40, 100);
        Assert.InRange(most, 1, 2);
    }

    /// <summary>
    /// One new to fights walks up the road at Kessler holding E, keeps the crosshair on what they shoot at only half of the
    /// time, turns on a fighter only a second after it has hurt them and reaches for a bandage only below 30: they beat
    /// Kessler, and in no five seconds, not even when his call brings the camp, do they lose as much as 60 health.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_newcomer_who_turns_on_what_hurts_them_beats_Kessler_and_never_loses_60_health_in_five_seconds(
        int seed
    ) => Journey.Play(seed, static (game, dice) => AsANewcomer(game, dice));

    /// <summary>Seconds over which the health lost is summed.</summary>
    private const double Burst = 5;

    private static void AsANewcomer(Playthrough game, int seed) =>
        Assert.InRange(Worst(FightAsANewcomer(game, seed, SlowToSee, onTarget: 0.5), Burst), 1, 59);

    /// <summary>
    /// Walks up the road at Kessler as one new to fights, holding E from as far as the pistol fires, who turns on a fighter
    /// a second after it has hurt them and reaches for a bandage only below 30, and beats him; <paramref name="look"/>,
    /// given Kessler, says what to watch every frame; <paramref name="first"/>, when given, is one of the camp whom they go
    /// up to and beat before him.
    /// </summary>
    /// <returns>When each blow landed, and the health it took.</returns>
    private static List<(double When, int Lost)> FightAsANewcomer(
        Playthrough game,
        int seed,
        double seesRings,
        double onTarget,
        Func<ILocationObject, Action>? look = null,
        double lag = 0,
        string? first = null
    )
    {
        Arrive(game, seed);
        game.PutInSlot("pocket", "bandage");
        var watching = look?.Invoke(game.Nearest("kessler"));
        using var rings = new RedRings(seesRings).Watch();
        var health = game.User.Parameters.Health;
        List<(double When, int Lost)> blows = [];
        var watch = () =>
        {
            watching?.Invoke();
            var now = game.User.Parameters.Health;
            if (now < health)
                blows.Add((Time.Seconds, health - now));
            health = now;
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        var player = new Salvager(game, delegate { })
        {
            Rings = rings,
            ShootsFrom = PistolReach,
            TurnsWhenHit = true,
            OnTarget = onTarget,
            HealsBelow = 30,
            Lag = lag,
        };
        if (first is not null)
            player.Kill(first);
        player.Kill("kessler");
        FrameLoop.Remove(FramePhase.Tweens, watch);
        Assert.Equal(UserState.Alive, game.User.State);
        return blows;
    }

    /// <summary>
    /// One careless in the fight, at the story's end, who never steps out of a red ring, does not turn on what hurts them,
    /// keeps the crosshair on what they shoot at only a quarter of the time and reaches for a bandage only below 30, beats
    /// Kessler with the pistol and is hurt on the way, yet never comes below 85 health.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careless_player_who_stands_in_the_red_rings_still_beats_Kessler_with_the_pistol(int seed) =>
        Journey.Play(
            seed,
            static (game, dice) =>
            {
                Arrive(game, dice, level: 7);
                game.PutInSlot("pocket", "bandage");
                var (health, lowest) = (game.User.Parameters.Health, game.User.Parameters.Health);
                var blows = 0;
                var watch = () =>
                {
                    var now = game.User.Parameters.Health;
                    if (now < health)
                        blows++;
                    (health, lowest) = (now, Math.Min(lowest, now));
                };
                FrameLoop.Add(FramePhase.Tweens, watch);
                new Salvager(game, delegate { })
                {
                    ShootsFrom = PistolReach,
                    OnTarget = 0.25,
                    HealsBelow = 30,
                }.Kill("kessler");
                FrameLoop.Remove(FramePhase.Tweens, watch);
                Assert.Equal(UserState.Alive, game.User.State);
                Assert.InRange(blows, 1, int.MaxValue);
                Assert.InRange(lowest, 85, 100);
            }
        );

    /// <summary>
    /// One new to fights who beats Kessler as the step says is hurt only by what their screen shows: each blow that lands
    /// comes from one of the camp whom a clear line from the camera reached within the three seconds before (a tent, a
    /// stake or the palisade in between hides the striker, as one does at some moment of every fight), from a snare in
    /// sight as well, or from a bomb whose red ring was shown. One who walks up to the gunners first is shot by them too,
    /// and sees that coming.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1280)]
    [InlineData(2, false, 1280)]
    [InlineData(3, false, 1280)]
    [InlineData(4, false, 1280)]
    [InlineData(1, true, 1280)]
    [InlineData(2, true, 1280)]
    [InlineData(2, false, 1024)]
    [InlineData(3, false, 1024)]
    [InlineData(4, false, 1024)]
    [InlineData(1, true, 1024)]
    public void A_newcomer_fighting_Kessler_is_hurt_only_by_what_the_screen_shows(
        int seed,
        bool gunnersFirst,
        int width
    ) =>
        Journey.Play(
            (seed, gunnersFirst, width),
            static (game, fight) =>
            {
                Blows? blows = null;
                FightAsANewcomer(
                    game,
                    fight.seed,
                    Behind + 1,
                    onTarget: 0.25,
                    _ =>
                    {
                        // The narrower window shows less of the camp at the sides.
                        Display.Resize(fight.width, fight.width == 1024 ? 768 : 720);
                        return (blows = new Blows(game).Watch()).Look;
                    },
                    lag: Behind,
                    first: fight.gunnersFirst ? "magpieGunner" : null
                );
                blows!.Dispose();
                Assert.NotEmpty(blows.Landed);
                var told = string.Join("\n", blows.Landed.Select(blow => blow.What));
                Assert.True(blows.Landed.All(blow => blow.Seen), told);
                Assert.True(blows.Hidden > 0, "Nothing in the camp ever stood between the camera and one of the camp.");
                if (fight.gunnersFirst)
                    Assert.True(blows.Landed.Any(blow => blow.Who == "magpieGunner"), told);
            }
        );

    /// <summary>
    /// Each loss of the player's health, put down to what caused it: a blow that hit them, a bomb that burst or a snare
    /// that shut, and whether the screen showed it coming.
    /// </summary>
    private sealed class Blows(Playthrough game) : INotificationObserver, IDisposable
    {
        private readonly List<(string Who, bool Seen, string What)> _struck = [];
        private readonly Dictionary<ILocationObject, double> _shown = [];

        /// <summary>Each bomb on its way, by its id: who threw it and whether its ring was shown.</summary>
        private readonly Dictionary<string, (string Thrower, bool Ringed)> _bombs = [];

        /// <summary>Those whose aim showed a red ring, from the moment it did until they let go.</summary>
        private readonly HashSet<ILocationObject> _ringed = [];

        private int _health = game.User.Parameters.Health;

        private const string Snare = "snare";

        /// <summary>Seconds before its blow within which a striker last in sight was seen coming.</summary>
        private const double Coming = 3;

        /// <summary>Metres short of a striker's chest within which what a sight line meets is the striker itself.</summary>
        private const float Reach = 0.5f;

        public List<(string Who, bool Seen, string What)> Landed { get; } = [];

        /// <summary>How many times one of the camp stood within the screen but out of sight behind something.</summary>
        public int Hidden { get; private set; }

        public Blows Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        /// <summary>Every frame, puts any health lost down to what struck since the last; a loss with no cause fails.</summary>
        public void Look()
        {
            foreach (var one in game.Location.LocationObjects)
                if (one is ILocationObject { Behaviour: not null } creature && !creature.IsPlayer && InSight(creature))
                    _shown[creature] = Time.Seconds;
            var now = game.User.Parameters.Health;
            if (now < _health)
                foreach (var (who, seen, what) in _struck.DefaultIfEmpty(("nothing", false, "nothing on record")))
                    Landed.Add(
                        (
                            who,
                            seen,
                            $"-{_health - now} at {Time.Seconds:0.0} s, "
                                + $"the player at {PositionLib.ToMeters(Services.Game.Avatar.Position):0.0}, by {what}"
                        )
                    );
            _health = now;
            _struck.Clear();
        }

        public void OnNotification(object sender, INotification notification)
        {
            switch (notification)
            {
                case NotificationTargetDamaged { Attacker: var who, Target.IsPlayer: true } when !who.IsPlayer:
                    var hiddenBy = HiddenBy(who);
                    var seen =
                        hiddenBy is null || _shown.TryGetValue(who, out var shown) && Time.Seconds - shown <= Coming;
                    var metres = PositionLib.ToMeters(who.Position - Services.Game.Avatar.Position).Length();
                    _struck.Add(
                        (
                            Name(who),
                            seen,
                            $"{who.TemplateIdRef.Key} {metres:0.0} m away at {PositionLib.ToMeters(who.Position):0.0}, "
                                + $"seen {(seen ? "" : "not ")}coming{(hiddenBy is null ? "" : $", out of sight by {hiddenBy}")}"
                        )
                    );
                    break;
                case NotificationLockTarget { LocationObject: var aimer, IndicatorConfig: not null }:
                    _ringed.Add(aimer);
                    break;
                case NotificationSpawnProjectile
                {
                    SourceLocationObject: var thrower,
                    ProjectileLocationObject: var bomb
                }:
                    _bombs[bomb.Identity.Id] = (Name(thrower), _ringed.Remove(thrower));
                    break;
                // A snare goes as it shuts on the player.
                case LocationObjectSuspendNotification { LocationObject: { TemplateIdRef.Key: Snare } snare }:
                    var noticed = _shown.TryGetValue(snare, out var last) && Time.Seconds - last <= Coming;
                    _struck.Add((Snare, noticed, $"a snare, seen {(noticed ? "" : "not ")}before it shut"));
                    break;
                case LocationObjectSuspendNotification { LocationObject.Id: var gone }
                    when _bombs.Remove(gone, out var bomb):
                    _struck.Add(
                        ("bomb", bomb.Ringed, $"a bomb of the {bomb.Thrower}'s, {(bomb.Ringed ? "" : "not ")}ringed")
                    );
                    break;
            }
        }

        private static string Name(ILocationObject one) => one.TemplateIdRef.Key ?? "";

        /// <summary>
        /// Whether a line from the camera reaches the striker's chest within the screen, with nothing but figures in its
        /// way: a tent, a stake or a wall hides what stands behind it.
        /// </summary>
        private bool InSight(ILocationObject one) => HiddenBy(one) is null;

        /// <summary>What keeps the striker out of sight: the screen's edge or what stands in the way; null when nothing.</summary>
        private string? HiddenBy(ILocationObject one)
        {
            var camera = Camera.Main.Required();
            var chest = game.View(one).Transform.Position + Vector3.Up;
            var point = camera.WorldToScreenPoint(chest);
            if (point.Z <= 0 || point.X < 0 || point.X > Display.Width || point.Y < 0 || point.Y > Display.Height)
                return "the screen's edge";
            var eye = camera.Transform.Position;
            var length = Vector3.Distance(eye, chest);
            foreach (var hit in PhysicsWorld.RaycastAll(new(eye, chest - eye), length, triggers: false))
                if (
                    hit.Distance <= length - Reach
                    && hit.Collider.SceneObject.GetInParents<BaseLocationView>()?.Model
                        is not ({ Behaviour: not null } or { IsPlayer: true })
                )
                {
                    Hidden++;
                    return hit.Collider.SceneObject.Name;
                }
            return null;
        }
    }

    /// <summary>The most health lost in any span of so many seconds.</summary>
    private static int Worst(List<(double When, int Lost)> blows, double seconds) =>
        blows.Max(blow =>
            blows.Where(other => other.When >= blow.When && other.When < blow.When + seconds).Sum(other => other.Lost)
        );

    /// <summary>Seconds by which the hand of one who plays by what a loaded machine shows them follows the screen.</summary>
    private const double Behind = 1.5;

    /// <summary>
    /// One whose hand runs a second and a half behind the screen, with the crosshair on what they shoot at only a quarter of
    /// the time, who sees a red ring a second after it reaches their screen, turns on a fighter a second after its blow
    /// shows and reaches for a bandage only below 30, all of it that late, beats Kessler at the first try, loses less than
    /// 25 in any three seconds and less than 20 in any second and a half, also once his call brings the camp, and sees each
    /// of his blasts wind up for more than a second before it goes off.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_player_a_second_and_a_half_behind_the_screen_beats_Kessler_and_sees_each_blast_coming(int seed) =>
        Journey.Play(seed, static (game, dice) => Late(game, dice));

    private static void Late(Playthrough game, int seed)
    {
        const double Glimpse = 3;
        const double Blink = Behind;
        WindUps? blasts = null;
        var blows = FightAsANewcomer(
            game,
            seed,
            Behind + 1,
            onTarget: 0.25,
            kessler => (blasts = new WindUps(kessler).Watch()).Look,
            lag: Behind
        );
        blasts!.Dispose();
        var (worst, blink) = (Worst(blows, Glimpse), Worst(blows, Blink));
        Assert.True(
            worst is > 0 and < 25 && blink < 20,
            $"{worst} lost in {Glimpse} s, {blink} in {Blink} s: "
                + string.Join(", ", blows.Select(b => $"{b.When:0.0} -{b.Lost}"))
        );
        Assert.NotEmpty(blasts.Seen);
        Assert.True(blasts.Seen.Min() >= 1.2, $"a blast wound up for {blasts.Seen.Min():0.00} s");
    }

    /// <summary>
    /// How long each of an attacker's blows that shows no red ring was wound up, from the start of its swing to its going
    /// off; a throw shows its ring, and bursts after its flight.
    /// </summary>
    private sealed class WindUps(ILocationObject attacker) : INotificationObserver, IDisposable
    {
        private Interaction? _swing;
        private Interaction? _thrown;
        private double _since;

        public List<double> Seen { get; } = [];

        public WindUps Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        /// <summary>Notes, every frame, when a new swing begins.</summary>
        public void Look()
        {
            if (attacker.Interaction is DamageInteraction swing && swing != _swing)
                (_swing, _since) = (swing, Time.RealSeconds);
        }

        public void OnNotification(object sender, INotification notification)
        {
            if (
                notification is NotificationLockTarget { IndicatorConfig: not null } aim
                && aim.LocationObject == attacker
            )
                _thrown = attacker.Interaction;
            if (
                notification is NotificationAttackMade { Attacker: var who }
                && who == attacker
                && _swing is not null
                && attacker.Interaction != _thrown
            )
                Seen.Add(Time.RealSeconds - _since);
        }
    }

    /// <summary>
    /// Kessler falls mid-fight, often out of sight behind his own men: the step at the side of the HUD is his until then,
    /// and the moment he is down it says so and sends the player to his strongbox, in each language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_moment_Kessler_falls_the_step_at_the_side_says_he_is_beaten_and_sends_the_player_to_his_strongbox(
        string language
    ) =>
        Journey.Play(
            language,
            static (game, language) =>
            {
                Arrive(game, 1, step: "kessler");
                Localization.SwitchTo(language);
                var panel = game.Find<QuestDescriptionPanelSide>();
                bool Reads(string step, string text) =>
                    panel.QuestEntry?.QuestId == step
                    && string.Equals(
                        panel._description.Text,
                        Localization.Get(text),
                        StringComparison.OrdinalIgnoreCase
                    );
                game.Until(() => Reads("kessler", "quest.kessler.about"), within: 10, "Kessler's step at the side");
                game.Slay(game.Nearest("kessler"));
                // The panel slides out with the step that is done and back in with the next, which takes two seconds.
                game.Until(
                    () => Reads("coil", "quest.coil.about"),
                    within: 2.5,
                    "word at the side that Kessler is beaten"
                );
                Assert.True(game.User.Quests.IsQuestActive("coil"));
            }
        );

    /// <summary>
    /// A game saved while the Rookery's one step asked for the coil, from before Kessler had a step of his own, carries on
    /// after the update: he is still a fight if he stood, the strongbox if he had fallen, and the story goes on from the
    /// step that was under way, his step counted among the story's done ones so that the story can end.
    /// </summary>
    [Theory]
    [InlineData("coil", false)]
    [InlineData("coil", true)]
    [InlineData("warden", true)]
    public void A_game_saved_before_Kessler_had_his_own_step_goes_on_from_where_it_was(string saved, bool fallen) =>
        Journey.Play(
            (saved, fallen),
            static (game, save) =>
            {
                Arrive(game, 1, step: save.saved);
                if (save.fallen)
                {
                    game.Slay(game.Nearest("kessler"));
                    game.Until(() => game.Objects("kesslerRemains") is not [], within: 5, "Kessler's remains");
                }
                // As such a game was saved: nothing had counted his fall, and his step had never been taken.
                game.SetParameter("kesslerBeaten", 0);
                game.Run(1);
                Assert.False(game.User.Quests.IsQuestActive("kessler") || game.User.Quests.IsQuestCompleted("kessler"));
            },
            static (game, save) =>
            {
                game.Start();
                var quests = game.User.Quests;
                if (save.saved == "coil" && !save.fallen)
                {
                    game.Until(() => quests.IsQuestActive("kessler"), within: 5, "Kessler's step");
                    Assert.False(quests.IsQuestActive("coil"));
                    game.Slay(game.Nearest("kessler"));
                }
                var next = save.saved == "coil" ? "coil" : "warden";
                game.Until(() => quests.IsQuestActive(next), within: 5, $"the step {next}");
                Assert.True(quests.IsQuestCompleted("kessler"));
                Assert.False(quests.IsQuestActive("kessler"));
                Assert.Equal(next == "coil", quests.IsQuestActive("coil"));
            }
        );

    /// <summary>
    /// Seconds that one who stands still before Kessler and the Magpies who come at them lasts after the first blow, also on
    /// a course of the fight that brings three of them.
    /// </summary>
    private const double StandsStill = 15;

    /// <summary>
    /// One who walks up to Kessler and stands there, the hands off the keys, is beaten: he is still a fight. Yet those of
    /// the camp who come at them land their blows apart, so that no second and a half takes as much as 25 of their health,
    /// and they stand for a quarter of a minute and more after the first blow: time to see what happens, bind a wound and
    /// answer it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_player_who_walks_up_to_Kessler_and_does_nothing_is_beaten_but_not_in_a_blink(int seed) =>
        Journey.Play(
            seed,
            static (game, seed) =>
            {
                const double Blink = Behind;
                Arrive(game, seed);
                var kessler = game.Nearest("kessler");
                game.Until(() => game.SteerTowards(kessler.Position, 6), within: 60, "the walk up to Kessler");
                game.SteerTowards(Services.Game.Avatar.Position, 1);
                var health = game.User.Parameters.Health;
                List<(double When, int Lost)> blows = [];
                game.Until(
                    () =>
                    {
                        var now = Math.Max(0, game.User.Parameters.Health);
                        if (now < health)
                            blows.Add((Time.Seconds, health - now));
                        health = now;
                        return game.User.State != UserState.Alive;
                    },
                    within: 120,
                    "the player to be beaten"
                );
                var blink = Worst(blows, Blink);
                var told = string.Join(", ", blows.Select(b => $"{b.When:0.0} -{b.Lost}"));
                Assert.True(blink < 25, $"{blink} lost in {Blink} s: {told}");
                Assert.True(blows[^1].When - blows[0].When >= StandsStill, $"Beaten too soon: {told}");
            }
        );

    /// <summary>
    /// One who takes most of a second to see a red ring under them, and then walks straight out of it, is out before
    /// Kessler's bomb falls, also when they walk up close to shoot him and his bombs fall short.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_slow_to_see_a_red_ring_still_walks_out_before_Kessler_s_bomb_falls(int seed) =>
        Journey.Play(seed == 1 ? game => OutOfTheRings(game, 1) : game => OutOfTheRings(game, 2));

    /// <summary>Seconds that one new to the camp takes to see a ring and set off out of it.</summary>
    private const double SlowToSee = 0.9;

    /// <summary>How near a bomb's burst hurts, in atoms: its radius and the player's own.</summary>
    private const long Blast = 2200 + 300;

    private static void OutOfTheRings(Playthrough game, int seed)
    {
        Arrive(game, seed);
        using var rings = new RedRings(SlowToSee).Watch();
        var (bursts, hurt) = (0, 0);
        List<ILocationObject> flying = [];
        var health = game.User.Parameters.Health;
        var watch = () =>
        {
            var burst = flying
                .Where(bomb => bomb.IsSuspended || !game.Location.LocationObjects.Contains(bomb))
                .ToList();
            var near = burst.Count(bomb => bomb.Position.SqDistance(Services.Game.Avatar.Position) < Blast * Blast);
            (bursts, hurt) = (bursts + burst.Count, hurt + (near > 0 && game.User.Parameters.Health < health ? 1 : 0));
            health = game.User.Parameters.Health;
            flying =
            [
                .. game.Location.LocationObjects.Where(one =>
                    one.TemplateIdRef.Key == "bombProjectile" && !one.IsSuspended
                ),
            ];
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        using var warnings = new BombWarnings().Watch();
        new Salvager(game, delegate { }) { Rings = rings, ShootsFrom = WalkUp }.Kill("kessler");
        FrameLoop.Remove(FramePhase.Tweens, watch);
        Assert.True(bursts > 0, "No bomb fell.");
        Assert.True(hurt == 0, $"{hurt} of {bursts} bombs hurt the player.");
        Assert.NotEmpty(warnings.Shown);
        Assert.True(
            warnings.Shown.Min() >= Warned,
            $"Rings shown for {string.Join(", ", warnings.Shown.Select(s => $"{s:0.00}"))} s before their bombs burst."
        );
    }

    /// <summary>Seconds that a bomb's red ring shows, at the least, before the bomb bursts.</summary>
    private const double Warned = 2.2;

    /// <summary>How long each bomb's red ring showed before the bomb burst, from the thrower's aim to the burst.</summary>
    private sealed class BombWarnings : INotificationObserver, IDisposable
    {
        private readonly Dictionary<ILocationObject, double> _aimed = [];
        private readonly Dictionary<string, double> _flying = [];

        public List<double> Shown { get; } = [];

        public BombWarnings Watch()
        {
            NotificationCenter.AddObserver(this);
            return this;
        }

        public void Dispose() => NotificationCenter.RemoveObserver(this);

        public void OnNotification(object sender, INotification notification)
        {
            switch (notification)
            {
                case NotificationLockTarget
                {
                    LocationObject: var aimer,
                    IndicatorConfig.ProjectileResourceId: not null
                }:
                    _aimed.TryAdd(aimer, Time.RealSeconds);
                    break;
                case NotificationUnlockTargetPosition { LocationObject: var aimer }:
                    _aimed.Remove(aimer);
                    break;
                case NotificationSpawnProjectile
                {
                    SourceLocationObject: var thrower,
                    ProjectileLocationObject: var bomb
                } when _aimed.Remove(thrower, out var since):
                    _flying[bomb.Identity.Id] = since;
                    break;
                case LocationObjectSuspendNotification { LocationObject.Id: var gone }
                    when _flying.Remove(gone, out var since):
                    Shown.Add(Time.RealSeconds - since);
                    break;
            }
        }
    }

    /// <summary>
    /// One who has shot Kessler's Magpies on the road and walks on up past the fire without firing at him is come at
    /// by him from farther than he notices a newcomer: the camp's chief does not stand by while his men fall and their
    /// killer walks up to him.
    /// </summary>
    [Fact]
    public void Kessler_comes_at_one_who_walks_up_past_the_fire_without_firing() =>
        Journey.Play(game =>
        {
            Arrive(game, 1);
            foreach (var magpie in game.Objects("magpie").ToList())
                game.Slay(magpie);
            game.Run(2);
            var kessler = game.Nearest("kessler");
            var units = (float)Globals.Configs.Units.UnitsPerMeter;
            var (x, z) = (kessler.Position.X / units, kessler.Position.Y / units);
            game.StandAt(x - 1, z - 10.5f);
            game.AimAt(new Vector3(x, 1, z));
            game.Until(
                () => kessler.Behaviour is Veltrane.Model.Combat.BaseBehaviour { Id: "kesslerFighting" },
                within: 3,
                "Kessler to come at one who stands 10.5 m from him"
            );
        });

    [Fact]
    public void A_player_who_stops_once_a_Magpie_comes_at_them_has_time_to_act() =>
        Journey.Play(game =>
        {
            Arrive(game, seed: 1);
            var kessler = game.Nearest("kessler");
            game.Until(
                () =>
                    game.SteerTowards(kessler.Position, 2)
                    || game.Location.LocationObjects.Any(one =>
                        one.Interaction is DamageInteraction { Target.IsPlayer: true }
                    ),
                within: 60
            );
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            var noticed = Time.RealSeconds;
            game.Until(() => game.User.Parameters.Health < 50, within: 120, "half the player's health to go");
            var seconds = Time.RealSeconds - noticed;
            Assert.InRange(seconds, 8, 120);
        });

    /// <summary>
    /// The camp stands round one who falls beside Kessler. Got up there, the player has the revive's seconds of armour
    /// while the camp backs off, and walks back down the road and out by the gate.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_beaten_beside_Kessler_who_gets_up_there_walks_out_by_the_gate_with_most_of_their_health(
        int seed
    ) => Journey.Play(seed, static (game, dice) => GetUpBesideKessler(game, dice));

    private static void GetUpBesideKessler(Playthrough game, int seed)
    {
        Arrive(game, seed);
        game.FallBeside("kessler");
        game.GetUpHere();
        Assert.InRange(game.RunFor((36, 26), (35.5f, 7), (35.5f, -3)), 60, 100);
    }

    /// <summary>
    /// The camp stands round one who falls beside Kessler, and gives way as they fall: one who takes the few seconds that
    /// a newcomer does to read the revive screen, and gets up there, has none of the camp within reach nor a red ring
    /// under them once they can move, and none of the camp comes back at them in the first seconds. So too for one who
    /// falls by his shack, where he would step back to were the player elsewhere, or by his fire.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void One_who_gets_up_beside_Kessler_is_not_boxed_in_nor_standing_in_a_red_ring(int seed) =>
        Journey.Play(
            seed,
            static (game, dice) =>
                GetUpClear(
                    game,
                    dice,
                    dice switch
                    {
                        6 or 7 => ByTheShack,
                        8 => ByTheShacksDoor,
                        9 => ByTheFire,
                        _ => null,
                    }
                )
        );

    /// <summary>Seconds that one who has fallen takes to see the revive screen and press its button.</summary>
    private const double ReadingTheReviveScreen = 3;

    /// <summary>Metres within which one of the camp is upon a player who has just got up.</summary>
    private const float Upon = 4;

    /// <summary>Seconds after getting up over which the camp is watched.</summary>
    private const double FirstSeconds = 3;

    /// <summary>Where one may fall in Kessler's corner of the camp, east and north in metres.</summary>
    private static readonly (float East, float North) ByTheShack = (30.5f, 60.3f),
        ByTheShacksDoor = (33.5f, 59.8f),
        ByTheFire = (31.5f, 55.5f);

    private static void GetUpClear(Playthrough game, int seed, (float East, float North)? spot = null)
    {
        Arrive(game, seed);
        using var rings = new RedRings(reaction: 0).Watch();
        if (spot is { } at)
            game.FallAt(at.East, at.North);
        else
            game.FallBeside("kessler");
        game.Run(ReadingTheReviveScreen);
        game.GetUpHere();
        var here = Services.Game.Avatar.Position;
        var (nearest, under) = (Nearest(game, here), RingUnder(game, rings, here));
        var standing = string.Join(
            ", ",
            Camp(game, here).Select(pair => $"{pair.One.TemplateIdRef.Key} {pair.Metres:0.0} m {Mind(pair.One)}")
        );
        var closest = nearest;
        var ringed = under;
        for (var end = Time.RealSeconds + FirstSeconds; Time.RealSeconds < end; game.Step())
        {
            closest = Math.Min(closest, Nearest(game, Services.Game.Avatar.Position));
            ringed ??= RingUnder(game, rings, Services.Game.Avatar.Position);
        }
        Assert.True(
            nearest > Upon && ringed is null && closest > Upon,
            $"On getting up the nearest of the camp stood {nearest:0.0} m away, {closest:0.0} m at the closest in the first"
                + $" {FirstSeconds} s; a ring under the player: {ringed ?? "none"}. The camp: {standing}."
        );
    }

    /// <summary>Kessler and his Magpies still standing, each with how many metres from a point.</summary>
    private static List<(ILocationObject One, float Metres)> Camp(Playthrough game, MPoint here) =>
        [
            .. game
                .Location.LocationObjects.Where(one =>
                    !one.IsSuspended
                    && one.Health > 0
                    && one.TemplateIdRef.Key is "kessler" or "magpie" or "magpieGunner" or "magpieBomber"
                )
                .Select(one => (one, MathF.Sqrt(one.Position.SqDistance(here)) / Globals.Configs.Units.UnitsPerMeter)),
        ];

    /// <summary>Metres from a point to the nearest of the camp.</summary>
    private static float Nearest(Playthrough game, MPoint here) =>
        Camp(game, here).Select(pair => pair.Metres).DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>A red ring, or a bomb about to burst, that a point lies in, if any.</summary>
    private static string? RingUnder(Playthrough game, RedRings rings, MPoint here)
    {
        if (rings.Under(here) is { } ring)
            return $"a ring of {ring.Metres} m";
        var bomb = game.Location.LocationObjects.FirstOrDefault(one =>
            one.TemplateIdRef.Key == "bombProjectile"
            && !one.IsSuspended
            && one.Position.SqDistance(here) < Blast * Blast
        );
        return bomb is null ? null : "a bomb in flight";
    }

    /// <summary>
    /// What Kessler calls out as he is shot at is read beside the numbers of the hits, not under them, in either
    /// language, while the numbers rise and grow as they do; and those numbers leave the middle of the crosshair and the
    /// distance under it to be read.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Kesslers_words_stand_clear_of_the_numbers_of_the_hits_on_him(string language) =>
        Journey.Play(language == "ru" ? game => WatchWordsAndHits(game, "ru") : game => WatchWordsAndHits(game, "en"));

    private static void WatchWordsAndHits(Playthrough game, string language)
    {
        Arrive(game, seed: 1);
        Localization.SwitchTo(language);
        game.Run(0.5);
        string[] words = [Localization.Get("creature.kessler.greets"), Localization.Get("creature.kessler.calls")];
        List<string> faults = [];
        var (said, hits) = (0, 0);
        var watch = () =>
        {
            var spoken = Stage
                .FindAll<Label>()
                .Where(label => label.IsActiveAndEnabled && label.Color.A > 0 && words.Contains(label.Text))
                .ToList();
            var numbers = Stage
                .FindAll<UICrosshairDamageValue>()
                .Select(number => number._damageCaption)
                .Where(label => label.IsActiveAndEnabled && label.Color.A > 0)
                .ToList();
            (said, hits) = (said + spoken.Count, hits + numbers.Count);
            // The HUD, and its crosshair with it, is away while the player binds a wound in the bag.
            var sight = Stage.Find<UICrosshair>();
            // The crosshair's mark, 16 pixels across.
            var middle = new Rect(Display.Width / 2f - 8, Display.Height / 2f - 8, 16, 16);
            foreach (var number in numbers)
            {
                if (Ink(number).Overlaps(middle))
                    faults.Add($"The hit's {number.Text} at {Ink(number)} covers the middle of the crosshair");
                if (sight?._distanceText.IsActiveAndEnabled == true && Ink(number).Overlaps(Ink(sight._distanceText)))
                    faults.Add($"The hit's {number.Text} at {Ink(number)} covers the distance");
            }
            foreach (var line in spoken)
            {
                foreach (var number in numbers.Where(number => Ink(number).Overlaps(Ink(line))))
                    faults.Add($"\"{line.Text}\" at {Ink(line)} lies under the hit's {number.Text} at {Ink(number)}");
            }
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        new Salvager(game, delegate { }) { ShootsFrom = PistolReach }.Kill("kessler");
        FrameLoop.Remove(FramePhase.Tweens, watch);
        Assert.True(said > 0 && hits > 0, $"Kessler spoke in {said} frames, and hits were shown in {hits}.");
        Assert.True(faults is [], $"{faults.Count} frames:\n" + string.Join("\n", faults.Take(20)));
    }

    /// <summary>
    /// Every number of a hit finishes its hop and goes back to the pool, whatever falls while it is in flight: a Magpie,
    /// or Kessler, whose fall ends the step; in quick frames and in frames as slow as a window drawn without a graphics
    /// card. None stands still or is still shown after a hop's longest time, none ends without a fall that is seen, and
    /// none hangs in the air after the fight.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(110)]
    public void No_number_of_a_hit_hangs_in_the_air(int frameMs) =>
        Journey.Play(frameMs, static (game, frame) => WatchNumbersFall(game, frame));

    /// <summary>Seconds for which a number in its hop never stands still.</summary>
    private const double StandingStill = 0.3;

    /// <summary>Seconds for which a number falls from the top of its hop, at the least, before it has faded.</summary>
    private const double ShortestFall = 0.25;

    private static void WatchNumbersFall(Playthrough game, int frameMs)
    {
        Arrive(game, seed: 1);
        game.Host.FrameTime = TimeSpan.FromMilliseconds(frameMs);
        // The longest hop, with a frame's slack: a number shown for longer has stopped on its way.
        const double longest = 1.5 + 0.25;
        // The seconds of play for which each number has been shown, as its hop counts them, and how it last stood.
        Dictionary<
            UICrosshairDamageValue,
            (double Seconds, Vector3 At, float Alpha, double Still, float Top, double TopSeconds)
        > shown = [];
        List<string> faults = [];
        var hits = 0;
        // How long it fell, measured to within a frame, from the highest point at which it was seen.
        void Ended(Label caption, (double Seconds, Vector3, float, double, float, double TopSeconds) seen)
        {
            var fall = seen.Seconds + Time.Delta - seen.TopSeconds;
            if (fall < ShortestFall - Time.Delta)
                faults.Add($"The hit's {caption.Text} fell for only {fall:f2} s before it faded");
        }
        var watch = () =>
        {
            foreach (var number in Stage.FindAll<UICrosshairDamageValue>())
            {
                var (caption, at) = (number._damageCaption, number._targetObject.LocalPosition);
                if (!caption.IsActiveAndEnabled || caption.Color.A == 0)
                {
                    if (shown.Remove(number, out var gone))
                        Ended(caption, gone);
                    continue;
                }
                // One that ended and was taken again for the next hit within a frame starts afresh.
                if (!shown.TryGetValue(number, out var seen) || caption.Color.A > seen.Alpha + 0.01f)
                {
                    if (shown.ContainsKey(number))
                        Ended(caption, seen);
                    (shown[number], hits) = ((0, at, caption.Color.A, 0, at.Y, 0), hits + 1);
                    continue;
                }
                var still = seen.At == at && seen.Alpha == caption.Color.A ? seen.Still + Time.Delta : 0;
                var seconds = seen.Seconds + Time.Delta;
                var (top, topSeconds) = at.Y > seen.Top ? (at.Y, seconds) : (seen.Top, seen.TopSeconds);
                shown[number] = (seconds, at, caption.Color.A, still, top, topSeconds);
                if (still > StandingStill && seen.Still <= StandingStill)
                    faults.Add($"The hit's {caption.Text} stood still at {Ink(caption)}");
                if (seen.Seconds + Time.Delta > longest && seen.Seconds <= longest)
                    faults.Add($"The hit's {caption.Text} was still shown at {Ink(caption)} after {longest} s");
            }
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        new Salvager(game, delegate { }) { ShootsFrom = PistolReach }.Kill("kessler");
        game.Run(5);
        FrameLoop.Remove(FramePhase.Tweens, watch);
        var hanging = Stage
            .FindAll<UICrosshairDamageValue>()
            .Where(number => number._damageCaption.IsActiveAndEnabled && number._damageCaption.Color.A > 0)
            .Select(number => number._damageCaption.Text)
            .ToList();
        Assert.True(hits > 0, "No hit showed a number.");
        Assert.True(faults is [], string.Join("\n", faults));
        Assert.True(hanging is [], $"Still in the air after the fight: {string.Join(", ", hanging)}");
    }

    /// <summary>
    /// What Kessler calls out over the fight is read whole: never under a panel of the HUD, such as the step's card on the
    /// left, at the screen sizes that players have, in either language, whether the player shoots him from afar or walks
    /// up to him; and it never runs through his own name, health and caption, which are read while he speaks.
    /// </summary>
    [Theory]
    [InlineData(1280, "en", false)]
    [InlineData(1024, "en", false)]
    [InlineData(1280, "ru", true)]
    [InlineData(1024, "ru", false)]
    [InlineData(1024, "en", true)]
    public void Kesslers_words_are_never_drawn_under_the_HUD(int width, string language, bool walksUp) =>
        Journey.Play(
            (width, language, walksUp),
            static (game, watch) =>
                WatchWordsAndHud(game, watch.width, watch.width == 1280 ? 720 : 768, watch.language, watch.walksUp)
        );

    private static void WatchWordsAndHud(Playthrough game, int width, int height, string language, bool walksUp)
    {
        Arrive(game, seed: 1);
        Localization.SwitchTo(language);
        Display.Resize(width, height);
        game.Run(0.5);
        string[] words = [Localization.Get("creature.kessler.greets"), Localization.Get("creature.kessler.calls")];
        List<string> faults = [];
        var said = 0;
        var watch = () =>
        {
            var spoken = Stage
                .FindAll<Label>()
                .Where(label => label.IsActiveAndEnabled && label.Color.A > 0 && words.Contains(label.Text))
                .ToList();
            if (spoken is [])
                return;
            said++;
            var panels = HudPanels();
            var caption = Caption("kessler");
            foreach (var line in spoken)
            {
                foreach (var panel in panels.Where(panel => panel.RectTransform.ScreenBounds.Overlaps(line.Letters)))
                    faults.Add($"\"{line.Text}\" at {line.Letters} lies under {panel.SceneObject.Path}");
                foreach (var part in caption.Where(part => part.Bounds.Overlaps(line.Letters)))
                    faults.Add(
                        $"\"{line.Text}\" at {line.Letters} runs through Kessler's {part.Name} at {part.Bounds}"
                    );
            }
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        new Salvager(game, delegate { }) { ShootsFrom = walksUp ? WalkUp : PistolReach }.Kill("kessler");
        FrameLoop.Remove(FramePhase.Tweens, watch);
        Assert.True(said > 0, "Kessler said nothing.");
        Assert.True(faults is [], $"{faults.Count} times:\n" + string.Join("\n", faults.Distinct().Take(20)));
    }

    /// <summary>The panels of the HUD and the step's card that are shown, and small enough to be read past.</summary>
    private static List<Graphic> HudPanels() =>
        Stage
            .FindAll<Graphic>()
            .Where(graphic =>
                graphic.IsActiveAndEnabled
                && graphic.Color.A > 0
                && graphic.SceneObject.Path is var path
                && (
                    path.StartsWith("InterfaceController/Hud/", StringComparison.Ordinal)
                    || path.StartsWith("InterfaceController/Popups/QuestDescriptionPanelTop", StringComparison.Ordinal)
                )
                && !path.Contains("/Crosshair", StringComparison.Ordinal)
                && graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
                && graphic.RectTransform.ScreenBounds is { IsEmpty: false } box
                && box.Width * box.Height < Display.Width * Display.Height / 4
            )
            .ToList();

    /// <summary>
    /// Kessler's call, made while he stands 7 m off and a little left of the sights, as he does when the player shoots at
    /// him from the road, rises clear of the step's card on the left, at each screen size that players have and in
    /// either language: a call that ran far to the left went under the card's edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(2560, 1080, "en")]
    [InlineData(2560, 1080, "ru")]
    public void Kesslers_call_from_left_of_the_sights_rises_clear_of_the_step_card(
        int width,
        int height,
        string language
    ) =>
        Journey.Play(
            (width, height, language),
            static (game, screen) => CallFromTheLeft(game, screen.width, screen.height, screen.language)
        );

    /// <summary>Metres between the player and Kessler while he calls.</summary>
    private const float CallingDistance = 7;

    private static void CallFromTheLeft(Playthrough game, int width, int height, string language)
    {
        Arrive(game, seed: 1, step: "coil");
        Localization.SwitchTo(language);
        Display.Resize(width, height);
        game.Run(0.5);
        var call = Localization.Get("creature.kessler.calls");
        var kessler = game.Nearest("kessler");
        var units = (float)Globals.Configs.Units.UnitsPerMeter;
        var (x, z) = (kessler.Position.X / units, kessler.Position.Y / units);
        List<string> faults = [];
        var calls = 0;
        for (var aside = 0f; aside <= 4; aside += 0.25f)
        {
            game.SetParameter("health", 100);
            game.StandAt(x, z - CallingDistance);
            game.AimAt(new Vector3(x + aside, 1, z));
            var board = Camera.Main.Required().WorldToScreenPoint(game.View(kessler).Transform.Position).X;
            if (board < 0.4f * Display.Width || board > 0.5f * Display.Width)
                continue;
            calls++;
            NotificationCenter.AddNotification(kessler, new NotificationShowText("creature.kessler.calls"));
            for (var frame = 0; frame < 50; frame++)
            {
                game.Step(1);
                var panels = HudPanels();
                foreach (
                    var line in Stage
                        .FindAll<Label>()
                        .Where(label => label.IsActiveAndEnabled && label.Color.A > 0 && label.Text == call)
                )
                foreach (var panel in panels.Where(panel => panel.RectTransform.ScreenBounds.Overlaps(line.Letters)))
                    faults.Add(
                        $"board at {board:f0}: \"{call}\" at {line.Letters} lies under {panel.SceneObject.Path}"
                    );
            }
            game.Run(0.5);
        }
        Assert.True(calls >= 2, $"Kessler stood left of the sights {calls} times.");
        Assert.True(faults is [], $"{faults.Count} times:\n" + string.Join("\n", faults.Distinct().Take(12)));
    }

    /// <summary>
    /// What rises over the player as Kessler falls, the experience for him first, is read whole until it has faded: it
    /// never passes through what hangs over his strongbox, which opens at that moment up the camp, whether the player
    /// stands near the box or down by the camp fire, with the view on Kessler on the ground ahead, at the screen sizes
    /// that players have.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void What_rises_over_the_player_as_Kessler_falls_stays_clear_of_his_strongbox(int width, int height) =>
        Journey.Play(
            (width, height),
            static (game, screen) => WatchGainsAndStrongbox(game, screen.width, screen.height)
        );

    private static void WatchGainsAndStrongbox(Playthrough game, int width, int height)
    {
        Arrive(game, seed: 1, step: "coil");
        Display.Resize(width, height);
        var box = game.Nearest("strongbox");
        var units = (float)Globals.Configs.Units.UnitsPerMeter;
        var (x, z) = (box.Position.X / units, box.Position.Y / units);
        game.Slay(game.Nearest("kessler"));
        game.Run(2);
        List<string> faults = [];
        var (risen, beside) = (0, 0);
        // The player stands a little to the right of the box, so that the box is seen over their head, left of the sights.
        foreach (var metres in (float[])[10, 14, 17, 21])
        foreach (var side in (float[])[1, 2, 3, 4, 5, 6])
        {
            game.SetParameter("health", 100);
            game.StandAt(x + side, z - metres);
            // Where Kessler lies when the player has shot him from where they stand.
            game.AimAt(new Vector3(x + side, 0, z - metres + Math.Min(9, metres - 2)));
            game.Run(0.5);
            NotificationCenter.AddNotification(game.User, new NotificationAddExperience(90));
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step(1);
                var rising = Lettering.RisingLabels().ToList();
                var shown = Caption("strongbox");
                if (rising is [] || shown is [])
                    continue;
                beside++;
                foreach (var line in rising)
                {
                    risen++;
                    foreach (var part in shown.Where(part => part.Bounds.Overlaps(line.Letters)).Take(1))
                        faults.Add(
                            $"{metres} m off, {side} m aside: \"{line.Text}\" at {line.Letters} runs through the strongbox's {part.Name} at {part.Bounds}"
                        );
                }
            }
        }
        Assert.True(beside > 0 && risen > 0, $"Texts rose in {risen} frames while the strongbox showed its caption.");
        Assert.True(
            faults is [],
            $"{faults.Count} times:\n" + string.Join("\n", faults.DistinctBy(fault => fault[..fault.IndexOf(':')]))
        );
    }

    /// <summary>
    /// As Kessler falls, the experience for him and the Magpies' word that he is down rise one after the other over the
    /// player, each read apart from the other until they have faded, in either language, while Kessler's call of two
    /// cries still takes a line for each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "ru")]
    [InlineData(2560, 1080, "ru")]
    public void The_experience_for_Kessler_and_the_word_that_he_is_down_rise_apart(
        int width,
        int height,
        string language
    ) =>
        Journey.Play(
            (width, height, language),
            static (game, screen) => GainAndWord(game, screen.width, screen.height, screen.language)
        );

    private static void GainAndWord(Playthrough game, int width, int height, string language)
    {
        Arrive(game, seed: 1, step: "coil");
        Localization.SwitchTo(language);
        Display.Resize(width, height);
        game.Run(0.5);
        List<string> faults = [];
        var together = 0;
        foreach (var gain in (int[])[90, 250])
        {
            NotificationCenter.AddNotification(game.User, new NotificationAddExperience(gain));
            NotificationCenter.AddNotification(
                Services.Game.Avatar,
                new NotificationShowText("creature.magpie.yields")
            );
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step(1);
                var rising = Lettering.RisingLabels().ToList();
                if (rising.Count < 2)
                    continue;
                together++;
                foreach (
                    var (first, second) in rising.SelectMany(a =>
                        rising.Where(b => a.Text.CompareTo(b.Text) < 0).Select(b => (a, b))
                    )
                )
                    if (first.Letters.Overlaps(second.Letters))
                        faults.Add(
                            $"\"{first.Text}\" at {first.Letters} runs into \"{second.Text}\" at {second.Letters}"
                        );
            }
        }
        // The call of two cries is shown over the player too, through the same texts, so its lines can be counted here.
        var call = Localization.Get("creature.kessler.calls");
        NotificationCenter.AddNotification(Services.Game.Avatar, new NotificationShowText("creature.kessler.calls"));
        game.Step(2);
        var lines = Lettering.RisingLabels().Single(label => label.Text == call).LineCount;
        Assert.True(together > 0, "The two texts were never up at once.");
        Assert.True(faults is [], $"{faults.Count} times:\n" + string.Join("\n", faults.Take(6)));
        Assert.True(lines == 2, $"\"{call}\" took {lines} lines.");
    }

    /// <summary>
    /// What is shown over the nearest of a kind of creature, part by part, in screen pixels: its caption's tag, its
    /// name, its health bar and the number on it, each only as wide as its letters.
    /// </summary>
    private static List<(string Name, Rect Bounds)> Caption(string creature) =>
        [
            .. from display in Stage.FindAll<StatusDisplay>()
            where display.IsVisibleInternal && display.Model?.TemplateIdRef.Key == creature
            from graphic in display.GetAllInChildren<Graphic>()
            where graphic.IsActiveAndEnabled && graphic.Color.A > 0
            where Canvas.RootOf(graphic.Transform) is { Mode: CanvasMode.World, IsActiveAndEnabled: true, IsCut: false }
            where graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
            let bounds = graphic is Label label ? label.Letters : graphic.RectTransform.ScreenBounds
            where !bounds.IsEmpty
            select (graphic is Label { Text: var text } ? $"\"{text}\"" : graphic.SceneObject.Name, bounds),
        ];

    /// <summary>Where a one-line label's letters are, rather than its box.</summary>
    private static Rect Ink(Label label)
    {
        var box = label.RectTransform.ScreenBounds;
        var scale = box.Width / Math.Max(label.RectTransform.Rect.Width, 1);
        var width = Math.Min(label.PreferredWidth * label.FittedSize / label.Size * scale, box.Width);
        return new(box.X + (box.Width - width) / 2, box.Y, width, box.Height);
    }

    /// <summary>
    /// One who gets up beside Kessler and takes a few seconds to see where they are still has the revive's armour while
    /// they walk out by the gate.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_player_who_gets_up_beside_Kessler_and_looks_round_first_still_walks_out_with_most_of_their_health(
        int seed
    ) => Journey.Play(seed, static (game, dice) => LookRoundThenLeave(game, dice));

    /// <summary>Seconds that one who has just got up spends reading the screen before moving.</summary>
    private const double LookingRound = 10;

    private static void LookRoundThenLeave(Playthrough game, int seed)
    {
        Arrive(game, seed);
        game.FallBeside("kessler");
        game.GetUpHere();
        game.Run(LookingRound);
        Assert.Equal(100, game.User.Parameters.Health);
        Assert.InRange(game.RunFor((36, 26), (35.5f, 7), (35.5f, -3)), 60, 100);
    }

    /// <summary>
    /// One new to the game walks up the road at Kessler holding E and never turns the view, then opens his strongbox
    /// the moment he falls and reads it: none of the camp is left awake at their back, so nothing hurts them there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_who_walks_straight_at_Kessler_reads_his_strongbox_unhurt(int seed) =>
        Journey.Play(seed, static (game, dice) => StraightToTheStrongbox(game, dice));

    /// <summary>Seconds that one who has opened the strongbox spends reading it.</summary>
    private const double Reading = 10;

    private static void StraightToTheStrongbox(Playthrough game, int seed)
    {
        Arrive(game, seed);
        var kessler = game.Nearest("kessler");
        game.SetKey(InputKey.E, true);
        game.Until(
            () =>
            {
                if (!kessler.IsSuspended)
                    game.SteerTowards(kessler.Position, 1.5f);
                return kessler.IsSuspended || game.User.State == UserState.Dead;
            },
            within: 120,
            "Kessler to fall"
        );
        game.SetKey(InputKey.E, false);
        Assert.Equal(UserState.Alive, game.User.State);
        // A bomb that he threw before he fell still comes down, in its ring, at the feet of one who stood there.
        game.Until(() => game.Objects("bombProjectile").Count == 0, within: 5, "his last bomb to come down");

        var (box, health) = (game.Nearest("strongbox"), game.User.Parameters.Health);
        var lowest = health;
        game.Until(
            () =>
            {
                lowest = Math.Min(lowest, game.User.Parameters.Health);
                if (InteractionManager.Instance.CurrentUseObject == box)
                    return true;
                game.SteerTowards(box.Position, 0.5f);
                return game.User.State == UserState.Dead;
            },
            within: 20,
            "the strongbox to be on offer"
        );
        game.SteerTowards(Services.Game.Avatar.Position, 1);
        if (game.User.State == UserState.Alive)
            game.Hold("UseButton", () => game.Shows<InventoryWindowUI>() || game.User.State == UserState.Dead);
        for (
            var end = Time.RealSeconds + Reading;
            Time.RealSeconds < end && game.User.State == UserState.Alive;
            game.Step()
        )
            lowest = Math.Min(lowest, game.User.Parameters.Health);
        Assert.Equal((UserState.Alive, health), (game.User.State, lowest));
    }

    /// <summary>
    /// Once Kessler falls his camp stands down, and those of it still standing say so: one new to fights, who turned on
    /// what hurt them until then, wanders the camp looking for his strongbox, past the gunners' round and under the
    /// watchtower, and reads it with the bag open, and nothing hurts them from the moment he is down.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Once_Kessler_falls_his_camp_stands_down_and_says_so(int seed) =>
        Journey.Play(seed, static (game, dice) => WanderAfterKessler(game, dice));

    /// <summary>Seconds after Kessler falls in which a blow already on its way may still land.</summary>
    private const double BlowUnderWay = 1;

    /// <summary>Where one who looks for the strongbox goes, east and north in metres, and stops to look round.</summary>
    private static readonly (float East, float North)[] SearchingTheCamp =
    [
        (50, 55),
        // Round the end of the palisade that closes Kessler's corner on the east, not aslant into it.
        (45.5f, 57.5f),
        (46, 61),
        (30, 55),
        (24, 45),
        (44, 44),
        (38, 57),
    ];

    private static void WanderAfterKessler(Playthrough game, int seed)
    {
        Arrive(game, seed);
        game.PutInSlot("pocket", "bandage");
        var yields = Localization.Get("creature.magpie.yields");
        var told = 0;
        Action tell = () =>
            told = Math.Max(
                told,
                Stage.FindAll<Label>().Count(label => label.IsActiveAndEnabled && label.Text == yields)
            );
        FrameLoop.Add(FramePhase.Tweens, tell);
        using var rings = new RedRings(SlowToSee).Watch();
        new Salvager(game, delegate { })
        {
            Rings = rings,
            ShootsFrom = PistolReach,
            TurnsWhenHit = true,
            HealsBelow = 30,
        }.Kill("kessler");
        // The camp may have fallen before him, and then none of it is left to say so: the player is told all the same.
        game.Until(
            () => game.Sees("creature.kessler.beaten") || IsDown(game),
            within: 5,
            "word that Kessler is beaten"
        );
        Assert.False(IsDown(game), "Beaten before word came that Kessler was.");
        game.Run(BlowUnderWay);
        var standing = Camp(game, Services.Game.Avatar.Position).Count;

        var health = game.User.Parameters.Health;
        List<string> blows = [];
        var watch = () =>
        {
            if (game.User.Parameters.Health < health)
                blows.Add($"{health - game.User.Parameters.Health} at {Services.Game.Avatar.Position}");
            health = game.User.Parameters.Health;
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        var metre = Globals.Configs.Units.UnitsPerMeter;
        foreach (var (east, north) in SearchingTheCamp)
        {
            var spot = new MPoint((int)(east * metre), (int)(north * metre));
            game.Until(() => game.SteerTowards(spot, 1) || IsDown(game), within: 40, $"the walk to {east}, {north}");
            if (IsDown(game))
                break;
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            game.Run(8);
        }
        if (!IsDown(game))
        {
            var box = game.Nearest("strongbox");
            game.Until(
                () =>
                {
                    if (InteractionManager.Instance.CurrentUseObject == box || IsDown(game))
                        return true;
                    game.SteerTowards(box.Position, 0.5f);
                    return false;
                },
                within: 20,
                "the strongbox to be on offer"
            );
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            game.Hold("UseButton", () => game.Shows<InventoryWindowUI>() || IsDown(game));
            game.Run(Reading * 2);
        }
        FrameLoop.Remove(FramePhase.Tweens, watch);
        FrameLoop.Remove(FramePhase.Tweens, tell);

        Assert.True(blows is [], $"Hurt after Kessler fell: {string.Join(", ", blows)}.");
        Assert.True(
            standing == 0 || told > 0,
            $"{standing} of the camp still stood, and none said that Kessler was down."
        );
        Assert.True(told <= 1, $"\"{yields}\" showed {told} times at once.");
    }

    private static bool IsDown(Playthrough game) => game.User.State != UserState.Alive;

    /// <summary>
    /// The talk that the coil begins waits, while any of Kessler's fighters is still about the camp, until the player
    /// comes into the next place: no talk stands between a player and a gunner.
    /// </summary>
    [Fact]
    public void The_coil_s_talk_waits_for_the_next_place_while_Magpies_are_still_about_the_camp() =>
        Journey.Play(game =>
        {
            Arrive(game, seed: 1, step: "coil");
            game.Give("relayCoil", 1);
            for (var end = Time.RealSeconds + 5; Time.RealSeconds < end; game.Step())
                Assert.True(game.User.CurrentDialogId is null, "The talk begins in the camp.");
            Assert.False(game.User.Quests.IsQuestActive("coil"));

            var talked = false;
            new Salvager(game, moment => talked |= moment == "dialog").Travel(Staging.HomeSlot);
            Assert.Equal(
                (true, 0, 0),
                (talked, game.User.Parameters.Get("talkPending"), game.User.Parameters.Get("coilTalkWaiting"))
            );
        });

    /// <summary>
    /// A player who quits with the coil's talk held comes back into the camp among its fighters: the talk still waits for
    /// the next place.
    /// </summary>
    [Fact]
    public void The_coil_s_talk_held_in_the_camp_still_waits_after_a_quit_and_a_relaunch_there() =>
        Journey.Play(
            game =>
            {
                Arrive(game, seed: 1, step: "coil");
                game.Give("relayCoil", 1);
                game.Run(2);
                Assert.Equal(1, game.User.Parameters.Get("coilTalkWaiting"));
                game.Quit();
            },
            game =>
            {
                game.Start();
                Assert.Equal("camp", game.Location.Config.Key);
                for (var end = Time.RealSeconds + 5; Time.RealSeconds < end; game.Step())
                    Assert.True(game.User.CurrentDialogId is null, "The talk begins in the camp after the relaunch.");

                var talked = false;
                new Salvager(game, moment => talked |= moment == "dialog").Travel(Staging.HomeSlot);
                Assert.Equal((true, 0), (talked, game.User.Parameters.Get("coilTalkWaiting")));
            }
        );

    /// <summary>
    /// Got up beside Kessler and hurt again by the camp, one who clicks the bandages in their pocket in the thick of it,
    /// also with E held down or while the pistol reloads, is bound up at once, and the pocket counts one fewer.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Bandages_clicked_in_the_pocket_under_the_camp_s_blows_heal_at_once(bool holdingE, bool reloading) =>
        Journey.Play(
            (holdingE, reloading),
            static (game, arg) =>
            {
                Arrive(game, seed: 1);
                game.PutInSlot("pocket", "bandage");
                game.FallBeside("kessler");
                game.GetUpHere();
                game.Until(() => game.User.Parameters.Health < 40, within: 60, "the camp to hurt the player again");
                var isReloading = false;
                Services.ShootService.OnReloadStarted += () => isReloading = true;
                Services.ShootService.OnReloadCompleted += () => isReloading = false;
                if (arg.reloading)
                {
                    var pistol = game.User.InventoryWithSlots.ItemInSlot("weapon")!;
                    var full = pistol.GetWeaponBulletsCount();
                    game.Hold(InputKey.E, () => pistol.GetWeaponBulletsCount() < full, within: 5);
                    game.Press(InputKey.R);
                    Assert.True(isReloading, "The pistol does not reload.");
                }
                game.SetKey(InputKey.E, arg.holdingE);
                game.Step(5);
                var (before, count) = (game.User.Parameters.Health, int.Parse(game.TextOf("Pocket1")));
                game.Click(game.Find("Pocket1/PocketButton").ScreenBounds.Center);
                Assert.Equal(arg.reloading, isReloading);
                game.SetKey(InputKey.E, false);
                Assert.Equal($"{count - 1}", game.TextOf("Pocket1"));
                Assert.InRange(game.User.Parameters.Health, before + 15, 100);
            }
        );

    /// <summary>
    /// A hood and a jacket that the camp wears out in the fall are gone from the equipment and from the figure alike,
    /// while getting up there keeps all else that the player carries.
    /// </summary>
    [Fact]
    public void Gear_worn_out_in_a_fall_is_gone_from_the_figure_too_and_getting_up_there_keeps_the_rest() =>
        Journey.Play(game =>
        {
            Arrive(game, seed: 1);
            game.PutInSlot("head", "head_1");
            game.PutInSlot("body", "body_1");
            var worn = game.User.InventoryWithSlots;
            var figure = Stage.FindAll<ItemContainer>().Where(part => part.SlotId is "head" or "body").ToList();
            var dressed = Models(figure);
            foreach (var slot in new[] { "head", "body" })
            {
                var piece = worn.ItemInSlot(slot)!;
                piece.Fatigue = piece.ItemIdRef.Skills["durability"] - 1;
            }

            game.FallBeside("kessler");
            Assert.True(worn.ItemInSlot("head") is null && worn.ItemInSlot("body") is null);
            game.GetUpHere();
            game.Run(1);
            Assert.Equal((6, "gun1"), (game.BagCount("bandage"), worn.ItemInSlot("weapon")?.ItemId));
            Assert.All(Models(figure).Zip(dressed), pair => Assert.NotEqual(pair.Second, pair.First));
        });

    /// <summary>What each part of the figure wears, by the names of its models.</summary>
    private static List<string> Models(List<ItemContainer> figure) =>
        [
            .. figure.Select(part =>
                string.Join(",", part.Transform.Children.ToArray().Select(model => model.SceneObject.Name))
            ),
        ];

    /// <summary>What one of the camp is about.</summary>
    private static string? Mind(ILocationObject one) => (one.Behaviour as BaseBehaviour)?.Id;

    /// <summary>How many of the camp are after the player.</summary>
    private static int Fighting(Playthrough game) =>
        game.Location.LocationObjects.Count(one =>
            !one.IsSuspended
            && (one.Behaviour as BaseBehaviour)?.Id.EndsWith("Fighting", StringComparison.Ordinal) == true
        );

    /// <summary>
    /// Kessler's step marks him as the chief from the way in, with the compass on him, and keeps doing so once he is
    /// roused and the fight is on: whenever the player looks away from him, at a Magpie or back down the road, the compass
    /// shows where he is and how far, and his caption tells him from his men, in each language and at either window.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    public void Kessler_is_marked_as_the_chief_and_the_compass_keeps_to_him_through_the_fight(
        string language,
        int width,
        int height
    ) =>
        Journey.Play(
            (language, width, height),
            static (game, screen) =>
            {
                Arrive(game, 1, "kessler");
                Localization.SwitchTo(screen.language);
                Display.Resize(screen.width, screen.height);
                var kessler = game.Nearest("kessler");
                var chief = Localization.Get("hint.chief");
                bool Marked() =>
                    Services.HintService.ActiveHint is InteractHint { LocationObjects: [{ Key: "kessler" }] }
                    && Caption(kessler) == chief;
                bool Compass() => CompassArrowHUD.Instance is { _rawImage.Enabled: true, _targetTransform: not null };
                bool Is(string behaviour) =>
                    ((IHasBehaviour)kessler).Behaviour is BaseBehaviour { Id: var id } && id == behaviour;
                game.Until(() => Marked() && Compass(), within: 10, "Kessler marked, and the compass on him");
                Assert.Equal(1, game.Location.LocationObjects.Count(one => Caption(one) == chief));
                game.Until(
                    () =>
                    {
                        game.SteerTowards(kessler.Position, 6);
                        return Is("kesslerFighting");
                    },
                    within: 60,
                    "Kessler to be roused"
                );
                game.SteerTowards(Services.Game.Avatar.Position, 1);
                // Turned away from him, back down the road, while he and his men come on.
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                game.AimAt(eye + new Vector3(0, -0.15f, -10));
                game.Until(
                    () => Marked() && Compass() && Is("kesslerFighting"),
                    within: 3,
                    "the compass and the caption on Kessler while he is roused"
                );
            }
        );

    /// <summary>What the caption over a thing reads, while it shows.</summary>
    private static string? Caption(ILocationObject one) =>
        Services.LocationViewService.GetView(one).OrNull()?.GetInChildren<LocationObjectHintDisplay>()
            is { IsVisibleInternal: true } caption
            ? caption._captionHeader.Text
            : null;

    /// <summary>
    /// Kessler's bar, shot after shot, shows his own health: the figure and the fill follow each hit that lands on him,
    /// whatever the numbers of the hits that float over it.
    /// </summary>
    [Fact]
    public void Kesslers_bar_follows_his_health_hit_after_hit() =>
        Journey.Play(game =>
        {
            Arrive(game, 1);
            foreach (var thing in game.Location.LocationObjects.ToArray())
                if (thing is ILocationObject { Behaviour: not null } creature && creature != Services.Game.Avatar)
                    creature.Behaviour = null;
            var kessler = game.Nearest("kessler");
            game.Location.TeleportObject(Services.Game.Avatar, kessler.Position + PositionLib.Create(0, -8));
            game.Run(1.5);
            var bar = Meadow.ViewOf(kessler).GetInChildren<LocationObjectParameterView>()!;
            var max = kessler.Health;
            for (var hit = 0; hit < 3; hit++)
            {
                var before = kessler.Health;
                game.AimAt(Meadow.PartOf(kessler, "Body"));
                game.Hold(InputKey.E, until: () => kessler.Health < before, within: 5);
                game.Run(0.3);
                Assert.Equal($"{kessler.Health}", bar._healthText.Text);
                Assert.Equal((float)kessler.Health / max, bar._healthFilling.FillAmount, 3);
            }
            Assert.True(kessler.Health < max - 40, $"{kessler.Health} of {max}");
        });

    private static void Arrive(Playthrough game, int seed, string? step = null, int level = 5)
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = seed };
        File.WriteAllText(path, record.ToString());
        game.Start();
        while (game.User.ExperienceLevel.Level < level)
            game.Cheat("level");
        game.Give("bandage", 6);
        if (step is not null)
            game.JumpToQuest(step);
        game.Enter("camp");
        game.Equip("gun1");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        new Salvager(game, delegate { }).Attend();
    }
}
