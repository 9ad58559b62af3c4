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
    ) =>
        Journey.Play(
            (seed, walksUp) switch
            {
                (1, false) => game => FightThrough(game, 1, walksUp: false),
                (2, false) => game => FightThrough(game, 2, walksUp: false),
                (_, false) => game => FightThrough(game, 3, walksUp: false),
                (1, true) => game => FightThrough(game, 1, walksUp: true),
                _ => game => FightThrough(game, 2, walksUp: true),
            }
        );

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
    ) =>
        Journey.Play(
            seed switch
            {
                1 => game => GetUpBesideKessler(game, 1),
                2 => game => GetUpBesideKessler(game, 2),
                _ => game => GetUpBesideKessler(game, 3),
            }
        );

    private static void GetUpBesideKessler(Playthrough game, int seed)
    {
        Arrive(game, seed);
        game.FallBeside("kessler");
        game.GetUpHere();
        Assert.InRange(game.RunFor((36, 26), (35.5f, 7), (35.5f, -3)), 60, 100);
    }

    /// <summary>
    /// Got up beside Kessler and hurt again by the camp, one who clicks the bandages in their pocket in the thick of it
    /// is bound up at once, and the pocket counts one fewer.
    /// </summary>
    [Fact]
    public void Bandages_clicked_in_the_pocket_under_the_camp_s_blows_heal_at_once() =>
        Journey.Play(game =>
        {
            Arrive(game, seed: 1);
            game.PutInSlot("pocket", "bandage");
            game.FallBeside("kessler");
            game.GetUpHere();
            game.Until(() => game.User.Parameters.Health < 40, within: 60, "the camp to hurt the player again");
            var (before, count) = (game.User.Parameters.Health, int.Parse(game.TextOf("Pocket1")));
            game.Click(game.Find("Pocket1/PocketButton").ScreenBounds.Center);
            Assert.Equal($"{count - 1}", game.TextOf("Pocket1"));
            Assert.InRange(game.User.Parameters.Health, before + 15, 100);
        });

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

    /// <summary>How many of the camp are after the player.</summary>
    private static int Fighting(Playthrough game) =>
        game.Location.LocationObjects.Count(one =>
            !one.IsSuspended
            && (one.Behaviour as BaseBehaviour)?.Id.EndsWith("Fighting", StringComparison.Ordinal) == true
        );

    private static void Arrive(Playthrough game, int seed)
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = seed };
        File.WriteAllText(path, record.ToString());
        game.Start();
        while (game.User.ExperienceLevel.Level < 5)
            game.Cheat("level");
        game.Give("bandage", 6);
        game.Enter("camp");
        game.Equip("gun1");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        new Salvager(game, delegate { }).Attend();
    }
}
