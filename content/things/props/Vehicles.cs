/*
 * Builds each vehicle out of simple solids as a fixed body followed by separate parts, which have
 * pivots of their own so that they can turn, and a mark for the seat. Measures are in one frame
 * for body and parts alike: the ground is y = 0, x runs across, and a wheel's pivot stands as high
 * as its radius. The code keeps no state, so a dimension that body and parts share is written out
 * in both and has to be changed in both. The wreck and the unfinished machine are plain shapes
 * instead, without parts, and both get their look from the same rust and the same scaffold.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>The four vehicles, facing +z. Parts named "Wheel…" turn about x, "Rotor" about y, "Propeller" about z.</summary>
public static class Vehicles
{
    /// <summary>
    /// The two wheels are separate parts with names of their own, not a pair from Wheels, because
    /// they stand in line on x = 0 and need no axle between them. The seat mark, at y = 0.85, lies
    /// just above the leather, whose top is at about 0.83 there.
    /// </summary>
    public static Prop Motorbike()
    {
        // One shape serves both wheels. Its radius, 0.38, is also the height of both pivots and of
        // the ends of the fork and the rear frame tube, at z = 1 and z = -0.78; a new radius has
        // to be carried to all of these, or the wheels sink, float or leave their mounts.
        var wheel = Wheel(0.38f, 0.2f, Steel);
        // A Profile takes its width across x, then an outline in pairs of z and y, so (0.5f,
        // 0.78f) is half a metre forward and 0.78 up. Fork, handlebar, frame, exhaust and pannier
        // are modelled on the side of positive x only, and the MirrorX after their bracket gives
        // the other side.
        return new(
            Profile(0.3f, Red, (-0.05f, 0.72f), (0.5f, 0.78f), (0.52f, 0.98f), (0.25f, 1.04f), (-0.05f, 0.88f))
                + Profile(
                    0.32f,
                    Leather,
                    (-0.75f, 0.8f),
                    (-0.05f, 0.7f),
                    (-0.05f, 0.84f),
                    (-0.45f, 0.83f),
                    (-0.75f, 0.98f)
                )
                + Profile(0.26f, Red, (-1.2f, 0.68f), (-0.85f, 0.8f), (-0.45f, 0.66f), (-0.6f, 0.82f), (-0.9f, 0.88f))
                + Box(0.34f, 0.26f, 0.6f, Gunmetal, 0.05f).At(0, 0.24f, 0.05f)
                + Box(0.38f, 0.04f, 0.36f, Steel).Row(3, y: 0.08f).At(0, 0.6f, 0.1f)
                + (
                    Rod((0.13f, 0.38f, 1), (0.11f, 1.1f, 0.52f), 0.035f, Steel)
                    + Tube(
                        4,
                        Gunmetal,
                        (0, 1.08f, 0.54f, 0.025f),
                        (0.24f, 1.2f, 0.44f, 0.025f),
                        (0.4f, 1.17f, 0.32f, 0.035f)
                    )
                    + Tube(
                        4,
                        Iron,
                        (0.13f, 0.38f, -0.78f, 0.035f),
                        (0.13f, 0.25f, 0.3f, 0.035f),
                        (0.05f, 0.85f, 0.56f, 0.035f)
                    )
                    + Tube(
                        5,
                        Brass,
                        (0.2f, 0.5f, 0.25f, 0.035f),
                        (0.24f, 0.3f, 0, 0.04f),
                        (0.26f, 0.42f, -0.95f, 0.07f)
                    )
                    + Box(0.14f, 0.28f, 0.38f, Olive, 0.03f).At(0.22f, 0.52f, -0.75f)
                ).MirrorX()
                + Disc(0.12f, 0.14f, Gunmetal).At(0, 0.98f, 0.7f)
                + Disc(0.09f, 0.03f, Flame).Glow().At(0, 0.98f, 0.77f),
            new PropPart("WheelFront", wheel, 0, 0.38f, 1),
            new PropPart("WheelRear", wheel, 0, 0.38f, -0.78f),
            PropPart.Mark(PropPart.Seat, 0, 0.85f, -0.3f)
        );
    }

    /// <summary>An open car with a roll cage.</summary>
    public static Prop Buggy() =>
        new(
            Profile(
                1.3f,
                Amber,
                (-1.5f, 0.42f),
                (1.55f, 0.42f),
                (1.75f, 0.75f),
                (0.65f, 1.05f),
                (0.5f, 0.7f),
                (-0.65f, 0.7f),
                (-0.8f, 1.05f),
                (-1.6f, 1)
            )
                + Profile(0.3f, Gunmetal, (1.76f, 0.76f), (0.65f, 1.07f), (0.65f, 0.9f))
                + (
                    Tube(
                        4,
                        Gunmetal,
                        (0.62f, 0.95f, 0.75f, 0.05f),
                        (0.52f, 1.85f, 0.25f, 0.05f),
                        (0.52f, 1.85f, -0.65f, 0.05f),
                        (0.6f, 1, -1.45f, 0.05f)
                    )
                    + Profile(
                            0.45f,
                            Leather,
                            (0.05f, 0.7f),
                            (0.05f, 0.82f),
                            (-0.42f, 0.8f),
                            (-0.55f, 1.4f),
                            (-0.68f, 1.4f),
                            (-0.6f, 0.7f)
                        )
                        .At(0.3f, 0, 0)
                    + Disc(0.11f, 0.1f, Flame).Glow().At(0.45f, 0.85f, 1.62f)
                    + Rod((0.45f, 1, -1.35f), (0.45f, 1.45f, -1.7f), 0.06f, Steel, 5)
                ).MirrorX()
                + Box(1.15f, 0.06f, 0.95f, Teal).At(0, 1.86f, -0.2f)
                + Lamp(0.16f, 0.12f, Flame).Row(4, x: 0.24f).At(0, 1.97f, 0.27f)
                + Box(0.7f, 0.3f, 0.55f, Iron, 0.05f).At(0, 1, -1.15f)
                + Ring(0.17f, 0.12f, 0.04f, Coal, 8).Pitch(-60).At(-0.3f, 1.15f, 0.42f)
                + Roller(0.07f, 1.5f, Gunmetal, 5).At(0, 0.5f, 1.8f),
            [.. Wheels(0.45f, 0.36f, 0.85f, 1.1f, -1.05f), PropPart.Mark(PropPart.Seat, -0.3f, 0.82f, -0.22f)]
        );

    /// <summary>A six-wheeled lorry with a canvas tilt.</summary>
    public static Prop Truck() =>
        new(
            Box(1.3f, 0.3f, 4.7f, Gunmetal).Up(0.5f)
                + Profile(
                        1.8f,
                        Teal,
                        (0.3f, 0.8f),
                        (2.35f, 0.8f),
                        (2.35f, 1.35f),
                        (1.55f, 1.52f),
                        (1.3f, 2.25f),
                        (0.3f, 2.25f)
                    )
                    .Stripe(2.17f, 2.3f, Bone)
                + Profile(1.55f, Glass, (1.55f, 1.58f), (1.36f, 2.13f), (1.2f, 2.13f), (1.2f, 1.58f))
                + Profile(1.83f, Glass, (0.55f, 1.58f), (1.35f, 1.58f), (1.17f, 2.1f), (0.55f, 2.1f))
                + Box(0.09f, 0.42f, 0.05f, Steel).Row(5, x: 0.16f).At(0, 0.88f, 2.36f)
                + Disc(0.14f, 0.08f, Flame).Glow().At(0.66f, 1.12f, 2.36f).MirrorX()
                + Box(2.1f, 0.22f, 0.2f, Rust, 0.04f).At(0, 0.55f, 2.42f)
                + Profile(
                        0.4f,
                        Rust,
                        (0.9f, 0.7f),
                        (1.15f, 1.12f),
                        (2, 1.12f),
                        (2.25f, 0.7f),
                        (2.25f, 0.85f),
                        (2.05f, 1.22f),
                        (1.1f, 1.22f)
                    )
                    .At(0.95f, 0, 0)
                    .MirrorX()
                + Box(2, 0.55f, 2.7f, Wood).Stripe(0.25f, 0.3f, WoodDark).At(0, 1.05f, -1.15f)
                + Tilt(2.6f, Palette.Canvas).At(0, 1.6f, -1.15f)
                + Tilt(0.08f, Olive).Scale(1.02f, 1.02f, 1).Row(3, z: 1.1f).At(0, 1.6f, -1.15f)
                + Cylinder(0.07f, 1.7f, Steel, 5).At(0.95f, 0.9f, 0.32f),
            [.. Wheels(0.52f, 0.38f, 0.9f, 1.58f, -0.65f, -1.8f), PropPart.Mark(PropPart.Seat, -0.4f, 1.15f, 0.7f)]
        );

    /// <summary>
    /// The parts' pivots follow the body: the rotor sits at the mast's top, and the propeller, at z
    /// = -0.76, clears the engine, whose back is at -0.7. Its blades reach 0.62 from y = 1.3, so
    /// the lowest tip, at 0.68, passes over the tail boom. They are laid out flat round y first and
    /// only then pitched upright, so that they turn about z; the other order would not give an
    /// upright disc. A rotor blade ends at 2.2 and its amber tip at 2.5, which is the rotor's
    /// radius.
    /// </summary>
    public static Prop Gyrocopter() =>
        new(
            Tube(
                    6,
                    Bone,
                    (0, 0.65f, 1.9f, 0.1f),
                    (0, 0.72f, 1.4f, 0.42f),
                    (0, 0.75f, 0.7f, 0.55f),
                    (0, 0.78f, -0.1f, 0.46f)
                )
                .Stripe(0, 0.66f, Red)
                + Profile(0.55f, Glass, (1.35f, 1.05f), (0.9f, 1.55f), (0.85f, 1.1f))
                + Box(0.46f, 0.1f, 0.7f, Leather).At(0, 1.16f, 0.4f)
                + Box(0.46f, 0.55f, 0.12f, Leather, 0.03f).At(0, 1.1f, 0.05f)
                + Rod((0, 0.5f, -0.2f), (0, 2.45f, -0.05f), 0.08f, Red)
                + Box(0.55f, 0.42f, 0.5f, Iron, 0.08f).At(0, 1.1f, -0.45f)
                + Rod((0, 0.45f, 0), (0, 0.55f, -1.9f), 0.07f, Gunmetal)
                + Box(1.3f, 0.05f, 0.4f, Bone).At(0, 0.58f, -1.75f)
                + (
                    Profile(0.06f, Red, (-1.5f, 0.45f), (-1.75f, 1.35f), (-2.05f, 1.35f), (-2, 0.45f))
                        .Stripe(1, 1.15f, Bone)
                        .At(0.62f, 0, 0) + Rod((0, 0.55f, 0), (0.75f, 0.24f, -0.15f), 0.045f, Gunmetal)
                ).MirrorX()
                + Rod((0, 0.6f, 1.3f), (0, 0.2f, 1.45f), 0.05f, Gunmetal),
            [
                new(
                    "Rotor",
                    Cylinder(0.12f, 0.14f, Steel, 6)
                        + (
                            Box(0.24f, 0.03f, 2.2f, Gunmetal).At(0, 0.08f, 1.1f)
                            + Box(0.24f, 0.03f, 0.3f, Amber).At(0, 0.08f, 2.35f)
                        )
                            .Around(2)
                            .Yaw(35),
                    0,
                    2.42f,
                    -0.05f
                ),
                new(
                    "Propeller",
                    Box(0.13f, 0.03f, 0.62f, WoodLight).At(0, 0, 0.31f).Around(3).Pitch(90),
                    0,
                    1.3f,
                    -0.76f
                ),
                new("WheelFront", Wheel(0.2f, 0.14f, Bone), 0, 0.2f, 1.45f),
                .. Wheels(0.24f, 0.16f, 0.8f, -0.15f),
                PropPart.Mark(PropPart.Seat, 0, 0.9f, 0.35f),
            ]
        );

    /// <summary>The hull of a walking machine, hung from a gantry over one loose leg.</summary>
    public static Shape MechWreck() =>
        Structures.Scaffold(2, 3.2f, 1.3f)
        + Rod((0.4f, 3.1f, 0.65f), (0.4f, 2.3f, 0), 0.025f, Gunmetal, 3).MirrorX().MirrorZ()
        + Rusted(
            Box(1.2f, 1.05f, 1.1f, Amber, 0.22f).Up(1.35f)
                + Roller(0.28f, 1.7f, Iron, 6).Up(2)
                + Box(0.7f, 0.3f, 0.6f, Gunmetal).Up(1.1f)
                + Tube(4, Amber, (0.45f, 1.25f, 0, 0.22f), (0.5f, 0.75f, 0.35f, 0.2f), (0.5f, 0.15f, -0.1f, 0.14f))
                + Box(0.4f, 0.18f, 0.75f, Iron, 0.05f).At(0.5f, 0, 0.05f)
                + Tube(4, Amber, (-0.3f, 0.17f, 0.9f, 0.2f), (-0.6f, 0.17f, 0.3f, 0.2f), (-0.3f, 0.12f, -0.3f, 0.14f))
        )
        + Box(0.7f, 0.3f, 0.1f, Coal).At(0, 1.85f, 0.52f);

    /// <summary>A machine as it looks before it is rebuilt: bare, rusted and short of its moving parts, under a scaffold.</summary>
    public static Shape Unfinished(Shape body)
    {
        // Scaffold and blocks are sized from the body's bounds but stand about the origin, so the
        // body should be roughly centred there in x and z. A body 2 wide, 1.5 high and 4 long gets
        // a scaffold of 2.15 by 2.2 by 2.8. The blocks rise from the ground to 0.15 above the
        // body's lowest point, so that it rests in them: with a lowest point of 0.3 they are 0.45
        // high.
        var size = body.Max - body.Min;
        return Rusted(body)
            + (
                Structures.Scaffold(size.X + 0.15f, size.Y + 0.7f, size.Z * 0.7f)
                + Box(size.X * 0.7f, body.Min.Y + 0.15f, 0.25f, Wood).Row(2, z: size.Z * 0.3f)
            );
    }

    /// <summary>
    /// Keeps 45 parts in a hundred of each facet's own colour, so that differently painted pieces
    /// can still be told apart under the rust. Alpha is set to 1 before the blend, which makes
    /// see-through facets such as windows opaque.
    /// </summary>
    private static Shape Rusted(Shape shape) =>
        shape.Paint(facet => Color.Lerp(facet.Color with { A = 1 }, Rust.Shaded(0.75f), 0.55f)).Mottle(0.12f);

    /// <summary>
    /// The outline here is in x and y, and the length runs along z, unlike a Profile. Its foot is
    /// at y = 0, so that the truck can scale a thin slice by 1.02 into a hoop that stands about
    /// 0.02 proud of the canvas, and only then lift both to y = 1.6, the top of the bed's sides.
    /// </summary>
    private static Shape Tilt(float length, Color color) =>
        Extrude(length, color, (-0.98f, 0), (0.98f, 0), (0.95f, 0.7f), (0.55f, 1), (-0.55f, 1), (-0.95f, 0.7f));

    /// <summary>
    /// Makes one part for each axle, holding both wheels and the bar between them, so that they
    /// turn together. The track is measured from the middle to one wheel: 0.85 gives a bar 1.7
    /// wide. Names follow the order of the axles, so the truck's 1.58, -0.65 and -1.8 become
    /// "Wheels0", "Wheels1" and "Wheels2", and reordering them renames the parts. The sequence is
    /// lazy and builds its shapes whenever it is enumerated; the callers spread it into a list
    /// once.
    /// </summary>
    private static IEnumerable<PropPart> Wheels(float radius, float width, float track, params float[] axles) =>
        axles.Select(
            (z, i) =>
                new PropPart(
                    $"Wheels{i}",
                    Wheel(radius, width, Bone).At(track, 0, 0).MirrorX() + Roller(0.06f, track * 2, Gunmetal, 4),
                    0,
                    radius,
                    z
                )
        );
}
