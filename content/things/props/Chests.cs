/*
 * Assembles containers from simple solids, with y up, the floor at y = 0 and the front towards +z.
 * A Prop is a fixed Shape, followed where something has to move by a PropPart with its own origin:
 * Lid makes these for Chest and Footlocker, and Locker makes one for its leaf. Safe and CodeLock
 * instead have Strongroom build the door open or shut into the fixed shape. Pantry and Armoury set
 * their contents into the frame from Cabinet at absolute heights, so the measurements of a helper
 * and its callers must change together.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>Everything that things are kept in or looted from.</summary>
public static class Chests
{
    /// <summary>
    /// The box is solid, and its Coal top passes for a dark inside once the lid is up. The height
    /// and depth given to Lid must repeat the box's 0.5 and 0.68, or the lid floats, sinks or sits
    /// off centre. Bands on box and lid use the same Row spacing of 0.8 so that they line up, and
    /// those on the lid are scaled by 1.08 and 1.06 to stand proud of its boards.
    /// </summary>
    public static Prop Chest(Color boards, Color bands) =>
        new(
            Box(1.15f, 0.5f, 0.68f, boards).Stripe(0.23f, 0.26f, boards.Shaded(0.6f)).PaintTop(Coal)
                + Box(0.12f, 0.495f, 0.72f, bands).Row(2, x: 0.8f),
            Lid(
                Vault(1.17f, boards)
                    + Vault(0.12f, bands).Scale(1, 1.08f, 1.06f).Row(2, x: 0.8f)
                    + Box(0.16f, 0.2f, 0.05f, Brass).At(0, -0.1f, 0.36f),
                0.5f,
                0.68f
            )
        );

    /// <summary>A flat-lidded steel box with handles and latches.</summary>
    public static Prop Footlocker(Color paint, Color trim) =>
        new(
            Box(1.15f, 0.48f, 0.66f, paint).Stripe(0, 0.08f, Gunmetal).PaintTop(Coal)
                + Legs(1.1f, 0.47f, 0.61f, trim)
                + Box(0.06f, 0.05f, 0.28f, Steel).At(0.6f, 0.3f, 0).MirrorX()
                + Box(0.3f, 0.14f, 0.02f, Bone).At(0, 0.18f, 0.335f),
            Lid(
                Box(1.22f, 0.17f, 0.72f, paint, 0.04f)
                    + Box(0.1f, 0.18f, 0.74f, trim).Row(2, x: 0.66f)
                    + Box(0.08f, 0.14f, 0.04f, Steel).Row(2, x: 0.66f).At(0, -0.09f, 0.37f),
                0.48f,
                0.66f
            )
        );

    /// <summary>A box half hidden under a tarpaulin, with a sack against it.</summary>
    public static Prop Stash() =>
        Crate(0.68f, Wood).At(-0.25f, 0, 0)
        + Box(0.85f, 0.4f, 0.82f, Olive).Subdivide().Taper(0.85f).Jitter(0.03f).Mottle().At(-0.27f, 0.35f, 0)
        + Sack(Palette.Canvas).At(0.38f, 0, 0.03f);

    /// <summary>
    /// A squat one, no taller than the player's shoulder: one who turns their back on it has the camera, which hangs
    /// higher, look over it at their figure rather than have its top stand across their chest.
    /// </summary>
    public static Prop Locker() =>
        new(
            Box(1, 1.6f, 0.55f, Denim).Stripe(0, 0.12f, Gunmetal).Stripe(0.12f, 0.2f, Rust)
                + Box(0.42f, 1.25f, 0.02f, Coal).At(-0.24f, 0.25f, 0.275f)
                + LockerDoor().At(0.24f, 0.23f, 0.29f),
            new PropPart(PropPart.Leaf, LockerDoor().At(0.225f, 0, 0), -0.465f, 0.23f, 0.29f)
        );

    /// <summary>A desk with drawers and a dead terminal.</summary>
    public static Prop Desk() =>
        Box(1.4f, 0.07f, 0.7f, WoodLight).Up(0.78f)
        + Box(0.48f, 0.78f, 0.62f, Iron).At(0.42f, 0, 0)
        + Box(0.06f, 0.78f, 0.62f, Iron).At(-0.63f, 0, 0)
        + (Box(0.4f, 0.19f, 0.04f, Steel) + Box(0.14f, 0.03f, 0.08f, Gunmetal).Up(0.1f))
            .Row(3, y: 0.23f)
            .At(0.42f, 0.3f, 0.32f)
        + Box(0.55f, 0.45f, 0.42f, Bone, 0.05f).At(-0.25f, 0.85f, -0.1f)
        + Lamp(0.4f, 0.28f, Teal).At(-0.25f, 1.09f, 0.11f)
        + Box(0.45f, 0.03f, 0.14f, Gunmetal).At(-0.25f, 0.85f, 0.24f)
        + Box(0.22f, 0.02f, 0.3f, Snow).Yaw(20).At(0.4f, 0.85f, 0);

    /// <summary>
    /// The lockwork is placed in the door's own space, where x = 0 is its middle, y = 0 its foot
    /// and z = 0.06 its front face; Strongroom later lifts it by 0.18, so the wheel's centre ends
    /// up 0.73 high. The three spokes are spread with Around while still lying flat, and only then
    /// pitched upright like the ring.
    /// </summary>
    public static Prop Safe(bool isOpen) =>
        Strongroom(
            1.15f,
            Pine,
            Ring(0.2f, 0.14f, 0.05f, Brass, 8).Pitch(90).At(0, 0.55f, 0.09f)
                + Box(0.04f, 0.04f, 0.26f, Brass).At(0, 0, 0.13f).Around(3).Pitch(90).At(0, 0.55f, 0.08f),
            isOpen
        );

    /// <summary>A tall vault cabinet with a keypad.</summary>
    public static Prop CodeLock(bool isOpen) =>
        Strongroom(
            1.9f,
            Iron,
            Box(0.36f, 0.5f, 0.05f, Coal).At(0, 0.9f, 0.07f)
                + Lamp(0.07f, 0.07f, Signal).Row(3, x: 0.1f).Row(3, y: 0.1f).At(0, 1.08f, 0.1f)
                + Lamp(0.28f, 0.07f, isOpen ? Signal : Alarm).At(0, 1.33f, 0.1f)
                + Box(0.7f, 0.16f, 0.02f, Amber).At(0, 0.2f, 0.06f),
            isOpen
        );

    /// <summary>A finned canister that came down nose first.</summary>
    public static Prop SupplyPod() =>
        (
            Lathe(8, Bone, (0.3f, -0.2f), (0.7f, 0.3f), (0.7f, 1.4f), (0.35f, 1.8f))
                .Stripe(0.95f, 1.25f, Ember)
                .Stripe(-0.3f, 0.3f, Gunmetal)
            + Profile(0.07f, Ember, (0.6f, 1.1f), (1, 1.7f), (1, 2.05f), (0.35f, 1.7f)).Around(4).Yaw(45)
            + Box(0.45f, 0.5f, 0.06f, Teal).At(0, 0.38f, 0.66f)
            + Gem(0.14f, Signal).Glow().Up(1.92f)
        ).Roll(12) + Cone(1.15f, 0.4f, Mud, 7).Jitter(0.06f).Mottle();

    /// <summary>An open dresser of jars, loaves and sacks.</summary>
    public static Prop Pantry() =>
        Cabinet(WoodLight)
        + Box(1.05f, 0.05f, 0.4f, Wood).At(0, 1.25f, -0.12f)
        + Shape.Many(
            4,
            i =>
                (Cylinder(0.085f, 0.2f, i % 2 == 0 ? Berry : LeafGold, 5) + Cylinder(0.07f, 0.25f, Bone, 5)).At(
                    i * 0.24f - 0.36f,
                    1.3f,
                    -0.05f
                )
        )
        + Sack(Palette.Canvas).Scale(0.6f).At(-0.28f, 0.78f, 0)
        + Dome(0.12f, Copper, 6).Scale(1.8f, 1, 1).At(0.25f, 0.78f, 0.12f);

    /// <summary>A rack of arms over a cupboard.</summary>
    public static Prop Armoury() =>
        Cabinet(Steel)
        + Firearms.Rifle().Whole.Pitch(-90).Yaw(90).Scale(0.8f).At(-0.3f, 1.02f, -0.1f)
        + Firearms.Shotgun().Whole.Pitch(-90).Yaw(90).Scale(0.85f).At(0, 1.05f, -0.1f)
        + HandWeapons.Machete().Whole.Yaw(90).At(0.32f, 0.95f, -0.1f);

    /// <summary>
    /// The cupboard's top at y = 0.78 is the floor of the open space, which ends under the top
    /// board at 1.86. Pantry and Armoury rely on both figures: the sack stands at 0.78 and the
    /// shelf at 1.25. The door with its knob is built once at x = 0.28 and mirrored, which leaves a
    /// gap of 0.06 between the pair. The colour given goes on doors, back and top, while the rest
    /// stays Wood.
    /// </summary>
    private static Shape Cabinet(Color color) =>
        Box(1.2f, 0.78f, 0.68f, Wood)
        + (Box(0.5f, 0.6f, 0.03f, color).At(0.28f, 0.09f, 0.35f) + Gem(0.04f, Brass).At(0.1f, 0.5f, 0.38f)).MirrorX()
        + Box(1.1f, 1.1f, 0.04f, color.Shaded(0.85f)).At(0, 0.78f, -0.32f)
        + Box(0.06f, 1.1f, 0.42f, Wood).At(0.57f, 0.78f, -0.13f).MirrorX()
        + Box(1.3f, 0.08f, 0.52f, color).At(0, 1.86f, -0.1f);

    /// <summary>
    /// The door is moved by 0.4, half its width, so that its edge lies on the axis, then turned,
    /// then moved back; turning it first would spin it about its middle. Lockwork is joined on
    /// before this and swings along. At -105 degrees the door stands 15 past a right angle, clear
    /// of the opening. Shut, it overlaps the Coal panel by 0.04 on each side: at height 1.15 it
    /// spans y 0.18 to 1.13 over a panel from 0.22 to 1.09.
    /// </summary>
    private static Shape Strongroom(float height, Color color, Shape lockwork, bool isOpen) =>
        Box(1, height, 0.9f, color, 0.07f).Up(0.08f)
        + Legs(0.75f, 0.1f, 0.65f, Gunmetal, 0.16f)
        + Box(0.72f, height - 0.28f, 0.02f, Coal).At(0, 0.22f, 0.45f)
        + Box(0.72f, 0.03f, 0.04f, Steel).At(0, height * 0.55f, 0.45f)
        + (Box(0.8f, height - 0.2f, 0.12f, color.Shaded(1.25f), 0.03f) + lockwork)
            .At(0.4f, 0, 0)
            .Yaw(isOpen ? -105 : 0)
            .At(-0.4f, 0.18f, 0.48f);

    /// <summary>
    /// Centred on x = 0 with its foot at y = 0. Locker uses it fixed at x = 0.24 and again as the
    /// leaf, where a shift of 0.225, half the width, puts the outer edge on the part's origin;
    /// -0.465 + 0.225 = -0.24 then mirrors the fixed door. The handle at x = 0.15 lies towards the
    /// leaf's free edge.
    /// </summary>
    private static Shape LockerDoor() =>
        Box(0.45f, 1.29f, 0.04f, Denim.Shaded(1.3f))
        + Box(0.28f, 0.03f, 0.06f, Coal).Row(3, y: 0.08f).Up(1.05f)
        + Box(0.04f, 0.18f, 0.1f, Steel).At(0.15f, 0.6f, 0);

    /// <summary>
    /// The points are (z, y) and the width runs along x. The base lies at y = 0, ready to rest on a
    /// box, and is 0.7 deep whatever the width, which leaves an overhang of 0.01 at front and back
    /// of the chest's 0.68.
    /// </summary>
    private static Shape Vault(float width, Color color) =>
        Profile(width, color, (-0.35f, 0), (0.35f, 0), (0.3f, 0.16f), (0.13f, 0.26f), (-0.13f, 0.26f), (-0.3f, 0.16f));

    /// <summary>
    /// Moves the lid forward by half the depth and the part's origin back by as much, so that the
    /// two cancel when closed, yet a turn about that origin swings the lid on its rear edge. For a
    /// depth of 0.68 these are +0.34 and -0.34. The lid must come in centred on z = 0, with y = 0
    /// at the rim of the box.
    /// </summary>
    private static PropPart Lid(Shape lid, float height, float depth) =>
        new(PropPart.Lid, lid.At(0, 0, depth / 2), 0, height, -depth / 2);
}
