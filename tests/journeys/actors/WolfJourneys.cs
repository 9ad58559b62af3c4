namespace Veltrane.Journeys;

/// <summary>The moor's wolves, met by a level-2 player as the supper quest sends one there.</summary>
public sealed class WolfJourneys
{
    private const int FullHealth = 100;

    /// <summary>Metres at which a wolf gives up a chase.</summary>
    private const float GiveUp = 10;

    private static readonly MPoint WayIn = PositionLib.Create(44, 10);

    /// <summary>The gap in the drystone wall on the way back to the way in.</summary>
    private static readonly MPoint Gap = PositionLib.Create(46, 20);

    /// <summary>South of the pair that roams east of the standing stones.</summary>
    private static readonly MPoint ByThePair = PositionLib.Create(66, 64);

    [Theory]
    [InlineData("lone")]
    [InlineData("pair")]
    public void A_player_whom_wolves_turn_on_is_let_go_by_walking_back_to_the_way_in(string where) =>
        Journey.Play(
            where == "pair" ? static game => WalkAway(game, pair: true) : static game => WalkAway(game, pair: false)
        );

    [Theory]
    [InlineData("lone", "axe")]
    [InlineData("lone", "spear")]
    [InlineData("pair", "axe")]
    public void A_player_who_stands_and_fights_wins_with_a_third_of_health_left(string where, string weapon) =>
        Journey.Play(
            (where, weapon),
            static (game, fight) => StandAndFight(game, pair: fight.where == "pair", fight.weapon)
        );

    private static void WalkAway(Playthrough game, bool pair)
    {
        var wolf = Rouse(game, pair, "axe");

        // Walked straight off, through the wall's gap, the player is let go at the give-up distance, and can stand at
        // the way in without being followed there.
        float? letGoAt = null;
        var throughGap = false;
        game.Until(
            () =>
            {
                letGoAt ??= BehaviourOf(wolf) == "wolfIdle" ? MetresTo(wolf) : null;
                throughGap = throughGap || game.SteerTowards(Gap, 1);
                return throughGap && game.SteerTowards(WayIn, 0.5f);
            },
            within: 60
        );
        game.Run(10);

        Assert.InRange(letGoAt ?? float.MaxValue, 0, GiveUp + 1);
        Assert.All(game.Objects("wolf"), other => Assert.Equal("wolfIdle", BehaviourOf(other)));
        Assert.InRange(game.User.Parameters.Health, FullHealth / 2, FullHealth);
    }

    private static void StandAndFight(Playthrough game, bool pair, string weapon)
    {
        Rouse(game, pair, weapon);
        var hunter = new Salvager(game, delegate { });
        while (game.Objects("wolf").Any(wolf => BehaviourOf(wolf) == "wolfFighting"))
            hunter.Kill("wolf");

        Assert.InRange(game.User.Parameters.Health, FullHealth / 3 + 1, FullHealth);
    }

    /// <summary>Stands the player 2 m from the lone wolf west of the stones, or from the nearer of the pair, until it turns.</summary>
    private static ILocationObject Rouse(Playthrough game, bool pair, string weapon)
    {
        ArriveAtLevelTwo(game, weapon);
        if (pair)
        {
            game.Location.TeleportObject(Services.Game.Avatar, ByThePair);
            game.Run(0.2);
        }
        var wolf = game.StandBy("wolf", metres: 2);
        game.Until(() => BehaviourOf(wolf) == "wolfFighting", within: 5);
        return wolf;
    }

    private static float MetresTo(ILocationObject thing)
    {
        var offset = thing.Position - Services.Game.Avatar.Position;
        return new Vector2(offset.X, offset.Y).Length() / Globals.Configs.Units.UnitsPerMeter;
    }

    private static string? BehaviourOf(ILocationObject creature) => (creature.Behaviour as BaseBehaviour)?.Id;

    /// <summary>Enters the moor with a weapon in hand, at level 2, with nothing in the bag that heals.</summary>
    private static void ArriveAtLevelTwo(Playthrough game, string weapon)
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = 1 };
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
