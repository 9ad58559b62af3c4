/*
 * Lays out a crash site around one shared path: Sculpt shapes and colours the ground along Furrow,
 * and Compose sets the drone at its last point, (21, 31), with the load off to the east.
 */
using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>A timed find: a cargo drone at the end of the furrow it ploughed, and its load under a parachute.</summary>
public sealed class FallenCourier() : Place("airdrop", "Airdrop", 48, 48, "sun")
{
    /// <summary>
    /// Sculpt uses it three times, for a wide bank, a narrower cut and the mud, so a changed point
    /// moves all three together. The wreck in Compose has its own numbers and does not follow.
    /// </summary>
    private static readonly Trail Furrow = new(3, (5, 15), (14, 24), (21, 31));

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 0.7f,
            Turf = Palette.Meadow,
            DryTurf = Palette.Straw,
            Trails = [new(2.4f, (26, -22), (24, 4), (27, 16))],
            Earthworks = [new(0.6f, 5, Furrow), new(-0.5f, 2, Furrow), Level(new(6, (33, 31)))],
            Patches = [(Palette.Dirt, new(6.5f, (4, 14), (24, 34))), (Palette.Mud, Furrow)],
        };

    protected override void Compose(Site site)
    {
        site.Start(24.5f, 7, yaw: 0);
        site.Put(Wrecks.Courier, 21, 31, 45);
        site.Put(Wrecks.LostRotor, 17, 19, 40);
        site.Put(Wrecks.Parachute, 36, 35, 215);
        // Stands about 0.9 from (33, 31), the middle of the ground that Sculpt levels, so the two
        // need moving together.
        site.Add("supplyPod", 32.6f, 30.2f, 200);
        site.Put(Wilds.Log, 6, 21, 20);
        site.Put(Wilds.Log, 10, 13, 100);
        site.Put(Wilds.Stumps, (4, 18, 1), (8, 12, 1));
        site.Add("magpie", (29, 33), (35, 27));
        site.Add("gleaner", (15, 34));
        site.Add("scrapHeap", (11, 21), (21, 23), (15, 30), (27, 39));
        site.Put(Wilds.Crags, (42, 44, 1.1f));
        site.Strew(Wilds.Birches, 6, 42, 12, 8);
        site.Strew(Wilds.OldFirs, 4, 6, 42, 8);
        site.Strew(Wilds.Shrubs, 12, 24, 24, 26);
    }
}
