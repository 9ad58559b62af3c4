using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>Where game is hunted: open heather, a tarn with a hide on its shore, and a ring of stones on the hill.</summary>
public sealed class HeatherMoor() : Place("moor", "Moor", 88, 88, "mist")
{
    public override Vegetation Vegetation => Vegetation.Heath;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 1.6f,
            FacetSize = 2.2f,
            Turf = Color.Lerp(Palette.Olive, Palette.Meadow, 0.5f),
            LushTurf = Color.Lerp(Palette.Heather, Palette.Olive, 0.45f),
            DryTurf = Palette.Straw,
            Upland = Color.Lerp(Palette.Heather, Palette.StoneDark, 0.6f),
            Earth = Palette.Dirt,
            Trails =
            [
                new(2.5f, (42, -22), (44, 8), (48, 22), (42, 36), (50, 48), (56, 58)),
                new(2.4f, (43, 36), (38, 56), (24, 66), (16, 88), (18, 108)),
            ],
            Earthworks = [new(4.5f, 18, new(13, (57, 61))), Hill(72, 24, 14, 3), Hill(16, 74, 14, 3)],
            Waters = [new(15, (22, 42), (27, 34))],
        };

    protected override void Compose(Site site)
    {
        site.Start(44, 8, yaw: 8);
        site.Circle(Wilds.StandingStones, 8, 57, 61, 6.5f, firstHeading: 0);
        site.Put(Wilds.Dolmen, 57, 62, 20);
        site.KeepClear(Footprint.Round(8, 0, 57, 61));
        site.Put(Dwellings.Lookout, 38, 30, 100);
        site.Add("crate", 39, 26.5f, 120);
        site.Put([Wilds.Cairn], (47.5f, 13, 1), (47, 37, 1), (35, 54, 1), (72, 24, 1.5f));
        site.Line(Barriers.Drystone, (25, 17), (41, 17));
        site.Line(Barriers.Drystone, (51, 17), (63, 17), (63, 9));
        site.Put(
            Wilds.Crags,
            (12, 72, 1.2f),
            (9, 67, 0.8f),
            (80, 76, 1.3f),
            (76, 80, 0.9f),
            (82, 44, 0.9f),
            (6, 16, 1)
        );
        site.Add("wolf", (16, 69), (73, 74), (77, 70));
        // A pair of boars roots round the berry field, well east of the hares: a hunter meets one by going there, and one
        // that gives up a chase goes back to the round rather than drift over to the hares. Both set off for the round's
        // first point; the second starts from the far side of the field, so that it walks the round some 16 s behind the
        // first, and a hunter who takes on one has that long before the other comes by.
        site.Route("rootingRound", (64, 44), (72, 34), (78, 40), (78, 52), (68, 58));
        site.Add("boar", (64, 44), (82, 62));

        // The nearer hares stand in bearings of their own from the way in, so that no one's caption hides another's, and
        // on this side of the drystone wall's east arm: the straight way to each from the start goes through its gap.
        site.Add("hare", (48.5f, 28), (53, 31.5f), (56.5f, 27.5f));
        site.Strew("hare", 3, 34, 48, 10);
        // The flax is strewn where it first grew, and moved at the end: what is strewn after it falls as it always has.
        site.Strew("flax", 6, 36, 40, 7);
        site.Strew("flax", 6, 34, 22, 6);
        site.Strew("herb", 4, 53, 24, 5);
        site.Strew("herb", 4, 46, 66, 6);
        site.Strew("berryBush", 6, 67, 44, 8);
        site.Strew("pine", 4, 72, 14, 6);
        site.Strew(Wilds.Birches, 7, 14, 38, 13);
        site.Strew(Wilds.Birches, 4, 40, 80, 7);
        // No dead tree stands by the way in, where the camera of one who has just come on to the moor passes among its
        // branches and has one dark across half the view.
        site.KeepClear(Footprint.Round(6, 0, 45, 4.5f));
        site.Strew(Wilds.DeadTrees, 5, 50, 50, 38);
        site.Strew(Wilds.Shrubs, 14, 44, 44, 42);
        site.Reeds();

        // The nearer herbs grow south of the hares, in the lee of the drystone wall: where they grew among the hares, one
        // shot there left its remains where the use button offered them in place of the herb one had come to pick.
        site.Move(
            "herb",
            [
                (53, 12.5f),
                (56, 14),
                (58.5f, 11.5f),
                (55.5f, 10),
                (47.12f, 64.507f),
                (48.793f, 68.776f),
                (45.423f, 62.226f),
                (42.141f, 70.431f),
            ]
        );

        // The flax stands this side of the drystone wall and west of the way in, none beyond stones that one cannot
        // cross, scattered over the ground between the wall and the south edge and on west of the wall's end, four
        // metres and more apart. Some stand in a line along the wall and along the south edge; their captions hang low
        // on the stalks, so that seen along such a line each further one stands above the nearer in the view, and one
        // who comes at the flax from any side, from the way in or back from the hares, sees no two of them cover each
        // other. It keeps clear of the south edge, so that one who picks from that side is not warned off the place.
        site.Move(
            "flax",
            [
                (10, 11),
                (13.5f, 13.5f),
                (16.5f, 8.2f),
                (20, 13.8f),
                (22.5f, 8),
                (25.5f, 11.8f),
                (29, 8.2f),
                (30.5f, 14.3f),
                (33.5f, 11.5f),
                (37, 7.8f),
                (37.5f, 14),
                (40.5f, 10),
            ]
        );
    }
}
