/*
 * Lays out a nest round the point (24, 25), which Sculpt uses for the sunken ground and its
 * patches, and Compose for the heart, the ring of spires and the inner ends of the cables. The
 * point is written out each time, so moving the nest means changing all of them.
 */
using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>The horde's nest: a scorched hollow, where cables run from a ring of spires to the heart.</summary>
public sealed class Hive() : Place("nest", "Nest", 48, 48, "evening")
{
    public override Vegetation Vegetation => Vegetation.Burnt;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 0.4f,
            Turf = Palette.Fur,
            LushTurf = Palette.Olive,
            DryTurf = Palette.Dirt,
            Earth = Palette.Mud,
            Trails = [new(2.6f, (22, -22), (24, 4), (24, 18))],
            Earthworks = [new(-2.2f, 9, new(17, (24, 25)))],
            Patches = [(Palette.Mud, new(30, (24, 25))), (Palette.StoneDark, new(17, (24, 25)))],
        };

    protected override void Compose(Site site)
    {
        site.Start(24, 6, yaw: 0);
        site.Add("hiveHeart", 24, 25, 180);
        site.Circle(Wrecks.Spires, 7, 24, 25, 9);
        // Whatever is in the scenery by now gets a cable, so the ring must come before this loop
        // and the loose spires after it. It runs over a copy, so that adding cables cannot disturb
        // it.
        foreach (var spire in site.Scenery.ToArray())
        {
            // A spire 9 from the middle has its cable start 1.35 out, at 0.15 of the way. The
            // vector's Y holds the map's z.
            var inner = Vector2.Lerp(new(24, 25), spire.Position.XZ, 0.15f);
            site.Line(Wrecks.Cable, (inner.X, inner.Y), (spire.Position.X, spire.Position.Z));
        }
        site.Add("skitter", (19, 24), (29, 24), (21, 30), (27, 30), (11, 29), (37, 29));
        site.Put(Wrecks.Cars[1], 14, 11, 50);
        site.Put(Wrecks.Cars[2], 38, 38, 130);
        site.Put(Wrecks.LostRotor, 33, 11);
        site.Put(Wrecks.Spires, (7, 38, 1.4f), (42, 20, 1.2f), (22, 45, 1.7f));
        site.Put(Works.Pole, 16.5f, 6);
        site.Add("scrapHeap", (12, 19), (36, 17), (15, 35), (30, 38), (39, 25));
        site.Strew(Wilds.DeadTrees, 14, 24, 24, 30);
    }
}
