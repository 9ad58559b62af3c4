namespace Veltrane.Journeys;

/// <summary>The moor's boars, met by a level-2 player as the supper quest sends one there.</summary>
public sealed class BoarJourneys
{
    private const int FullHealth = 100;

    /// <summary>Seconds that a player may spend on the moor before the hares are all found.</summary>
    private const double Hunting = 600;

    /// <summary>Metres at which a boar gives up a chase.</summary>
    private const float GiveUp = 10;

    private static readonly MPoint WayIn = PositionLib.Create(44, 10);

    [Theory]
    [InlineData("axe", 1)]
    [InlineData("axe", 2)]
    [InlineData("spear", 1)]
    [InlineData("gun1", 1)]
    public void A_player_who_stands_and_fights_a_boar_wins_with_a_third_of_health_left(string weapon, int seed) =>
        Journey.Play((weapon, seed), static (game, fight) => StandAndFight(game, fight.weapon, fight.seed));

    [Fact]
    public void A_boar_that_turns_on_a_player_gives_time_to_see_it_and_still_hurts_one_who_does_nothing() =>
        Journey.Play(game =>
        {
            ArriveAtLevelTwo(game, seed: 1);
            var boar = game.StandBy("boar", metres: 2);
            game.Until(() => BehaviourOf(boar) != "boarIdle", within: 5);
            game.Run(5);
            Assert.InRange(game.User.Parameters.Health, FullHealth / 2, FullHealth);

            game.Run(15);
            Assert.InRange(game.User.Parameters.Health, 1, FullHealth - 10);
        });

    [Fact]
    public void A_player_whom_a_boar_turns_on_gets_away_by_walking_back_to_the_way_in() =>
        Journey.Play(game =>
        {
            ArriveAtLevelTwo(game, seed: 1);
            var boar = game.StandBy("boar", metres: 2);
            game.Until(() => BehaviourOf(boar) != "boarIdle", within: 5);

            // Walked straight off, the player is let go at the boar's give-up distance, or just after a charge ends.
            float? letGoAt = null;
            game.Until(
                () =>
                {
                    letGoAt ??= BehaviourOf(boar) == "boarIdle" ? MetresTo(boar) : null;
                    return game.SteerTowards(WayIn, 0.5f);
                },
                within: 60
            );

            Assert.Equal("boarIdle", BehaviourOf(boar));
            Assert.InRange(letGoAt ?? float.MaxValue, 0, GiveUp + 1);
            Assert.InRange(game.User.Parameters.Health, FullHealth / 2, FullHealth);
        });

    [Fact]
    public void A_hunter_who_walks_from_the_way_in_to_where_each_hare_was_put_is_never_charged() =>
        Journey.Play(game =>
        {
            ArriveAtLevelTwo(game, seed: 1);
            var spots = game.Objects("hare").ConvertAll(hare => hare.Position);

            var roused = new List<string>();
            var hunter = new Salvager(game, delegate { })
            {
                OnTheWay = what =>
                    roused.AddRange(
                        game.Objects("boar")
                            .Where(boar => BehaviourOf(boar) != "boarIdle")
                            .Select(boar => $"a boar at {boar.Position}, on {what}")
                    ),
            };

            // Round and round for as long as a slow hunt takes, time enough for an unheeding boar to wander the moor,
            // as one did onto the hares' ground in play.
            for (var end = Time.RealSeconds + Hunting; Time.RealSeconds < end; )
                foreach (var spot in spots)
                    hunter.WalkTo(spot);

            Assert.Empty(roused);
        });

    private static void StandAndFight(Playthrough game, string weapon, int seed)
    {
        ArriveAtLevelTwo(game, seed, weapon);
        game.StandBy("boar", metres: 5);
        new Salvager(game, delegate { }).Kill("boar");

        Assert.InRange(game.User.Parameters.Health, FullHealth / 3 + 1, FullHealth);
        game.Until(() => game.Objects("boarRemains") is not []);
    }

    private static float MetresTo(ILocationObject thing)
    {
        var offset = thing.Position - Services.Game.Avatar.Position;
        return new Vector2(offset.X, offset.Y).Length() / Globals.Configs.Units.UnitsPerMeter;
    }

    private static string? BehaviourOf(ILocationObject creature) => (creature.Behaviour as BaseBehaviour)?.Id;

    /// <summary>Enters the moor with a weapon in hand, at level 2, with nothing in the bag that heals.</summary>
    private static void ArriveAtLevelTwo(Playthrough game, int seed, string weapon = "axe")
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = seed };
        File.WriteAllText(path, record.ToString());
        game.Start().Enter("moor");
        game.Arrange("{addExperience: {context: 'user', experience: 100}}");
        game.Equip(weapon);
        game.Run(1);
        new Salvager(game, delegate { }).Attend();
        Assert.Equal(2, game.User.ExperienceLevel.Level);
        Assert.All(["bandage", "medkit", "roastMeat", "cannedFood"], remedy => Assert.Equal(0, game.BagCount(remedy)));
    }
}
