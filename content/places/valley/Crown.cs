using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>The goal: a ruined stair climbs through the snow to the Warden's ring, under the greatest of the towers.</summary>
public sealed class Crown() : Place("crown", "Crown", 64, 80, "weather1")
{
    public override Vegetation Vegetation => Vegetation.Alpine;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 0.8f,
            MountainHeight = 40,
            Turf = Palette.Snow.Shaded(0.86f),
            DryTurf = Palette.Snow.Shaded(0.92f),
            LushTurf = Palette.Haze.Shaded(0.9f),
            Upland = Palette.Haze,
            Earth = Palette.Stone,
            Trails = [new(4, (30, -22), (32, 4), (32, 42))],
            Patches =
            [
                (Palette.Stone, new(24, (32, 53), (32, 55))),
                (Palette.StoneDark, new(15, (32, 53))),
                (Palette.StoneLight, new(9, (32, 53))),
            ],
            Earthworks = [new(2.2f, 7, new(20, (0, 30), (64, 30))), new(5, 8, new(50, (0, 64), (64, 64)))],
        };

    protected override void Compose(Site site)
    {
        site.Start(32, 7, yaw: 0);
        foreach (var z in (float[])[13, 19, 25, 31])
            site.Put(Works.Columns, (28, z, 1), (36, z, 1));
        foreach (var z in (float[])[14, 15, 16, 17, 18, 19, 32, 33, 34, 35, 36, 37])
            site.Put(Works.Step, 32, z);
        site.Put(Works.Arch, 32, 39.5f);
        // The arch stands alone, its wall long fallen: one who comes down off the ring in the fight walks back up to the
        // beacon by any way, where a wall beside the arch held a walker pressed against it and the way through was lost.
        site.Line(Barriers.Rampart, (22, 22), (14, 22), (14, 30), (18, 30));
        site.Line(Barriers.Rampart, (43, 29), (51, 29), (51, 21));
        site.Add("locker", 15.6f, 26, 90);
        site.Add("locker", 49.4f, 26.5f, 270);
        // By the lockers and behind the rubble, beyond a skitter's notice of one who keeps to the stair.
        site.Add("skitter", (20, 26), (44, 24.5f), (23, 35));

        site.KeepClear(Footprint.Round(13, 0, 32, 53));
        // A little inside the clearing: on its edge the two at the south end stood so close to the arch that one who
        // stepped in between was wedged there.
        site.Circle(Works.Columns, 6, 32, 53, 12.4f, firstHeading: 30);
        site.Add("warden", 32, 53, 180);
        // Where the Warden falls back to, before the beacon, while one it has beaten lies or gets up again.
        site.Route("wardenPost", (32, 59));
        site.Put(Works.CrownTower, 32, 73.5f);
        site.Add("beaconFrame", 32, 65, 180);
        // Holds the talk over the lit beacon back a moment, so that the new level it may bring is told before it.
        site.Add("lightTalk", 32, 62, 0);
        site.Put(Works.Dish, 18, 69, 220);
        site.Put(Works.Dish, 46, 69, 140);

        site.Put(
            Wilds.SnowyCrags,
            (5, 12, 1.4f),
            (10, 6, 1),
            (58, 10, 1.3f),
            // The crags near the edges stand well south of the ring, so that one who backs away from the Warden there still
            // has the camera far enough behind them to keep it in view.
            (61, 34, 1.2f),
            (2.5f, 35, 1.2f),
            (6, 60, 1.2f),
            (58, 58, 1.3f),
            (8, 76, 1.6f),
            (57, 76, 1.6f)
        );
        site.Put(Works.Rubble, (25, 36, 1.2f), (39, 21, 1), (22, 47, 1), (41, 61, 1.3f), (24.5f, 16, 1), (19, 25, 1));
        site.Put([Wilds.Cairn], (35.5f, 9.5f, 1));
        site.Strew("copperVein", 3, 53, 49, 4, room: Site.RockRoom);
        site.Strew(Wilds.DeadTrees, 4, 17, 10, 8);
        site.Strew(Wilds.DeadTrees, 3, 47, 9, 7);
    }
}
