using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>The player's feet against low scenery that stops them: they stop before it, never standing in it.</summary>
public sealed class FootingJourneys
{
    /// <summary>Metres from the piece's middle at which each walk up to it sets out.</summary>
    private const float SetOut = 3;

    /// <summary>Seconds of walking on at the piece, held against it, after arriving.</summary>
    private const double Pressing = 3;

    /// <summary>
    /// One who walks up to a campfire of the Rookery's from any side, and on into it, has their feet on the ground before
    /// its stones, never among them on the coals; so too at the guard rails of Windgate Pass, whose boards and posts never
    /// stand through the legs.
    /// </summary>
    [Theory]
    [InlineData("camp", "Fire")]
    [InlineData("pass", "Guard rail")]
    public void One_who_walks_into_a_fire_or_a_rail_from_any_side_stands_before_it_not_in_it(
        string place,
        string piece
    ) =>
        Journey.Play(
            (place, piece),
            static (game, at) =>
            {
                var (place, piece) = at;
                game.Start();
                if (place != "pass")
                    game.Enter(place);
                foreach (var one in game.Location.LocationObjects.Where(IsAwake).ToList())
                    game.Slay(one);
                game.Run(0.5);
                var parts = Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == piece).ToList();
                Assert.NotEmpty(parts);
                var drawn = Drawn(parts.SelectMany(part => part.SceneObject.GetAllInChildren<MeshRenderer>()));
                var (faults, walks) = (new List<string>(), 0);
                foreach (var middle in parts.Select(part => part.Transform.Position.XZ))
                foreach (var heading in Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4))
                {
                    var away = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
                    var from = middle + away * SetOut;
                    game.StandAt(from.X, from.Y);
                    // A start on the piece beside it is no way up to this one.
                    if (BodyIn(drawn) is not null)
                        continue;
                    walks++;
                    var target = PositionLib.Create(middle.X, middle.Y);
                    (Orbit.LookAngleX, Orbit.LookAngleY) = (heading * Maths.RadToDeg + 180, 15);
                    game.Run(0.3);
                    for (var end = Time.RealSeconds + Pressing; Time.RealSeconds < end; game.Step())
                    {
                        game.SteerTowards(target, metres: 0.05f);
                        if (BodyIn(drawn) is { } part)
                        {
                            faults.Add(
                                $"walking into the {piece} at {middle:0.0} from {from:0.0}:"
                                    + $" the {part} in it at {LocationController.ModelToViewPos(Avatar.Position).XZ:0.00}"
                            );
                            break;
                        }
                    }
                    game.SteerTowards(Avatar.Position, metres: 1);
                }
                Assert.True(faults.Count == 0, string.Join("\n", faults));
                Assert.True(walks >= parts.Count * 6, $"{walks} walks up to {parts.Count} pieces");
            }
        );

    /// <summary>Metres from a rail's line from which a roll backwards reaches it.</summary>
    private static readonly float[] RollFrom = [0.8f, 2];

    /// <summary>
    /// One who rolls backwards into a guard rail of Windgate Pass, from a step off it or further, comes to rest on their
    /// own side of it, the boards clear of the legs.
    /// </summary>
    [Fact]
    public void One_who_rolls_into_a_guard_rail_comes_to_rest_before_it_not_in_it() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var one in game.Location.LocationObjects.Where(IsAwake).ToList())
                game.Slay(one);
            game.Run(0.5);
            var parts = Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == "Guard rail").ToList();
            var drawn = Drawn(parts.SelectMany(part => part.SceneObject.GetAllInChildren<MeshRenderer>()));
            var faults = new List<string>();
            foreach (var part in parts)
            foreach (var side in (float[])[1, -1])
            foreach (var metres in RollFrom)
            {
                // Square to the rail, on one side of it, looking away from it.
                var across = (part.Transform.Rotation * Vector3.Forward).XZ * side;
                var from = part.Transform.Position.XZ + across * metres;
                game.StandAt(from.X, from.Y);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (MathF.Atan2(across.X, across.Y) * Maths.RadToDeg, 15);
                game.Run(0.5);
                game.Click("RollButton");
                // Curled up in the roll, the legs swing over whatever is low; at rest they stand clear of it.
                game.Run(1.5);
                if (BodyIn(drawn) is { } leg)
                    faults.Add(
                        $"rolled into the rail at {part.Transform.Position.XZ:0.0} from {from:0.0}: at rest with the {leg} in it"
                    );
                var rest = LocationController.ModelToViewPos(Avatar.Position).XZ - part.Transform.Position.XZ;
                if (Vector2.Dot(rest, across) < 0)
                    faults.Add($"rolled into the rail at {part.Transform.Position.XZ:0.0} from {from:0.0}: through it");
                // The roll's wait before the next.
                game.Until(() => !game.Shows("RollButton/Cooldown"), within: 5);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>What may come at the player while they walk about: anything that moves or sets off a trap.</summary>
    private static bool IsAwake(ILocationObject one) =>
        one != Avatar
        && !one.IsSuspended
        && (one.Health > 0 && one.Behaviour is not null || one.TemplateIdRef.Key == "snare");

    /// <summary>The middle of a boot in its ankle's frame, from the heel to the toe and from the sole up.</summary>
    private static readonly Vector3 Boot = new(0, -0.03f, 0.055f);

    /// <summary>Half a boot's width, height and length.</summary>
    private static readonly Vector3 BootHalf = new(0.06f, 0.07f, 0.135f);

    /// <summary>Each bone of a leg with the one below it, and the bulk round it.</summary>
    private static readonly (string Upper, string Lower, float Radius)[] Legs =
    [
        ("Thigh", "Shin", 0.1f),
        ("Shin", "Foot", 0.09f),
    ];

    private static Vector3 Bone(string name) => ViewOf(Avatar).Transform.FindDescendant(name)!.Position;

    /// <summary>The foot, left or right, whose boot meets a drawn piece, or the part of the body that does, if any.</summary>
    private static string? BodyIn(HashSet<Collider> drawn)
    {
        var touching = new Collider[16];
        foreach (var foot in (string[])["LeftFoot", "RightFoot"])
        {
            var ankle = ViewOf(Avatar).Transform.FindDescendant(foot)!;
            var count = PhysicsWorld.OverlapBox(
                ankle.Position + ankle.Rotation * Boot,
                BootHalf,
                ankle.Rotation,
                touching,
                triggers: false
            );
            if (touching.AsSpan(0, count).ToArray().Any(drawn.Contains))
                return foot;
        }
        // The legs, as the bulk round each bone from the hip to the ankle: the thigh reaches down to a rail's boards.
        foreach (var side in (string[])["Left", "Right"])
        foreach (var (upper, lower, radius) in Legs)
        {
            var (from, to) = (Bone(side + upper), Bone(side + lower));
            for (var step = 0; step <= 2; step++)
            {
                var count = PhysicsWorld.OverlapSphere(
                    Vector3.Lerp(from, to, step / 2f),
                    radius,
                    touching,
                    triggers: false
                );
                if (touching.AsSpan(0, count).ToArray().Any(drawn.Contains))
                    return side + upper;
            }
        }
        return null;
    }
}
