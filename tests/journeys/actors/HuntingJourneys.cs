namespace Veltrane.Journeys;

/// <summary>Game on Heather Moor, hunted as the supper quest tells a new player to.</summary>
public sealed class HuntingJourneys
{
    /// <summary>Seconds of play in which a careful player who does as the text says brings down a hare.</summary>
    private const double FairTime = 30;

    /// <summary>Seconds in which a newcomer who goes at hares as the screen says catches one.</summary>
    private const double NewcomersTime = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_sneaks_up_on_a_hare_from_behind_and_swings_brings_it_down_in_a_fair_time(int seed) =>
        Journey.Play(seed, static (game, dice) => Stalk(game, dice));

    [Fact]
    public void Most_hares_crept_up_on_from_straight_behind_are_brought_down_before_they_turn_and_see_the_player() =>
        Journey.Play(game =>
        {
            const int Trials = 16;
            StartOnTheMoor(game, seed: 1);
            game.Equip("axe");
            foreach (
                var other in game.Location.LocationObjects.Where(thing =>
                    thing.TemplateIdRef.Key is "hare" or "boar" or "wolf"
                )
            )
                other.Behaviour = null;
            var hunter = new Salvager(game, delegate { });
            var caught = 0;
            for (var trial = 0; trial < Trials; trial++)
            {
                game.StandAt(44, 12);
                var hare = game.Spawn("hare", PositionLib.Create(44 + trial % 4 * 6, 28 + trial / 4 * 5), trial * 45);
                game.Run(2 + trial);
                var looks = game.View(hare).Transform.Forward;
                var behind = hare.Position - PositionLib.Create(looks.X * 5, looks.Z * 5);
                game.StandAt(behind.X / 1000f, behind.Y / 1000f);
                if (hunter.CreepUp(hare, gotAway: 6))
                    caught++;
                else
                    hare.Behaviour = null;
            }

            // Each waits a second longer than the last, so that the approaches fall all through a hare's round of
            // nibbling and hopping about. One that turns in that while sees the player; fewer than one in four do.
            Assert.True(caught >= Trials * 3 / 4, $"{caught} of {Trials}");
        });

    /// <summary>
    /// A newcomer walks at the nearest hare from the way in, sneaking or not, turns the view to it with the mouse, and
    /// stands and holds E while its caption reads 2 m, as the step says; one that gets away is followed. The hare's fall
    /// is told over the player, with where the meat is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_goes_straight_at_hares_and_holds_E_in_reach_catches_one_within_a_minute(bool sneaking) =>
        Journey.Play(sneaking ? game => GoAtHares(game, sneaking: true) : game => GoAtHares(game, sneaking: false));

    /// <summary>
    /// The stone axe that the story has made and worn on pines and skitters is all the player has in hand when the
    /// supper step sends them to the moor, and with it they catch a hare as the step says.
    /// </summary>
    [Fact]
    public void A_player_with_only_the_stone_axe_that_the_story_made_catches_a_hare_as_the_supper_step_says() =>
        Journey.Play(game =>
        {
            var story = new Story(game);
            story.Begin();
            story.CrossThePass();
            new Salvager(game, delegate { }).Travel("moor");
            Assert.Equal("axe", Services.Game.CurrentAvatar?.WeaponOrHandItem?.ItemId);
            ChaseHares(game, sneaking: false);
        });

