using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>Where wood is cut: a logging track under old firs, the sawyer's clearing, and a pond beyond it.</summary>
public sealed class WhisperPines() : Place("pinewood", "Pinewood", 80, 80, "sun")
{
    /// <summary>Metres that an old fir keeps from a pine to be felled.</summary>
    private const float FirsFromPines = 9;

    public override Vegetation Vegetation => Vegetation.Woodland;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Turf = Palette.GrassDark,
            LushTurf = Palette.PineLight,
            DryTurf = Palette.Grass,
            Earth = Palette.Dirt,
            Trails =
            [
                new(3.2f, (42, -20), (40, 6), (36, 20), (43, 32), (40, 42), (30, 56), (34, 72), (30, 100)),
                new(2.2f, (42, 40), (52, 44), (55, 49)),
                new(2.2f, (40, 42), (26, 38), (14, 44), (-20, 40)),
                new(9, (41, 41)),
            ],
            Earthworks = [Hill(16, 64, 18, 4), Hill(64, 18, 16, 3), Level(new(14, (42, 43)))],
            Waters = [new(13, (58, 58), (66, 55))],
        };

    protected override void Compose(Site site)
    {
        site.Start(40, 8, yaw: -10);
        site.Put(Dwellings.Signpost, 42.6f, 12, 190);
        site.KeepClear(Footprint.Round(9, 0, 42, 43));
        site.Put(Dwellings.Hut, 44, 49.5f, 195);
        site.Put(Dwellings.Woodpile, 49.5f, 37, 30);
        site.Put(Dwellings.Woodpile, 34, 35, 110);
        site.Put(Dwellings.Woodpile, 33.5f, 18, 5);
        site.Put(Dwellings.Fire, 37, 43.5f);
        site.Put(Wilds.Log, 34.6f, 42.6f, 80);
        site.Line(Barriers.Fence, (48, 50), (52, 50));
        site.Put(Wilds.Stumps, (47, 33, 1), (42, 18, 1), (34, 27, 1.2f), (38.5f, 52, 1), (44, 25, 0.9f));
        site.Add("crate", 38.6f, 49, 190);
        site.Put(Dwellings.Tent, 63, 69, 200);
        site.Add("crate", 66.5f, 68, 215);
        site.Put(Wilds.Crags, (12, 68, 1.3f), (17, 71, 1), (8, 63, 0.9f), (67, 16, 1));
        site.Put(
            Wilds.OldFirs,
            (34, 10, 1.1f),
            (46.5f, 8, 1),
            (38, 33, 1),
            (56, 31, 1.15f),
            (29, 44, 0.9f),
            (35, 60, 1.1f),
            (24, 54, 1)
        );
        site.Add("wolf", (15, 62), (20, 66));
        site.Add("skitter", (58, 68), (69, 40));

        // The pines stand in three groups off the track, two in half rings of three and a pair between them: one who comes
        // up to any pine, from any side, has the others of its group well to the side of it, and the far groups' captions,
        // small as they are at that distance, never in line with each other. The pair runs across both of the other groups'
        // lines of sight to it, so that neither sees one of its pines behind the other. Strewn in thickets, two pines stood
        // one behind the other from wherever one looked.
        site.Add("pine", (46.5f, 25), (51, 20.5f));
        site.Arc("pine", 3, (25.6f, 22.2f), 5.8f, -56.7f, 86.6f);
        site.Arc("pine", 3, (45.4f, 62.1f), 3.9f, -31.3f, 68.6f);
        site.Strew("branches", 3, 42, 16, 5);
        site.Strew("branches", 4, 28, 47, 6);
        site.Strew("flax", 6, 58, 46, 6);
        site.Strew("flax", 4, 46, 28, 4);
        site.Strew("berryBush", 6, 20, 36, 7);
        site.Strew("herb", 6, 53, 62, 7);
        site.Strew("boulder", 3, 62, 22, 5);
        site.Strew("pebbles", 4, 58, 30, 5);
        site.Strew("hare", 3, 28, 32, 10);
        // What the hand gathers keeps out of its reach of the pines, and of a step more: one who comes up to a pine to
        // fell it is offered the pine, not the flax, the herbs or the branches at its foot.
        site.Move(
            "flax",
            [
                (60.859f, 45.901f),
                (55.401f, 43.948f),
                (58.539f, 39.398f),
                (65.201f, 46.091f),
                (53.472f, 41.331f),
                (62.259f, 39.004f),
                (57.2f, 48),
                (49.877f, 28.982f),
                (54.5f, 24.5f),
                (52.331f, 26.073f),
            ]
        );
        site.Move(
            "herb",
            [(56.5f, 70.5f), (53.909f, 65.298f), (48.061f, 57.036f), (53.704f, 68.03f), (44, 59), (49.5f, 71)]
        );
        // The branches lie three to the east of the road and four to the west, none in line with another as seen from
        // the other side, where one stands to pick up the rest: strewn, each side lay in a row pointing at the other,
        // and from there their captions stood one over another. Nor are two of the east ones in line from the start,
        // from which one sets off up the road to the first: the last lies by the road, left of the first, and not
        // behind it, where its caption stood just over the first one's.
        site.Move(
            "branches",
            [
                (44.8f, 13.8f),
                (49.5f, 15.5f),
                (41.5f, 14.7f),
                (19, 47.2f),
                (25.573f, 43.707f),
                (26.877f, 51.764f),
                (35.5f, 55.5f),
            ]
        );

        // The hares nibble out in the open by the track, out of the use button's reach of the pines, bushes and branches
        // and a nibble more: one shot among the berries left its remains where the button offered them in place of a bush.
        site.Move("hare", [(35.5f, 31.5f), (37.5f, 28), (32.5f, 30.5f)]);

        // The firs, these strewn and those put by hand, keep well back from the pines that are felled: one who walks up
        // to a pine from any side has the camera hang a long arm behind them, and a fir's boughs round the camera there
        // are a screen of dots over half the view.
        foreach (var pine in site.Objects.Where(thing => thing.Name == "pine").ToList())
            site.KeepClear(Footprint.Round(FirsFromPines, 0, pine.Position.X, pine.Position.Y));
        site.Strew(Wilds.OldFirs, 14, 14, 14, 16);
        site.Strew(Wilds.OldFirs, 14, 68, 12, 17);
        site.Strew(Wilds.OldFirs, 12, 14, 58, 17);
        site.Strew(Wilds.OldFirs, 9, 54, 77, 13);
        site.Strew(Wilds.OldFirs, 6, 76, 38, 10);
        site.Strew(Wilds.Birches, 9, 66, 57, 15);
        site.Strew(Wilds.Birches, 3, 24, 40, 10);
        site.Strew([Wilds.Log], 5, 40, 40, 34);
        site.Strew(Wilds.Shrubs, 36, 40, 40, 42);
        site.Reeds();
    }
}
