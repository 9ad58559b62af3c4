using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>
/// The camera where a player stops and looks about among walls: at Relay Nine's desk and in its vault, and at home by
/// the fire beside the hut the opening has them build. The camera is never inside a wall, and no wall, shutter or lintel
/// between it and the player stands across a large part of the view.
/// </summary>
public sealed class CameraViewJourneys
{
    /// <summary>The most of the view that one drawn piece facing the camera, nearer than the player, may take.</summary>
    private const float MostOfTheView = 0.2f;

    /// <summary>The least cosine between a surface's normal and a ray for the surface to face the camera.</summary>
    private const float Facing = 0.75f;

    /// <summary>Metres short of the player from which a piece stands between the camera and them.</summary>
    private const float AStep = 1;

    /// <summary>Rays across the view, by rows and columns, that measure what a piece takes of it.</summary>
    private const int Columns = 32,
        Rows = 18;

    /// <summary>
    /// In Relay Nine with its shutters open: a step inside the vault looking at the desk, at the desk, in the vault's
    /// corners and in the hall before its shutters, turned all round, level and looking down.
    /// </summary>
    [Fact]
    public void At_Relay_Nines_desk_and_in_its_vault_no_wall_or_lintel_fills_the_view() =>
        Journey.Play(game =>
        {
            OpenTheRelay(game);
            // The rooms' walls bound the view as one looks along them or into a corner; what stands across a doorway must not.
            var faults = LookAbout(
                game,
                () => Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == "Station wall"),
                () =>
                    game.Objects("stationDoorOpen")
                        .SelectMany(door => game.View(door).GetAllInChildren<MeshRenderer>()),
                [new(36, 51), new(35, 60.6f), new(36, 54.5f), new(31, 50), new(41, 61.4f), new(36, 47), new(40, 36)]
            );
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// At the keeper's desk, from each side one searches it from, turned all round: the camera stays in the vault, and
    /// no wall's face, the vault's or the hall's, stands between it and the player across a large part of the view. From
    /// the desk's south side the camera, hung four metres back, went out through the vault's doorway, and the wall beside
    /// the doorway stood a metre before it across a third of the view.
    /// </summary>
    [Fact]
    public void At_Relay_Nines_desk_no_wall_stands_across_the_view() =>
        Journey.Play(game =>
        {
            OpenTheRelay(game);
            var desk = LocationController.ModelToViewPos(game.Nearest("deskLocker").Position).XZ;
            var faults = LookAbout(
                game,
                () => [],
                () => Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == "Station wall"),
                [
                    desk + new Vector2(0, -1.3f),
                    desk + new Vector2(-1.1f, -0.9f),
                    desk + new Vector2(1.1f, -0.9f),
                    desk + new Vector2(0, 1.3f),
                ],
                isFigureShown: true
            );
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// At home, with the floor, the hut's two walls and the campfire built where building mode proposes them to one who
    /// has just met Bram, as the opening has it: the fire clear of the hut, and the player standing at it, turned all
    /// round, with their figure in sight whichever way they look. Drawn in along a wall, the camera once stopped inside
    /// the post at the wall's end; looking away from the fire, it was drawn in front of the tripod into the head.
    /// </summary>
    [Fact]
    public void At_the_campfire_beside_the_hut_no_wall_fills_the_view() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var builder = new Salvager(game, delegate { });
            game.StandBy("bram", 2);
            foreach (
                var (quest, recipes) in ((string, string[])[])
                    [("floor", ["floorWood"]), ("shelter", ["wallWood", "wallWood"]), ("fire", ["campfire"])]
            )
            {
                game.JumpToQuest(quest);
                game.Give("wood", 10);
                game.Give("stone", 10);
                builder.Build(recipes);
            }
            var fire = Assert.Single(game.Objects("campfire"));
            // Proposed beside the hut, it stands clear of the hut's walls and posts.
            var (hearth, hut) = (
                Drawn(game.View(fire).GetAllInChildren<MeshRenderer>()),
                Drawn(game.Objects("wallWood").SelectMany(wall => game.View(wall).GetAllInChildren<MeshRenderer>()))
            );
            Assert.DoesNotContain(hearth, part => hut.Any(wall => wall.Bounds.Intersects(part.Bounds)));
            foreach (var part in hearth.Concat(hut))
                part.SceneObject.Destroy();
            builder.WalkTo(fire.Position);
            var at = LocationController.ModelToViewPos(Avatar.Position).XZ;
            var faults = LookAbout(
                game,
                () => [],
                () =>
                    game.Objects("wallWood")
                        .Concat(game.Objects("campfire"))
                        .SelectMany(piece => game.View(piece).GetAllInChildren<MeshRenderer>()),
                [at],
                isFigureShown: true
            );
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// At home, with the floor and the hut's two walls built where building mode proposes them, as the opening has it: one
    /// who stands near either end of a wall, on either side of it, and so in the hut's corner or at its open end, turned
    /// all round, never has the camera inside a wall, its panels or a post. The hut is one cell, no longer than the
    /// camera's arm, so that its walls bound the view wherever one stands in it: how much of the view they take is not
    /// judged here.
    /// </summary>
    [Fact]
    public void In_the_huts_corners_the_camera_stays_out_of_the_walls() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var builder = new Salvager(game, delegate { });
            game.StandBy("bram", 2);
            foreach (
                var (quest, recipes) in ((string, string[])[])
                    [("floor", ["floorWood"]), ("shelter", ["wallWood", "wallWood"])]
            )
            {
                game.JumpToQuest(quest);
                game.Give("wood", 10);
                game.Give("stone", 10);
                builder.Build(recipes);
            }
            var spots = new List<Vector2>();
            foreach (var wall in game.Objects("wallWood").Select(game.View))
            foreach (var along in (float[])[-1.4f, 1.4f])
            foreach (var aside in (float[])[-0.6f, 0.6f])
                spots.Add((wall.Transform.Position + wall.Transform.Forward * along + wall.Transform.Right * aside).XZ);
            var faults = LookAbout(
                game,
                () => [],
                () => game.Objects("wallWood").SelectMany(piece => game.View(piece).GetAllInChildren<MeshRenderer>()),
                [.. spots],
                mostOfTheView: 1
            );
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>Relay Nine with its machines slain and both shutters open.</summary>
    private static void OpenTheRelay(Playthrough game)
    {
        game.Start().Enter("relay");
        foreach (var enemy in (string[])["strider", "skitter"])
        foreach (var creature in game.Objects(enemy))
            game.Slay(creature);
        foreach (var door in (string[])["hallDoor", "stationDoor"])
            game.Nearest(door).Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
        game.Run(0.5);
    }

    /// <summary>
    /// Stands at each spot and turns the camera all round, level, a little down and steeply down, at the widest and
    /// the narrowest shape of the window, and tells each look in which the camera is inside a drawn wall or piece, one
    /// piece between it and the player takes more than <see cref="MostOfTheView"/> of the view, or, where the figure is
    /// to be shown, the camera is drawn in so close that it is faded out.
    /// </summary>
    private static List<string> LookAbout(
        Playthrough game,
        Func<IEnumerable<MeshRenderer>> walls,
        Func<IEnumerable<MeshRenderer>> pieces,
        Vector2[] spots,
        bool isFigureShown = false,
        float mostOfTheView = MostOfTheView
    )
    {
        var faults = new List<string>();
        foreach (var (width, height) in ((int, int)[])[(2560, 1080), (1024, 768)])
        {
            Display.Resize(width, height);
            game.Run(0.3);
            var (bounds, drawn) = (Drawn(walls()), Drawn(pieces()));
            Assert.NotEmpty(drawn);
            var reach = NearPlaneReach(Cameras.CameraFollower);
            foreach (var spot in spots)
            {
                game.StandAt(spot.X, spot.Y);
                foreach (var pitch in (float[])[0, 15, 40])
                foreach (var yaw in Enumerable.Range(0, 16).Select(step => step * 22.5f))
                {
                    (Orbit.LookAngleX, Orbit.LookAngleY) = (yaw, pitch);
                    game.Run(0.2);
                    if (Fault(bounds, drawn, reach, mostOfTheView) is { } fault)
                        faults.Add($"{width}x{height} at {spot} looking {yaw}/{pitch}: {fault}");
                    if (isFigureShown && ViewOf(Avatar).Fade <= 0)
                        faults.Add(
                            $"{width}x{height} at {spot} looking {yaw}/{pitch}: the camera drawn into the head at {Eye.Position:0.00}"
                        );
                }
            }
            foreach (var collider in bounds.Concat(drawn))
                collider.SceneObject.Destroy();
        }
        return faults;
    }

    private static string? Fault(HashSet<Collider> walls, HashSet<Collider> drawn, float reach, float mostOfTheView)
    {
        var lens = Cameras.CameraFollower;
        var touching = new Collider[8];
        if (
            touching[..PhysicsWorld.OverlapSphere(Eye.Position, reach, touching, triggers: false)]
                .FirstOrDefault(piece => walls.Contains(piece) || drawn.Contains(piece)) is
            { } inside
        )
            return $"the camera at {Eye.Position:0.00} inside {NameOf(inside)}";
        // What stands a step or more short of the player, and not what stands beside them.
        var player = Vector3.Distance(Eye.Position, ViewOf(Avatar).Transform.Position + Vector3.Up) - AStep;
        var taken = new Dictionary<Collider, int>();
        var hits = new RayHit[32];
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var ray = lens.ViewportPointToRay(new((column + 0.5f) / Columns, (row + 0.5f) / Rows));
            var count = PhysicsWorld.RaycastAll(ray, hits, player, triggers: false);
            foreach (var hit in hits.AsSpan(0, count))
            {
                if (walls.Contains(hit.Collider))
                    break;
                if (!drawn.Contains(hit.Collider))
                    continue;
                // What runs away from the camera at the side of the view only bounds it; what faces the camera stands
                // across it.
                if (MathF.Abs(Vector3.Dot(hit.Normal, Vector3.Normalize(ray.Direction))) > Facing)
                    taken[hit.Collider] = taken.GetValueOrDefault(hit.Collider) + 1;
                break;
            }
        }
        if (taken.Count == 0)
            return null;
        var (most, rays) = taken.MaxBy(piece => piece.Value);
        var share = rays / (float)(Rows * Columns);
        return share > mostOfTheView
            ? $"{NameOf(most)} takes {share:P0} of the view, the camera at {Eye.Position:0.00}"
            : null;
    }

    private static string NameOf(Collider drawn) =>
        $"the {drawn.Transform.Parent?.SceneObject.Name} at {drawn.Bounds.Center:0.00}";
}
