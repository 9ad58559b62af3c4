namespace Veltrane.Journeys;

/// <summary>What stops the player where it is drawn: one who walks into a thing ends up beside it, not inside it.</summary>
public sealed class FootprintJourneys
{
    /// <summary>
    /// One who walks straight at the truck's locker, the Warden's wreck or the walker at home, dead or repaired, from any side, is stopped before anything drawn
    /// of it comes to their figure's chest or toes: they stand beside it, not on the locker's lid or inside the wreck.
    /// </summary>
    [Theory]
    [InlineData("pass", "truckLocker")]
    [InlineData("crown", "wardenRemains")]
    [InlineData("home", "mechFrame")]
    [InlineData("home", "mechParked")]
    public void One_who_walks_into_a_thing_from_any_side_stops_beside_what_is_drawn(string where, string thing) =>
        Journey.Play(
            (where, thing),
            static (game, arg) =>
            {
                var (where, thing) = arg;
                ILocationObject target;
                if (where == "crown")
                {
                    game.Start();
                    while (game.User.ExperienceLevel.Level < 6)
                        game.Cheat("level");
                    game.Enter(where);
                    game.Slay(game.Nearest("warden"));
                    foreach (var skitter in game.Objects("skitter"))
                        game.Slay(skitter);
                    game.Run(4);
                    target = game.Nearest(thing);
                }
                else
                {
                    game.Start();
                    if (where == "home")
                        game.Enter(Staging.HomeSlot);
                    // The walker once repaired stands parked on the open meadow, where nothing else is in the way.
                    if (thing == "mechParked")
                        game.Spawn(thing, PositionLib.Create(46, 24));
                    target = game.Nearest(thing);
                }
                game.Run(0.5);
                var middle = LocationController.ModelToViewPos(target.Position).XZ;
                var inside = WalkInto(game, middle, Drawn(game.View(target).SceneObject), Enumerable.Range(0, 8));
                Assert.True(
                    inside.Count == 0,
                    $"The {thing} within {BodyDepth} m of the player's middle:\n" + string.Join("\n", inside)
                );
            }
        );

    /// <summary>
    /// One who walks at the spare wheel that lies by the dead truck's bonnet, from the road's side, is stopped at its
    /// rim: their feet do not stand on it.
    /// </summary>
    [Fact]
    public void One_who_walks_into_the_wheel_by_the_truck_stops_at_its_rim() =>
        Journey.Play(game =>
        {
            game.Start().Run(0.5);
            var truck = Stage.FindAll<MeshRenderer>().Single(part => part.SceneObject.Name == "Truck");
            var wheel = truck.Transform.TransformPoint(SpareWheel).XZ;
            // Only the wheel's own rim counts: the truck beside it stops the walk on its own footprint.
            var rim = Drawn(truck.SceneObject)
                .FindAll(point => Vector2.Distance(point, wheel) < SpareWheelRadius + 0.05f);
            var inside = WalkInto(game, wheel, rim, [0, 1, 2, 3]);
            Assert.True(inside.Count == 0, "The wheel under the player's feet:\n" + string.Join("\n", inside));
        });

    /// <summary>
    /// One who walks along a rail or a fence, a stride or more off it, on past where it ends, is not stopped by anything
    /// that is not drawn: the road's rails at the pass, the fences of home, the quarry and the pinewood.
    /// </summary>
    [Theory]
    [InlineData("pass", "Guard rail")]
    [InlineData(Staging.HomeSlot, "Fence")]
    [InlineData("quarry", "Fence")]
    [InlineData("pinewood", "Fence")]
    public void One_who_walks_along_a_rail_past_its_end_is_not_stopped_there(string where, string piece) =>
        Journey.Play(
            (where, piece),
            static (game, at) =>
            {
                var (where, piece) = at;
                game.Start();
                if (where != "pass")
                    game.Enter(where);
                foreach (var one in game.Location.LocationObjects.ToList())
                    if (one != Services.Game.Avatar && one.Health > 0 && one.Behaviour is not null)
                        game.Slay(one);
                game.Run(0.5);
                var spines = Stage
                    .FindAll<MeshRenderer>()
                    .Where(part => part.SceneObject.Name == piece)
                    .Select(part =>
                    {
                        var along = (part.Transform.Rotation * Vector3.Right).XZ * part.Transform.LocalScale.X * 2;
                        var middle = part.Transform.Position.XZ;
                        return (From: middle - along, To: middle + along);
                    })
                    .ToList();
                Assert.NotEmpty(spines);
                var ends = spines.SelectMany(spine => (Vector2[])[spine.From, spine.To]).ToList();
                // An end that another piece goes on from is a joint, not an end.
                var free = spines
                    .SelectMany(spine =>
                        new[] { (End: spine.From, Other: spine.To), (End: spine.To, Other: spine.From) }
                    )
                    .Where(end => ends.Count(other => Vector2.Distance(other, end.End) < 0.2f) == 1)
                    .ToList();
                Assert.NotEmpty(free);
                var (stops, walks) = (new List<string>(), 0);
                foreach (var (end, other) in free)
                {
                    var outward = Vector2.Normalize(end - other);
                    var side = new Vector2(outward.Y, -outward.X);
                    foreach (var offset in (float[])[-1.4f, -1.1f, -0.9f, 0.9f, 1.1f, 1.4f])
                    foreach (var sense in (float[])[1, -1])
                    {
                        var (from, to) = (end - outward * 2.5f * sense, end + outward * 2.5f * sense);
                        (from, to) = (from + side * offset, to + side * offset);
                        if (!IsOpen(game, from) || !IsOpen(game, to))
                            continue;
                        walks++;
                        game.StandAt(from.X, from.Y);
                        var target = LocationController.ViewPosToModel(new Vector3(to.X, 0, to.Y));
                        var stood = (Position: Services.Game.Avatar.Position, At: Time.RealSeconds);
                        for (var until = Time.RealSeconds + 3; Time.RealSeconds < until; game.Step())
                        {
                            if (game.SteerTowards(target, metres: 0.3f))
                                break;
                            if (Services.Game.Avatar.Position.SqDistance(stood.Position) > MathHelper.Square(300))
                                stood = (Services.Game.Avatar.Position, Time.RealSeconds);
                            else if (Time.RealSeconds - stood.At > 0.6)
                            {
                                var spot = LocationController.ModelToViewPos(Services.Game.Avatar.Position).XZ;
                                stops.Add($"{piece} ending at {end:0.0}, {offset} m beside it: stopped at {spot:0.00}");
                                break;
                            }
                        }
                        game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
                    }
                }
                Assert.True(stops.Count == 0, string.Join("\n", stops));
                Assert.True(walks >= free.Count * 4, $"{walks} walks past {free.Count} ends");
            }
        );

