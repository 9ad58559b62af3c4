using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>A rival's shack in a fold of the woods, behind a fence that is patched with scrap.</summary>
public sealed class Hideout() : Place("hideout", "Hideout", 48, 48, "sun")
{
    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Trails = [new(2.4f, (18, -22), (22, 4), (25, 16), (24, 28)), new(8, (24, 29))],
            Earthworks = [Level(new(20, (24, 30)))],
            Waters = [new(7, (41, 14))],
        };

    protected override void Compose(Site site)
    {
        site.Start(22.5f, 7, yaw: 5);
        site.Put(Dwellings.Shack, 24, 36, 180);
        site.Line(Barriers.Fence, (22, 22), (14, 22), (14, 30));
        site.Line(Barriers.Fence, (27, 22), (35, 22), (35, 30));
        site.Line(Barriers.Palisade, (14, 30), (14, 40), (35, 40), (35, 30));
        site.KeepClear(Footprint.Block(21, 0, 18, x: 24.5f, z: 31));
        site.Put(Dwellings.Fire, 21, 29);
        site.Put(Wilds.Log, 18.6f, 28.6f, 80);
        site.Put(Dwellings.Woodpile, 16.5f, 37);
        site.Put(Dwellings.Lookout, 32.5f, 37.5f, 180);
        site.Put(Works.Drums[0], 33, 24);
        site.Put(Wrecks.Cars[0], 16, 17, 65);
        site.Add("raider", 25, 30, 180);
        site.Add("stash", 19.6f, 34, 180);
        site.Add("stash", 28.6f, 34.4f, 180);
        site.Add("crate", 32.6f, 29, 260);
        site.Strew("pine", 4, 10, 12, 5);
        site.Strew(Wilds.OldFirs, 5, 5, 36, 9);
        site.Strew(Wilds.OldFirs, 5, 43, 42, 8);
        site.Strew(Wilds.Birches, 5, 38, 12, 9);
        site.Strew(Wilds.Shrubs, 12, 24, 14, 20);
        site.Reeds();
        // The western pine fell near the border, where one who felled it from outside stood in the strip that warns them
        // off to the map. It stands a metre further in.
        site.Move("pine", [(9.896f, 14.436f), (10.827f, 9.84f), (6.9f, 13.4f), (8.819f, 7.907f)]);
    }
}