    /// <summary>
    /// A hare that the player has walked up to till its caption reads 2 m or less falls to held E with the view as it
    /// stands: one in the spot that the figure hides from the camera, which sits over the right shoulder, and one ahead and
    /// to the left, where the axe's sweep along the crosshair's line reached no lower than the hare's back.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(2.4f)]
    public void A_hare_hidden_by_the_figure_or_ahead_to_its_left_falls_to_held_E_within_a_caption_of_2_m(
        float metres
    ) =>
        Journey.Play(
            metres,
            static (game, metres) =>
            {
                game.StartOnMeadow();
                game.Draw("axe");
                var spared = new List<string>();
                foreach (var place in (string[])["behind the figure", "ahead to the left"])
                {
                    game.StandAt(32, 32);
                    (Meadow.Avatar.Angle, Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (0, 0, 0);
                    game.Run(0.5);
                    var figure = Meadow.ViewOf(Meadow.Avatar).Transform.Position;
                    var line = (figure - Meadow.Eye.Position) with { Y = 0 };
                    var way =
                        place == "behind the figure"
                            ? Vector3.Normalize(line)
                            : new Vector3(-MathF.Sin(30 * Maths.DegToRad), 0, MathF.Cos(30 * Maths.DegToRad));
                    var hare = game.SpawnNear("hare", way.X * metres, way.Z * metres);
                    hare.Behaviour = null;
                    game.Run(0.3);
                    InputFeed.Press(InputKey.E);
                    for (var frames = 0; frames < 3 / game.Host.FrameTime.TotalSeconds && !hare.IsSuspended; frames++)
                        game.Step();
                    InputFeed.Release(InputKey.E);
                    game.Step();
                    if (!hare.IsSuspended)
                        spared.Add(place);
                    foreach (var thing in game.Objects("hare").Concat(game.Objects("hareRemains")))
                        game.Location.Remove(thing);
                    game.Run(ShootService.WeaponSwitchCD);
                }
                Assert.True(spared is [], $"at {metres} m the hare got off: {string.Join("; ", spared)}");
            }
        );

    private static void StartOnTheMoor(Playthrough game, int seed)
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = seed };
        File.WriteAllText(path, record.ToString());
        game.Start().Enter("moor");
    }

    private static void GoAtHares(Playthrough game, bool sneaking)
    {
        StartOnTheMoor(game, seed: 1);
        game.JumpToQuest("supper");
        // The step says what the newcomer does below: up to 2 m by its caption, then stand and hold E.
        game.Until(() => game.Sees("2 M, STOP AND HOLD E"), within: 10, "the supper step's way of hunting");
        game.Equip("axe");
        ChaseHares(game, sneaking);
    }

    private static void ChaseHares(Playthrough game, bool sneaking)
    {
        foreach (var boar in game.Objects("boar"))
            boar.Behaviour = null;
        var hunter = new Salvager(game, delegate { });
        var (start, chases) = (Time.RealSeconds, 0);
        while (game.Objects("hareRemains") is [] && Time.RealSeconds < start + NewcomersTime)
        {
            chases++;
            hunter.RunDown(
                game.Nearest("hare"),
                sneaking,
                until: Math.Min(Time.RealSeconds + 20, start + NewcomersTime)
            );
        }
        Assert.True(game.Objects("hareRemains") is not [], $"no hare in {NewcomersTime} s, {chases} chases");
        game.Until(() => game.Sees("creature.hare.down"), within: 1, "the word that the hare is down");
    }

    private static void Stalk(Playthrough game, int seed)
    {
        StartOnTheMoor(game, seed);
        game.Equip("axe");
        var hunter = new Salvager(game, delegate { });
        var times = new List<double>();
        var hunted = game.User.Parameters.Get("animalsHunted");
        for (var hare = 0; hare < 2; hare++)
        {
            var start = Time.RealSeconds;
            hunter.Stalk("hare");
            times.Add(Time.RealSeconds - start);
            game.Until(() => game.Objects("hareRemains") is not []);
            hunter.Loot("hareRemains");
        }
        Console.WriteLine($"seed {seed}: {string.Join(", ", times.Select(t => $"{t:0} s"))}");
        Assert.All(times, time => Assert.InRange(time, 0, FairTime));
        Assert.True(game.BagCount("rawMeat") >= 2);
        // Each hare counts once towards the hunter's tasks and achievement.
        Assert.Equal(hunted + 2, game.User.Parameters.Get("animalsHunted"));
    }
}
