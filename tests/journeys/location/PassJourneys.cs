namespace Veltrane.Journeys;

/// <summary>The pass's felling and fighting steps, as a newcomer takes them.</summary>
public sealed class PassJourneys
{
    /// <summary>Metres from which the player sets out towards a pine, and how far beside it they stop.</summary>
    private const float SetOut = 6;
    private const float Beside = 1;

    /// <summary>Metres short of a pile of wood or stone at which one who walks up to it stops, to pick it up.</summary>
    private const float Near = 0.8f;

    /// <summary>Metres round a pine where no rock is to stand: beside it, the button would offer the rock in view.</summary>
    private const float Clear = 8;

    /// <summary>Metres from the place's edge within which one is on the way out to the map.</summary>
    private const float Edge = 2;

    /// <remarks>
    /// The same at home, where the shelter's step asks for wood: the pines there are felled as at the pass.
    /// </remarks>
    [Theory]
    [InlineData("pass", "fellPines")]
    [InlineData(Staging.HomeSlot, "shelter")]
    public void At_each_pine_of_the_felling_the_button_offers_the_pine_from_every_side(string slot, string quest) =>
        Journey.Play(
            (slot, quest),
            static (game, at) =>
            {
                var (slot, quest) = at;
                game.Start();
                if (slot != "pass")
                    game.Enter(slot);
                game.JumpToQuest(quest);
                game.SkipDialogs();
                game.Equip("axe");
                var units = Globals.Configs.Units.UnitsPerMeter;
                foreach (var pine in game.Objects("pine"))
                    Assert.All(
                        game.Objects("boulder"),
                        boulder =>
                            Assert.True(
                                pine.Position.SqDistance(boulder.Position) > (long)(Clear * Clear * units * units)
                            )
                    );
                // Inside the red line at the place's edge, so that one who fells a pine is not warned off to the map.
                var (size, red) = (game.Location.Size, Globals.Configs.Constants.ExitLocationDistance);
                Assert.All(
                    game.Objects("pine"),
                    pine =>
                        Assert.True(
                            Math.Min(
                                Math.Min(pine.Position.X, size.X - pine.Position.X),
                                Math.Min(pine.Position.Y, size.Y - pine.Position.Y)
                            ) > red,
                            $"The pine at {pine.Position} stands past the red line."
                        )
                );

                var walked = 0;
                // From each side, walking up so that the pine stands to the left and the view runs on past it.
                foreach (var pine in game.Objects("pine"))
                foreach (var heading in Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4))
                {
                    var way = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
                    var right = new Vector2(way.Y, -way.X);
                    var (x, z) = (pine.Position.X / (float)units, pine.Position.Y / (float)units);
                    var (fromX, fromZ) = (x - way.X * SetOut, z - way.Y * SetOut);
                    // Nor from past the place's edge, where the way out to the map begins.
                    if (
                        fromX < Edge
                        || fromZ < Edge
                        || fromX > size.X / (float)units - Edge
                        || fromZ > size.Y / (float)units - Edge
                    )
                        continue;
                    game.StandAt(fromX, fromZ);
                    var stop = new Vector2(x, z) + right * Beside - way * 0.3f;
                    // Where the slope or the rail bars the way, no one comes from that side.
                    var arrived = false;
                    for (var end = Time.RealSeconds + 5; !arrived && Time.RealSeconds < end; game.Step())
                        arrived = game.SteerTowards(PositionLib.Create(stop.X, stop.Y), 0.3f);
                    game.Run(0.5);
                    if (!arrived)
                        continue;
                    walked++;
                    var offered = InteractionManager.Instance.CurrentUseObject;
                    Assert.True(
                        offered == pine,
                        $"Walking up to the pine at {pine.Position} heading {heading * 180 / MathF.PI:f0}, the button offers {offered?.TemplateIdRef.Key} at {offered?.Position}."
                    );
                }
                Assert.InRange(walked, 8, 8 * game.Objects("pine").Count);
            }
        );

    /// <remarks>
    /// Home's pines stand by its border, where a player who comes round a pine to its far side walks in the strip that
    /// warns them off, and one step more takes them out to the map. Each is felled from every side without the player
    /// coming into that strip: from a step away, the walk in and the swing keep inside the red line.
    /// </remarks>
    [Fact]
    public void One_who_fells_a_pine_at_home_from_any_side_is_never_warned_off_to_the_map() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.JumpToQuest("shelter");
            game.SkipDialogs();
            game.Equip("axe");
            var home = game.Location.Config.Key;
            var units = (float)Globals.Configs.Units.UnitsPerMeter;
            var (size, red) = (game.Location.Size, Globals.Configs.Constants.ExitLocationDistance);
            // A step further off than the axe swings from, well within the button's reach: the player walks in to swing.
            const float Off = 2.4f;
            var warning = Stage.FindAll<ExitLocationWarning>(includeInactive: true).Single()._warning;
            var faults = new List<string>();
            var (swings, pines) = (0, game.Objects("pine"));
            foreach (var pine in pines)
            foreach (var heading in Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4))
            {
                if (game.Location.Config.Key != home)
                    break;
                var from = pine.Position + PositionLib.Create(MathF.Sin(heading) * Off, MathF.Cos(heading) * Off);
                if (game.Location.StaticColliders.Exists(solid => PhysicsLib.IsPointInCollider(from, solid, 400)))
                    continue;
                game.StandAt(from.X / units, from.Y / units);
                game.Run(0.3);
                if (InteractionManager.Instance.CurrentUseObject != pine)
                    continue;
                var health = pine.Health;
                var nearest = long.MaxValue;
                var warned = false;
                game.Hold(
                    "UseButton",
                    () =>
                    {
                        var at = Services.Game.Avatar.Position;
                        nearest = Math.Min(
                            nearest,
                            Math.Min(Math.Min(at.X, size.X - at.X), Math.Min(at.Y, size.Y - at.Y))
                        );
                        warned |= warning.ActiveInHierarchy;
                        return pine.Health < health || game.Location.Config.Key != home;
                    }
                );
                swings++;
                // Whole again for the next side.
                pine.Health = health;
                if (nearest < red || warned || game.Location.Config.Key != home)
                    faults.Add(
                        $"the pine at {pine.Position} from {heading * 180 / MathF.PI:f0} degrees, {nearest / units:f1} m from the edge"
                    );
                // One who has been taken out to the map has nothing more to fell here.
                if (game.Location.Config.Key != home)
                    break;
            }
            Assert.True(faults is [], string.Join("\n", faults));
            Assert.InRange(swings, 5 * pines.Count, 8 * pines.Count);
        });

    /// <summary>
    /// The wood and the stone of the first gathering lie apart, so that one who walks up to any of them, from any side
    /// and stops by it, has the button offer that one and not a neighbour that the walk took them past.
    /// </summary>
    [Fact]
    public void Walking_up_to_each_wood_and_stone_of_the_gathering_the_button_offers_that_one() =>
        Journey.Play(game =>
        {
            game.Start();
            game.JumpToQuest("gather");
            game.SkipDialogs();
            var units = Globals.Configs.Units.UnitsPerMeter;
            var size = game.Location.Size;
            var (walked, faults) = (0, new List<string>());
            foreach (var pile in game.Objects("branches").Concat(game.Objects("pebbles")))
            foreach (var heading in Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4))
            {
                var way = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
                var at = new Vector2(pile.Position.X, pile.Position.Y) / units;
                var from = at - way * SetOut;
                if (
                    from.X < Edge
                    || from.Y < Edge
                    || from.X > size.X / (float)units - Edge
                    || from.Y > size.Y / (float)units - Edge
                )
                    continue;
                game.StandAt(from.X, from.Y);
                var stop = at - way * Near;
                var arrived = false;
                for (var end = Time.RealSeconds + 5; !arrived && Time.RealSeconds < end; game.Step())
                    arrived = game.SteerTowards(PositionLib.Create(stop.X, stop.Y), 0.3f);
                game.Run(0.5);
                if (!arrived)
                    continue;
                walked++;
                var offered = InteractionManager.Instance.CurrentUseObject;
                if (offered != pile)
                    faults.Add(
                        $"Walking up to the {pile.TemplateIdRef.Key} at {pile.Position} heading {heading * 180 / MathF.PI:f0}, the button offers {offered?.TemplateIdRef.Key} at {offered?.Position}."
                    );
            }
            Assert.True(faults is [], string.Join("\n", faults));
            Assert.InRange(walked, 24, 48);
        });

    /// <summary>
    /// No guard rail or other wall stands between a skitter of the pass and the open ground within a few metres of it:
    /// its caption says "Attack" from anywhere, and one who walks up to it on that word comes to it in a straight line.
    /// </summary>
    [Fact]
    public void Nothing_walled_lies_between_a_skitter_of_the_pass_and_the_ground_about_it() =>
        Journey.Play(game =>
        {
            game.Start();
            var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType)!;
            var units = Globals.Configs.Units.UnitsPerMeter;
            var walled = new List<string>();
            var skitters = game.Objects("skitter");
            Assert.Equal(2, skitters.Count);
            foreach (var skitter in skitters)
            foreach (var step in Enumerable.Range(0, 24))
                for (var metres = 1f; metres <= 5; metres += 0.5f)
                {
                    var heading = step * MathF.PI / 12;
                    var spot =
                        skitter.Position + PositionLib.Create(MathF.Sin(heading) * metres, MathF.Cos(heading) * metres);
                    if (
                        game.Location.StaticColliders.Exists(solid =>
                            PhysicsLib.IsPointInCollider(spot, solid, units / 4)
                        )
                    )
                        continue;
                    if (!PathStraight.CanStraight(spot, skitter.Position, walls))
                        walled.Add($"{skitter.Position} from {metres} m at {step * 15} degrees");
                }
            Assert.True(walled.Count == 0, $"{walled.Count} spots walled off:\n" + string.Join("\n", walled.Take(12)));
        });
}
