using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>
/// The home: a level meadow to build on that reaches to the north and east edges, with Bram's yard to the south and a
/// stream down its west side.
/// </summary>
public sealed class Highfold() : Place("home", "home_0", 64, 64, "sun")
{
    /// <summary>Left empty, and level at height 0.</summary>
    public static Footprint BuildingZone { get; } = Footprint.Block(36, 0, 36, x: 38, z: 38);

    /// <summary>Where heather grows in the building zone, until it is built over.</summary>
    public static (float X, float Z)[] Shrubs { get; } =
    [
        (22.5f, 25),
        (23, 38.5f),
        (28, 42),
        (37, 34.5f),
        (41.5f, 26),
        (33.5f, 42.5f),
        (38.5f, 22.5f),
        (47.5f, 31),
        (51, 47.5f),
        (29, 50.5f),
        (45, 53),
    ];

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            LevelReach = 28,
            Trails =
            [
                new(2.8f, (33, -22), (31, 0), (32, 12), (32, 18)),
                new(5, (25, 11), (31, 14), (41, 13)),
                new(2.4f, (26, 14), (17, 19), (15, 30), (7, 30), (-2, 30), (-18, 35)),
                // Out to the east south of the rim's berry bushes, so that one who gathers there keeps off the border.
                new(2.4f, (42, 13), (54, 15), (62, 18), (72, 19), (84, 22)),
            ],
            Waters = [new(3.4f, (14, 84), (12, 62), (6, 46), (7, 34), (7, 26), (5, 12), (-10, -12)), new(9, (10, 54))],
        };

    protected override void Compose(Site site)
    {
        // A metre's margin where the meadow meets the yard and the stream; none at the rim, where trees crowd the edge.
        site.KeepClear(Footprint.Block(37, 0, 37, x: 37.5f, z: 37.5f));
        site.KeepClear(Footprint.Round(3, 0, x: 40, z: 58.5f));
        site.Start(32, 8, yaw: -40);
        // Beside Bram rather than facing him, so that one who wakes at home does not wake with him filling the view.
        site.Start(31.5f, 12.5f, yaw: 20, "Revive");
        site.Bridge(7, 30, 90);

        site.Put(Dwellings.Cottage, 19, 10, 90);
        // Ahead of the way in, so that one who walks up to him has him at hand and not his desk, but off to the right of
        // the straight way from the start: one who walks on past him does not have him stand between them and the camera.
        // More than twice the button's reach from the nearest cells of the meadow, so that one who has built a fire there
        // is never offered a talk with him in place of the fire.
        site.Add("bram", 29.5f, 14.5f, 155);
        // His desk stands back by the cottage, well clear of the meadow, so that nothing built there has it at hand instead,
        // and more than the button's reach from the chest: however the desk is turned, one at its front has it at hand.
        site.Add("craftDesk", 27, 10.4f, 90);
        site.Add("chest", 22.8f, 12.6f, 90);
        site.Add("pantry", 22.8f, 7.6f, 90);
        site.Add("armoury", 28.5f, 5.8f, 0);
        site.Put(Dwellings.Well, 36.5f, 17.5f);
        site.Put(Dwellings.Woodpile, 14.6f, 11, 0);
        site.Put(Dwellings.Signpost, 29, 5, 190);
        // The yard is fenced along its border, the way in closed behind the player: one who turns round at the start or
        // strolls along the yard does not walk out to the map by chance. The way out by foot is over the bridge.
        site.Line(Barriers.Fence, (21, 4), (29, 4), (35, 4), (55, 4), (55, 12));

        // The motorbike's frame stands along the fence, far enough from the way in that one who comes home to build it
        // turns to it on the way: built, it stands ahead of them, and its caption over the middle of the view, not beside
        // the camera under the card that brings the next step. The car's frame stands beyond it by the way out east, and
        // not between the way in and the motorbike, where one sent to the motorbike met it first and was refused.
        // The frames that wait for the motorbike stand twice the use button's reach from it, so that wherever one stands
        // within reach of the motorbike the button offers it, and not a frame that refuses until the motorbike runs.
        site.Add("chopperFrame", 41, 8, 0);
        site.Add("carFrame", 55.5f, 13.3f, 90);
        site.Add("carBigFrame", 48.5f, 8.4f, 0);
        // The gyrocopter stands far enough past the truck that its rotor, at rest, keeps a step clear of the truck's tilt.
        site.Add("helicopterFrame", 52.9f, 9, 0);
        site.Add("mechFrame", 43, 17.4f, 200);
        site.Put(Works.Drums[0], 53.6f, 5.6f);
        site.Put(Works.Floodlight, 43.5f, 5, 0);
        site.Add("burrow", 40, 58.5f, 180);
        site.Add("planCall", 40, 60, 0);
        site.Add("lightTalk", 40, 60, 0);

        // What is left of the old sheepfold, out past the meadow.
        site.Line(Barriers.Drystone, (19, 58), (27, 58));
        site.Put(Dwellings.Haystack, 58, 58);
        site.Put(Works.RelayTower, 40, 88, 25, scale: 1.3f);
        site.Put(Wilds.OldFirs, (12, 4, 1), (61, 61, 1.1f), (1, 42, 1), (61, 8, 0.9f));
        site.Put(Wilds.Crags, (40, 63, 1), (63, 42, 0.8f));

        // The resources stand round the meadow: at the rim, in the one cell that is never built on, and by the stream.
        site.Add("pine", (58.2f, 38.5f), (58.7f, 42), (58.1f, 45.5f), (58.6f, 49), (58.2f, 52.5f));
        site.Add("berryBush", (58.6f, 32.5f), (58.1f, 35), (51.5f, 58.3f), (53.8f, 58.7f));
        site.Add("boulder", (43, 58.5f), (46.5f, 58.2f), (50, 58.7f));
        site.Add("pine", (29, 58.5f), (32, 58.2f), (35, 58.7f));
        // Two more by the way out east, where one who runs short of wood at home looks for trees: the firs past the border
        // are not for felling. Inside the red line, so that one who fells them from any side is not sent out to the map. The
        // second stands north of the line through the first from the yard, so that their captions stand apart from there.
        site.Add("pine", (54, 18.6f), (57.4f, 26.5f));
        // In a half ring by the stream, open to the east, so that no two captions line up as the player comes from the yard
        // or from a fire on the meadow and goes on round it.
        site.Arc("pebbles", 4, (17, 19), 7, 230, 310);
        // The flax in a wide ring up the stream from the bridge, open to the south: one who looks for it from either end of
        // the bridge or the bank on the yard's side sees no two of its captions one behind the other, as in clumps, nor
        // overlapping at the sides, however large or small each plant grows in a game.
        site.Arc("flax", 4, (12, 37), 8, -15, 45);
        // Two more by the yard, the one north of the other, so that they stand side by side as seen from the stream.
        site.Add("flax", (48.5f, 13.5f), (49.5f, 17.5f));
        site.Strew("branches", 3, 15, 40, 4);
        site.Strew("branches", 3, 17, 25, 4);
        site.Strew(Wilds.Birches, 4, 2, 20, 7);
        site.Strew(Wilds.Birches, 5, 22, 62, 7);
        site.Strew(Wilds.Birches, 3, 61, 28, 5);
        site.Strew(Wilds.Shrubs, 14, 32, 32, 36);
        site.Reeds();

        // The pines were put by the rim above, and what was strewn after them fell clear of them there. They stand a
        // little further in: one who comes round a pine to its far side, as far off as the button offers it, stays inside
        // the red line, and is neither warned off nor walked out to the map with the next step.
        site.Move(
            "pine",
            [
                (57.4f, 37.6f),
                (57.6f, 41.7f),
                (57.3f, 45.8f),
                (57.6f, 49.9f),
                (57.4f, 54),
                (29, 57.3f),
                (32, 57.5f),
                (35, 57.2f),
                (54, 18.6f),
                (57.4f, 26.5f),
            ]
        );

        // The boulders and berry bushes were put by the rim with the pines, where one who came round them to their far
        // side stood in the strip that warns them off to the map. The bushes stand a little further in, and the boulders,
        // which are mined from further off and cannot stand closer to the meadow, by the woodpile at the stream's foot.
        // Along the stream the pebbles, the branches and the flax each keep to a stretch of their own, and a bush keeps
        // off the pines, each out of the use button's reach, and a step more, of the others: one who comes up to one of
        // them is offered it, not a boulder or a stone beside it.
        site.Move("boulder", [(7.2f, 8.6f), (10.8f, 9.8f), (14, 7.2f)]);
        // One who looks for wood on the way from the yard to the bridge sees the branches by the stream spread across the
        // view, each a step nearer or further than the one beside it, and not in a line one behind the other; the one in
        // the yard lies by the way east.
        site.Move(
            "branches",
            [(12.5f, 36.5f), (15.3f, 37.8f), (17.2f, 50.1f), (10.8f, 34), (15.2f, 17.6f), (17.9f, 26.6f)]
        );
        site.Move("berryBush", [(58, 32.3f), (48.2f, 58.3f), (51, 58.2f), (53.8f, 58.2f)]);
    }
}
