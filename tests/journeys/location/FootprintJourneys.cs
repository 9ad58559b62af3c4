namespace Veltrane.Journeys;

/// <summary>What stops the player where it is drawn: one who walks into a thing ends up beside it, not inside it.</summary>
public sealed class FootprintJourneys
{
    /// <summary>
    /// One who walks straight at the smelter or the truck's locker, from any side, is stopped before anything drawn of it
    /// comes within their own footprint: their figure stands beside it, not in its mouth or on its lid.
    /// </summary>
    [Theory]
    [InlineData("home", "smelter")]
    [InlineData("pass", "truckLocker")]
    public void One_who_walks_into_a_thing_from_any_side_stops_beside_what_is_drawn(string where, string thing) =>
        Journey.Play(
            (where, thing),
            static (game, arg) =>
            {
                var (where, thing) = arg;
                ILocationObject target;
                if (where == "home")
                {
                    game.StartAtHome();
                    target = game.Erect(thing, game.Cell(7, 6).Furniture);
                }
                else
                {
                    game.Start();
                    target = game.Nearest(thing);
                }
                game.Run(0.5);
                var middle = LocationController.ModelToViewPos(target.Position).XZ;
                var drawn = Drawn(game.View(target).SceneObject);
                Assert.NotEmpty(drawn);
                var units = (float)Globals.Configs.Units.UnitsPerMeter;
                var own =
                    ((ColliderCircleConfig)Globals.Configs.LocationObjectTable["avatar"].ColliderIdRef!).Radius / units;
                var inside = new List<string>();
                for (var heading = 0; heading < 360; heading += 45)
                {
                    var way = new Vector2(MathF.Sin(heading * Maths.DegToRad), MathF.Cos(heading * Maths.DegToRad));
                    var start = middle + way * 3;
                    game.StandAt(start.X, start.Y);
                    var nearest = float.MaxValue;
                    for (var end = Time.RealSeconds + 2.5; Time.RealSeconds < end; game.Step())
                    {
                        game.SteerTowards(target.Position, metres: 0);
                        var at = LocationController.ModelToViewPos(Services.Game.Avatar.Position).XZ;
                        foreach (var point in drawn)
                            nearest = MathF.Min(nearest, Vector2.Distance(point, at));
                    }
                    game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
                    if (nearest < own)
                        inside.Add($"from {heading} degrees: {nearest:0.00} m from the player's middle");
                }
                Assert.True(
                    inside.Count == 0,
                    $"The {thing} within the player's {own} m:\n" + string.Join("\n", inside)
                );
            }
        );

    /// <summary>Where the thing is drawn on the ground, up to head height.</summary>
    private static List<Vector2> Drawn(SceneObject view)
    {
        var (points, top) = (new List<Vector2>(), view.Transform.Position.Y + HeadHeight);
        foreach (var part in view.GetAllInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
                foreach (var corner in mesh.Vertices)
                    if (Vector3.Transform(corner.Position, part.Transform.LocalToWorld) is var point && point.Y < top)
                        points.Add(point.XZ);
        return points;
    }

    private const float HeadHeight = 1.8f;
}
