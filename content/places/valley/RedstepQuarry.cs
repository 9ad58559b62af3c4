using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>Where stone and ore are won: red terraces round a pit floor, with the rails and the crane left as they stood.</summary>
public sealed class RedstepQuarry() : Place("quarry", "Quarry", 72, 72, "evening")
{
    /// <summary>The shed, a little shallower than elsewhere, so that its walls stand just inside whole metres.</summary>
    private static readonly SetPiece Shack = new(
        Dwellings.Shack.Name,
        Dwellings.Shack.Shape.Scale(1, 1, 0.905f),
        Footprint.Block(5.8f, 3.8f, 3.8f)
    );

    public override Vegetation Vegetation => Vegetation.Quarry;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 0.7f,
            Turf = Palette.Meadow,
            DryTurf = Palette.Straw,
            LushTurf = Palette.Grass,
            Crag = Palette.Clay,
            Trails =
            [
                new(3.4f, (34, -22), (36, 6), (33, 20), (36, 34)),
                new(2.4f, (34, 18), (52, 15), (72, 20), (92, 16)),
            ],
            Patches = [(Color.Lerp(Palette.Clay, Palette.Sand, 0.55f), new(42, (26, 48), (46, 48)))],
            Earthworks =
            [
                Level(new(44, (36, 38))),
                new(3.5f, 2.5f, new(20, (-2, 30), (4, 62), (36, 72), (68, 62), (74, 34))),
                new(7, 2.5f, new(16, (-7, 34), (-1, 67), (36, 77), (73, 67), (79, 38))),
                new(10.5f, 3, new(14, (-13, 38), (-6, 73), (36, 84), (78, 73), (85, 42))),
            ],
        };

    protected override void Compose(Site site)
    {
        site.Start(36, 8, yaw: 0);
        // The strider keeps to the back of the pit, well away from the ore at the red crags either side of the way in, and
        // is of the kind that walks its rounds past anyone who lets it be, as Bram tells the player to. In a fight it
        // follows the player wherever it can walk, and its aim goes only by the walls that paths are found on, so it would
        // shoot through whatever those walls miss at a player whose shots it stops. Hence every solid piece down here
        // stands square, its sides just inside whole metres, where the walls close round all of it; the ore carts are low
        // enough to shoot over; and what is too slender or too round for the walls to hold, the lamp posts, the trees and
        // the crags, stands up on the terraces, out of its way.
        site.Route("patrol", (28, 46), (28, 51), (44, 51), (44, 46));
        site.Add("quarryStrider", 28, 51, 90);
        site.Put(Works.Crane, 49.5f, 39.5f, -90, scale: 0.9f);
        site.Line(Works.Track, (39, 20), (39, 32), (36, 40), (36, 57));
        site.Put(Works.OreCart, 39, 25, 90, scale: 0.8f);
        site.Put(Works.OreCart, 36, 53, 90, scale: 0.8f);
        site.KeepClear(Footprint.Block(5, 0, 38, x: 37.5f, z: 38));
        // The shed stands north of the straight ways from the road to the west ore, and east of the stone: where it stood
        // further west, its corner stood across the way to the middle vein, and one who walked the arrow's line stuck on it.
        site.Put(Shack, 27, 25, 90);
        // The safe stands behind the shed, away from the stone: where it stood beside the piles, the use button of one who
        // gathered the last of them opened it.
        site.Add("safe", 23.3f, 23.5f, 270);
        // By the fence east of the way in, off the ways to the scrap, where a crate's card, over a player who stands at it,
        // would hide a heap's caption behind it; and well away from the stone and the ore: where it stood by the shed, the
        // use button of one who held it on the last boulder there went on to the crate, opened it unasked, and its card
        // stood right before the camera.
        site.Add("crate", 40.5f, 12, 100);
        site.Put(Works.Containers[0], 64.5f, 8.5f, 90, scale: 1.15f);
        site.Add("crate", 57.5f, 7.5f, 0);
        site.Put(Works.CutBlocks, 57.5f, 37, 0);
        site.Put(Works.CutBlocks, 23, 13.5f, 90);
        site.Put(Works.CutBlocks, 58, 41.5f, 90);
        site.Put(Works.Drums[1], 26, 28.7f);
        site.Put(Works.Floodlight, 9, 40, 100);
        site.Put(Works.Floodlight, 62, 50, 250);
        site.Line(Barriers.Fence, (19, 11), (29, 11));
        site.Line(Barriers.Fence, (44, 11), (53, 11));
        site.Put(
            Wilds.RedCrags,
            (8, 18, 1.2f),
            (66.5f, 32, 1.1f),
            (18, 57, 1),
            (55, 54, 1.2f),
            (6, 46, 0.9f),
            (66, 42, 1)
        );
        site.Add("skitter", (52, 49), (31, 54));

        // The ore lies in half rings open towards the way in, so that its captions stand side by side as the player comes
        // up and as the player goes on round the ring from vein to vein; and all of it lies well off the strider's rounds,
        // so that it never walks in among the miners.
        // Each stands a stride from the next (see the room for rocks), and the stone lies apart from the west ore, outside
        // its ring: strewn inside it, boulders stood against the veins and read as one big rock. Neither comes within a few
        // metres of the red line along the west cliff, which shows where the place ends as one comes near it.
        site.Arc("ironVein", 3, (17.5f, 25.5f), 5.5f, 240, 320);
        // The east ring keeps clear of the crag to its north-east: a metre nearer, the crag's walls ran through the middle
        // vein, and one who stood between the two touching it had no button.
        site.Arc("ironVein", 3, (57.5f, 23.5f), 5.2f, 35, 115);
        site.Arc("copperVein", 4, (46, 28.5f), 5.2f, -36, 84);
        site.Strew("boulder", 5, 16.5f, 34, 4.5f, room: Site.RockRoom);
        site.Strew("boulder", 6, 46, 20, 8, room: Site.RockRoom);
        // The motorbike's step captions every heap at once, and a caption shrinks with distance: two of them cover each
        // other for one who looks along the line through their heaps from a few metres beyond the nearer, and two far ones
        // do when their line points at the onlooker. So the scrap lies in two pairs, each heap eleven metres or more from
        // every other: one pair up the middle of the pit from the road, the other on its east side, each running roughly
        // north and south, so that from either pair the other's heaps stand well apart; and the line through each runs
        // off into the fence, the track, the crane or the container. None lies on the straight ways from the road to the
        // veins, and there is no gleaner here to carry a heap off before the player comes to it.
        site.Add("scrapHeap", (30, 17), (33, 28), (56.9f, 31.9f), (61, 16.4f));
        site.Strew("pebbles", 6, 33, 24, 8);
        // Out of the hand's reach, and a step more, of the scrap heaps, the boulders and the veins: one who comes up to
        // any of them is offered it, not the stones at its foot.
        site.Move(
            "pebbles",
            [(19.5f, 19), (31, 37.5f), (31.5f, 33.5f), (41.6f, 25.6f), (26.8f, 13.5f), (28.3f, 32.2f)]
        );
        site.Strew(Wilds.Birches, 4, 56, 63, 6);
        site.Strew(Wilds.DeadTrees, 3, 15, 63, 6);
        site.Strew(Wilds.Shrubs, 10, 36, 4, 22);
    }
}
