/*
 * Builds the player's machine from a skeleton, shapes, hit volumes and clips that all name the
 * same bones and use the same standing coordinates, so a change to one usually needs a matching
 * change in the others. Make gathers them into a Creature. Body is built once when the class is
 * initialised, and Make, Moves and Parked all read it. Moves blends walking clips by direction and
 * pace, then adds aiming and firing as poses that name only the guns.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>The player's walking machine: an amber cab between two guns, which steps any way while it faces its target.</summary>
public static class Mech
{
    private const string Cab = "Cab";
    private const string Guns = "Guns";
    private const int Headings = 8;
    private const float AimRange = 30;

    /// <summary>
    /// The knee lies ahead of both hip and ankle (z 0.35 against 0 and -0.05), so it bends forward.
    /// </summary>
    private static readonly Leg Legs = new("", new(0.45f, 1.25f, 0), new(0.5f, 0.75f, 0.35f), new(0.5f, 0.2f, -0.05f));

    /// <summary>
    /// Static initialisers run in the order they are written: Assemble reads Legs, and Parked reads
    /// Body. Keep the three in this order, or one is read before it has its value.
    /// </summary>
    private static readonly Carriage Body = Assemble();

    /// <summary>How it waits for its pilot: down on its haunches, with the guns lowered.</summary>
    public static Pose Parked { get; } = Body.Standing.Move(Trunk, 0, -0.42f, -0.1f).Turn(Cab, 8).Turn(Guns, 28);

    public static Creature Make() =>
        new(
            Body.Bones,
            Parts(),
            [new(Cab, new(0, 1.8f, 0), new(0, 1.9f, 0), 0.65f), .. Legs.Bulk(0.25f)],
            Moves(),
            Voices.Mech
        )
        {
            // The muzzle sits at the tip of the barrel on the positive x side: the barrel in Parts
            // starts at z 0.4 and is 0.85 long, which gives 1.25. Move both together, or shots
            // leave from beside the gun.
            IsMachine = true,
            Muzzle = new(Guns, new(0.88f, 1.72f, 1.25f)),
        };

    private static Carriage Assemble()
    {
        var body = new Carriage(1.25f, Legs);
        // Cab comes before Head and Guns because they hang from it, and so turn with it. Positions
        // are measured on the whole standing machine, not from the parent: Head is at 2.4, where
        // its shape is also placed.
        body.Bones.Bone(Cab, Trunk, 0, 1.4f, 0).Bone(Head, Cab, 0, 2.4f, 0).Bone(Guns, Cab, 0, 2, 0);
        return body;
    }

    private static (string, Shape)[] Parts() =>
        [
            (Trunk, Box(0.7f, 0.32f, 0.6f, Gunmetal, 0.06f).Up(1.08f)),
            (
                Cab,
                Box(1.2f, 1.05f, 1.1f, Amber, 0.22f).Stripe(0.22f, 0.32f, Coal).Mottle(0.04f).Up(1.35f)
                    + Box(0.8f, 0.36f, 0.14f, Gunmetal, 0.04f).At(0, 1.83f, 0.52f)
                    + Box(0.68f, 0.25f, 0.04f, Glass).Glow(0.5f).At(0, 1.885f, 0.585f)
                    + Box(0.72f, 0.62f, 0.3f, Iron, 0.06f).At(0, 1.55f, -0.64f)
                    + Lamp(0.42f, 0.05f, Signal).Row(3, y: 0.12f).At(0, 1.86f, -0.8f)
                    + (
                        Cylinder(0.075f, 0.75f, Gunmetal, 6).Stripe(0.62f, 1, Rust).At(0.42f, 1.85f, -0.6f)
                        + Lamp(0.13f, 0.09f, Flame).At(0.27f, 1.73f, 0.55f)
                    ).MirrorX()
            ),
            (
                Head,
                Cylinder(0.3f, 0.08f, Iron, 8, top: 0.24f).Up(2.4f)
                    + Rod((-0.28f, 2.38f, -0.28f), (-0.32f, 2.95f, -0.38f), 0.012f, Coal, 3)
            ),
            (
                Guns,
                Roller(0.17f, 1.6f, Iron, 6).Up(1.94f)
                    + (
                        Box(0.36f, 0.62f, 0.75f, Amber, 0.09f).Stripe(0, 0.3f, Gunmetal).At(0.88f, 1.56f, 0.05f)
                        + Machinery.Barrel(0.065f, 0.85f).At(0.88f, 1.72f, 0.4f)
                    ).MirrorX()
            ),
            .. Machinery.Plated(
                Legs,
                Amber,
                0.21f,
                Box(0.44f, 0.22f, 0.8f, Iron, 0.05f).Taper(0.8f, 0.6f).At(0, 0, 0.1f)
            ),
        ];

    private static Repertoire Moves()
    {
        var (bones, stand) = (Body.Bones, Body.Standing);
        Stride[] paces = [new(2, 0.85f, 0.52f, 0.22f, Stride.Alternate), new(5, 0.6f, 0.36f, 0.34f, Stride.Alternate)];
        // Each pace is repeated in eight headings 45 degrees apart, so turn 3 gives 135. That
        // makes 16 clips, each placed in the blend at its own velocity, with idle at (0, 0) for
        // standing still.
        var steps =
            from pace in paces
            from turn in Enumerable.Range(0, Headings)
            let stride = pace with
            {
                Heading = 360f * turn / Headings,
            }
            select (
                stride.Velocity.X,
                stride.Velocity.Z,
                (Motion)Body.Gait(stride, phase => Machinery.Lumbering(phase, 1.5f).Turn(Cab, 0, 5 * Wave(phase)))
            );
        var idle = bones.Loop("Idle", 1.6f, stand, stand.Move(Trunk, 0, -0.025f, 0));
        // Used for both the start and the aim of the shot, so there is no wind-up: at 0.02 seconds
        // the guns only slide back by 0.14.
        var level = Pose.Rest.Move(Guns, 0, 0, 0);
        return new(Motion.Blend("MovementX", "MovementY", [(0, 0, idle), .. steps]), Body.Flinch(3))
        {
            // Positive pitch lowers the guns, as in Parked, so the signs are crossed: AimY -1
            // gives 30 degrees down and 1 gives 30 degrees up.
            Overlay = Motion.Blend("AimY", (-1, Tilted(AimRange)), (1, Tilted(-AimRange))),
            Attack = bones.Shot(0.02f, level, level, Pose.Rest.Move(Guns, 0, 0, -0.14f)),
        };

        AnimationClip Tilted(float pitch) => bones.Loop("Aim", 1, Pose.Rest.Turn(Guns, pitch));
    }
}