    /// <summary>Whether a spot is open ground: inside no solid thing of the place, and not off the firm ground.</summary>
    private static bool IsOpen(Playthrough game, Vector2 spot)
    {
        var point = LocationController.ViewPosToModel(new Vector3(spot.X, 0, spot.Y));
        var clearance = Globals.Configs.Units.UnitsPerMeter * 3 / 10;
        return PhysicsLib.IsPointWithinLocationBorders(point, game.Location.Size)
            && !game.Location.StaticColliders.Exists(solid => PhysicsLib.IsPointInCollider(point, solid, clearance))
            && !game.Location.LocationObjects.Any(one =>
                one.Collider is { } body
                && one != Services.Game.Avatar
                && PhysicsLib.IsPointInCollider(point, body, clearance)
            );
    }

    /// <summary>Where the truck's spare wheel lies, in the truck's own frame, and how wide it is.</summary>
    private static readonly Vector3 SpareWheel = new(1.7f, 0.15f, 3.1f);

    private const float SpareWheelRadius = 0.5f;

    /// <summary>
    /// Walks straight at a spot from each of the given eighths of a turn, and tells from which of them anything drawn came
    /// nearer the player's middle than their chest and toes stand out.
    /// </summary>
    private static List<string> WalkInto(
        Playthrough game,
        Vector2 middle,
        List<Vector2> drawn,
        IEnumerable<int> eighths
    )
    {
        Assert.NotEmpty(drawn);
        var target = LocationController.ViewPosToModel(new Vector3(middle.X, 0, middle.Y));
        var inside = new List<string>();
        foreach (var eighth in eighths)
        {
            var heading = eighth * 45;
            var way = new Vector2(MathF.Sin(heading * Maths.DegToRad), MathF.Cos(heading * Maths.DegToRad));
            var start = middle + way * Away;
            game.StandAt(start.X, start.Y);
            var nearest = float.MaxValue;
            for (var end = Time.RealSeconds + 2.5; Time.RealSeconds < end; game.Step())
            {
                game.SteerTowards(target, metres: 0);
                var at = LocationController.ModelToViewPos(Services.Game.Avatar.Position).XZ;
                foreach (var point in drawn)
                    nearest = MathF.Min(nearest, Vector2.Distance(point, at));
            }
            game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
            if (nearest < BodyDepth)
                inside.Add($"from {heading} degrees: {nearest:0.00} m from the player's middle");
        }
        return inside;
    }

    /// <summary>Where the thing is drawn on the ground, up to head height.</summary>
    private static List<Vector2> Drawn(SceneObject view)
    {
        var (points, top) = (new List<Vector2>(), view.Transform.Position.Y + HeadHeight);
        foreach (var part in view.GetAllInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
                foreach (var corner in mesh.Vertices)
                    if (Vector3.Transform(corner.Position, part.Transform.LocalToWorld) is var point && point.Y < top)
                        points.Add(point.XZ);
        foreach (var figure in view.GetAllInChildren<SkinnedMeshRenderer>())
            for (var section = 0; figure.Mesh is { } mesh && section < figure.Bones.Length; section++)
            {
                var (first, count) = mesh.Section(section);
                if (figure.Bones[section] is { } bone)
                    foreach (var index in mesh.Indices.Slice(first, count))
                        if (
                            Vector3.Transform(mesh.Vertices[index].Position, bone.LocalToWorld) is var point
                            && point.Y < top
                        )
                            points.Add(point.XZ);
            }
        return points;
    }

    private const float HeadHeight = 1.8f;

    /// <summary>How far the figure's chest and toes stand out ahead of its middle.</summary>
    private const float BodyDepth = 0.2f;

    /// <summary>Metres from the thing's middle at which each walk at it begins, beyond the widest of them.</summary>
    private const float Away = 4;
}
