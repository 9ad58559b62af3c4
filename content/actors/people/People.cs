/*
 * Builds two humanoid creatures as plain data: a skeleton, shapes paired with bones, solid volumes
 * for hits, a set of movements and a voice. Both factories take their movements from the shared
 * helper at the end, giving it only their own idle clip. Nothing is kept between calls; the actor
 * templates call the factories and hand the result to the rig, which makes the scene objects.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Figures.Humanoid;
using static Veltrane.Content.Figures.HumanoidPoses;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>The people who are on the player's side, and the ways of moving that they share with the rest.</summary>
public static class People
{
    /// <summary>
    /// The player's avatar passes the rig a bare mannequin as its figure, so there the outfit's
    /// parts are not what is drawn.
    /// </summary>
    public static Creature Salvager() =>
        new(Humanoid.Skeleton, [.. Outfit.Salvager.Parts()], [.. Bulk], Moves(HumanoidClips.Idle), Voices.Rival);

    /// <summary>The old mechanic, who stoops, scratches his head and turns a spanner over.</summary>
    public static Creature Bram()
    {
        var clothes = new Outfit
        {
            Coat = Red,
            Trousers = Denim,
            Scarf = Palette.Canvas,
            Hair = Snow,
            Lamp = Brass,
            HasGoggles = false,
        };
        // Modelled upright around the origin. The outline's notch runs from 0.06 up to prongs at
        // 0.13, so once raised by 0.24 the tips stand at 0.37.
        var spanner =
            Box(0.025f, 0.34f, 0.04f, Steel).Up(-0.08f)
            + Extrude(
                    0.03f,
                    Steel,
                    (-0.03f, 0),
                    (0.03f, 0),
                    (0.07f, 0.06f),
                    (0.05f, 0.13f),
                    (0.025f, 0.06f),
                    (-0.025f, 0.06f),
                    (-0.05f, 0.13f),
                    (-0.07f, 0.06f)
                )
                .Yaw(90)
                .Up(0.24f);
        // The other poses build on this one, so a hand they do not move stays where it is put
        // here.
        var akimbo = (Standing + Upper(9, 0))
            .Reach(LeftHand, -0.24f, 1.02f, 0.03f, 60)
            .Reach(RightHand, 0.28f, 1, 0.22f, 35);
        var peering = akimbo.Turn(Head, 18, 10).Reach(RightHand, 0.12f, 1.24f, 0.36f, 0, 0, 35);
        var puzzled = akimbo.Turn(Head, 6, -8, 8).Reach(LeftHand, -0.2f, 1.72f, 0.08f, -60);
        // Parts are placed in the skeleton's space, hence the spanner's shift to its bone. The
        // list of volumes is empty, so this creature cannot go through the rig's Target, which
        // needs a body volume to size its collider. The clip begins and ends on the same pose, so
        // it loops without a jump.
        return new(
            Humanoid.Skeleton,
            [
                .. clothes.Parts(),
                (
                    Head,
                    Lathe(6, Snow, (0, 1.36f), (0.1f, 1.48f), (0.12f, 1.6f)).Scale(1, 1, 0.7f).At(0, 0, 0.09f).Mottle()
                        + Box(0.06f, 0.02f, 0.03f, Snow).Roll(-10).At(0.05f, 1.68f, 0.125f).MirrorX()
                        + Lathe(8, Olive, (0.15f, 1.72f), (0.16f, 1.8f), (0.08f, 1.86f))
                        + Box(0.2f, 0.02f, 0.14f, Olive.Shaded(0.8f)).At(0, 1.725f, 0.18f)
                ),
                (
                    Chest,
                    Lathe(8, Denim, (0.2f, 1), (0.235f, 1.12f), (0.21f, 1.25f)).Scale(1, 1, 0.85f).At(0, 0, 0.015f)
                        + Box(0.045f, 0.22f, 0.32f, Denim).Taper(1, 0.8f).At(0.11f, 1.24f, 0).MirrorX()
                ),
                (Hips, Lathe(8, Denim, (0.245f, 0.79f), (0.205f, 0.98f)).Scale(1, 1, 0.78f)),
                (WeaponContainer, spanner.At(Humanoid.Skeleton[WeaponContainer].Position)),
            ],
            [],
            Moves(
                Humanoid
                    .Skeleton.Clip(
                        "Potter",
                        (0, akimbo),
                        (2, akimbo.Turn(Head, -4, 25)),
                        (3, akimbo),
                        (3.8f, peering),
                        (5.2f, peering.Reach(RightHand, 0.12f, 1.26f, 0.36f, 10, 40, -10)),
                        (6, akimbo),
                        (6.7f, puzzled),
                        (7, puzzled.Reach(LeftHand, -0.19f, 1.76f, 0.02f, -60)),
                        (7.3f, puzzled),
                        (8.2f, akimbo)
                    )
                    .Looped()
            ),
            Voices.Rival
        );
    }

    /// <summary>
    /// Clips are keyed by speed, with the idle at 0. The avatar's corpse lies in the last pose of
    /// this same Fall, so changing its end moves the corpse too.
    /// </summary>
    internal static Repertoire Moves(AnimationClip idle) =>
        new(
            Motion.Blend(
                "Forward",
                [
                    (0, idle),
                    .. new[] { Gait.Walk, Gait.Run.At(3.4f), Gait.Run.At(7) }.Select(gait =>
                        (gait.Speed, (Motion)gait.Towards(0))
                    ),
                ]
            ),
            HumanoidClips.Flinch,
            HumanoidClips.Fall
        );
}
