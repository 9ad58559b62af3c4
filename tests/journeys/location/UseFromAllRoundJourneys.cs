namespace Veltrane.Journeys;

/// <summary>Whatever the hand button uses, it offers to one who stands by it on any side that is open to walk from.</summary>
public sealed class UseFromAllRoundJourneys
{
    /// <summary>Metres between the spots tried on the way out from a thing to the edge of the button's reach.</summary>
    private const float Stride = 0.35f;

    /// <remarks>
    /// The button takes what is in reach of the avatar's middle and in a straight line, by the walls that paths are found
    /// on, to a point a little short of the thing's middle. So a wall side that runs through a thing, between its edge and
    /// its middle, leaves it out from that side even for one who touches it. Each spot is tried only where the walls leave
    /// a straight way from it to the thing's edge and nothing solid stands on it: one who is walled off from the thing
    /// gets no button, and should not. The remains of creatures lie where they fell, which the layout does not choose.
    /// </remarks>
    [Theory]
    [InlineData(Staging.HomeSlot)]
    [InlineData("pass")]
    [InlineData("pinewood")]
    [InlineData("moor")]
    [InlineData("quarry")]
    [InlineData("relay")]
    [InlineData("camp")]
    [InlineData("crown")]
    public void Every_use_target_is_offered_from_each_open_side_up_to_the_edge_of_reach(string slot) =>
        Journey.Play(
            slot,
            static (game, slot) =>
            {
                game.Start().Enter(slot);
                // The target is chosen on the model's ticks, ten a second: frames of a tick's length try each spot on
                // as many ticks as short frames would, in a fifth of the frames.
                game.Host.FrameTime = TimeSpan.FromMilliseconds(100);
                foreach (var foe in game.Location.LocationObjects.Where(IsFoe).ToList())
                    game.Slay(foe);
                var targets = game
                    .Location.LocationObjects.Where(thing =>
                        thing.ToolType?.ButtonType == "use"
                        && thing.Health >= 1
                        && !thing.IsSuspended
                        && thing.TemplateIdRef.Key?.EndsWith("Remains", StringComparison.Ordinal) != true
                    )
                    .ToList();
                AssertOfferedAllRound(game, targets);
            }
        );

    /// <summary>
    /// A campfire built as a new player builds it, in the cell beside a hut of a floor and two walls, is offered from
    /// each side open to walk from, round the hut's corner as well: only one who stands where the hut's walls come
    /// between their middle and the fire's is walled off from it.
    /// </summary>
    [Fact]
    public void A_campfire_built_beside_the_corner_of_a_hut_is_offered_from_each_open_side() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.Host.FrameTime = TimeSpan.FromMilliseconds(100);
            var hut = game.Cell(6, 4);
            game.Erect("floorWood", hut.Floor);
            game.Erect("wallWood", hut.LeftWall);
            game.Erect("wallWood", hut.TopWall);
            AssertOfferedAllRound(game, [game.Erect("campfire", game.Cell(5, 4).Furniture)]);
        });

    /// <summary>
    /// Bram stands further than twice the button's reach from every cell of the home's meadow that a campfire can be
    /// built in: the button takes the nearest by walking unless one of the two lies straight ahead, so one who stands
    /// between him and a fire and looks aside would be offered a talk in place of the fire before them.
    /// </summary>
    [Fact]
    public void No_spot_has_both_Bram_and_a_fire_built_on_the_meadow_within_the_buttons_reach() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var bram = game.Nearest("bram").Position;
            var reach = (long)Globals.Configs.Constants.GrabRadius;
            var near = game
                .Grid.Cells.Values.Where(cell => game.Grid.IsInZone(cell) && !game.Grid.IsOuterCell(cell))
                .Select(cell => cell.Furniture.SlotObjectPosition)
                .Where(spot => spot.SqDistance(bram) <= 4 * reach * reach)
                .ToList();
            Assert.True(near is [], $"Bram at {bram} and fires at {string.Join(", ", near)}");
        });

    /// <summary>The Warden's wreck, lying as it fell, is offered from each side to one who comes up to it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(135)]
    public void The_wreck_of_the_Warden_is_offered_from_each_side(int angle) =>
        Journey.Play(
            angle,
            static (game, angle) =>
            {
                game.StartOnMeadow();
                game.Host.FrameTime = TimeSpan.FromMilliseconds(100);
                var wreck = game.Spawn(
                    "wardenRemains",
                    Services.Game.Avatar.Position + PositionLib.Create(0, 8),
                    angle
                );
                game.Run(4);
                AssertOfferedAllRound(game, [wreck]);
            }
        );

    /// <summary>Tries spots round each thing, out from its edge to the edge of the button's reach.</summary>
    private static void AssertOfferedAllRound(Playthrough game, List<ILocationObject> targets)
    {
        Assert.NotEmpty(targets);
        var avatar = Services.Game.Avatar;
        var units = (float)Globals.Configs.Units.UnitsPerMeter;
        var reach = Globals.Configs.Constants.GrabRadius / units;
        var shoulder =
            ((ColliderCircleConfig)Globals.Configs.LocationObjectTable["avatar"].ColliderIdRef!).Radius / units;
        var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType)!;
        Assert.NotEmpty(targets);
        var missed = new List<string>();
        var tried = 0;
        foreach (var thing in targets)
            for (var step = 0; step < 24; step++)
            {
                var heading = step * MathF.PI / 12;
                var way = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
                MPoint At(float metres) => thing.Position + PositionLib.Create(way.X * metres, way.Y * metres);
                bool IsInside(MPoint spot, ILocationObject other, float margin) =>
                    other.Collider is { } collider
                    && PhysicsLib.IsPointInCollider(spot, collider, (int)(margin * units));
                // Out from the middle until the player's shoulder clears the thing.
                var touch = 0.2f;
                while (touch < reach && IsInside(At(touch), thing, shoulder))
                    touch += 0.05f;
                var edge = At(touch - shoulder);
                for (var metres = touch + 0.1f; metres < reach - 0.1f; metres += Stride)
                {
                    var spot = At(metres);
                    var isBlocked =
                        !PathStraight.CanStraight(spot, edge, walls)
                        || game.Location.StaticColliders.Exists(solid =>
                            PhysicsLib.IsPointInCollider(spot, solid, (int)(shoulder * units))
                        )
                        || game.Location.LocationObjects.Any(other =>
                            other != thing && other != avatar && !other.IsSuspended && IsInside(spot, other, shoulder)
                        );
                    if (isBlocked)
                        break;
                    game.StandAt(spot.X / units, spot.Y / units);
                    game.AimAt(new Vector3(thing.Position.X / units, 1, thing.Position.Y / units));
                    game.Run(0.3);
                    tried++;
                    if (InteractionManager.Instance.CurrentUseObject is null)
                        missed.Add(
                            $"{thing.TemplateIdRef.Key} at {thing.Position}, {metres:f2} m off at {heading * 180 / MathF.PI:f0} degrees"
                        );
                }
            }
        Assert.True(tried > 10 * targets.Count, $"Only {tried} spots round {targets.Count} things.");
        Assert.True(missed.Count == 0, $"{missed.Count} spots:\n" + string.Join("\n", missed.Take(12)));
    }

    private static bool IsFoe(ILocationObject thing) =>
        thing.ToolType?.ButtonType == "attack" && thing != Services.Game.Avatar && !thing.IsSuspended;
}
