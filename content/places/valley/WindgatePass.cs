using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>The opening: the road climbs a gorge from the dead truck, and a dark tower stands over its far end.</summary>
public sealed class WindgatePass() : Place("pass", "Pass", 48, 64, "mist")
{
    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Swell = 0.5f,
            FoothillDepth = 16,
            Earth = Palette.Dirt,
            Crag = Palette.Stone,
            Trails = [new(4, (22, -24), (23, 2), (25, 14), (19, 27), (27, 41), (24, 54), (25, 66), (21, 92))],
            Earthworks =
            [
                new(2.5f, 22, new(20, (24, 70))),
                new(7, 4, new(10, (-2, -8), (3, 6), (-2, 20), (-1, 32), (7, 46), (3, 70))),
                new(8, 4, new(10, (46, -8), (46, 8), (52, 22), (44, 36), (47, 52), (44, 72))),
                new(8, 5, new(9, (39, 70))),
            ],
        };

    protected override void Compose(Site site)
    {
        site.Start(24, 9, yaw: 0);
        site.Put(Wrecks.Truck, 20.2f, 10.5f, -14);
        // The truck's locker lies at the road's edge, a little left of the line that one walks from the start, so that
        // one who walks straight up to it with the walking key has its caption over the road ahead till it reads 3 m:
        // further left, by the truck, its caption came down the view's left side onto the stick. Not on that line, where
        // the player's figure would hide it, and far enough left that one who opened it goes on past it to the first
        // wood rather than round it.
        site.Add("truckLocker", 22.2f, 14.2f, 160);
        site.Put(Works.RelayTower, 38, 69, 20, scale: 1.2f);

        // The rockfall that shut the road behind the truck.
        site.Put(
            Wilds.Crags,
            (9.5f, 3, 1.2f),
            (40, 4, 1.2f),
            (14, 2, 1.1f),
            (18.6f, 1, 0.9f),
            (22.6f, 0.5f, 1.1f),
            (27, 1, 0.95f),
            (31.5f, 1.5f, 1.1f),
            (36, 2.5f, 1.2f)
        );
        site.Put(
            Wilds.Crags,
            (10, 12, 1.2f),
            (8, 33, 1.4f),
            (15.5f, 44, 1.3f),
            (36.5f, 35, 1.5f),
            (39.5f, 13, 1),
            (37, 56, 1.1f),
            (14, 58, 1.4f)
        );
        site.Line(Barriers.GuardRail, (28.3f, 9.6f), (27.5f, 16), (26, 20));
        site.Line(Barriers.GuardRail, (21, 39), (22.5f, 43), (22, 47));
        site.Put([Works.Pole], (32.5f, 7, 1), (12.5f, 26.5f, 1), (34, 40, 1), (16, 53, 1));
        site.Put(Wrecks.Cars[0], 31, 49, 35);
        site.Add("crate", 30, 53, 200);
        site.Put(Dwellings.Signpost, 28, 58, 170);
        // The first stands on the road's east edge short of the bend, well clear of the rail west of the road: beside
        // the rail, one who came up off the road saw its "Attack" across the rail and could not reach it. The second
        // stands up the road beyond the rail's end, off to the left of one who comes up the road to the first and fights
        // it facing north-east, so far to the left that its caption is out of the view even on a wide screen: nearer
        // the middle of the view, it stood under the step's card. It stands a few metres further up than the rail's
        // end, so that its own "Attack", seen far up the road from the sticks by the locker, is clear of the buttons.
        site.Add("skitter", (28.5f, 42), (21, 58));

        // Each gathering step lights every one of its kind at once, so the wood and the stone of the first step lie
        // in one half ring west of the road past the locker, open towards it, no more of each than the step needs and
        // one to spare. Going round it from the road, as the nearest of each leads, a player has the ring's middle on
        // the left and the next wood or stone ahead: none lies behind, where it would hang by the camera under the
        // buttons, and none out to the right of the road, where the cards of news stand. The first wood lies past the
        // locker, so that the first thing the use button reaches on the way from the start is the locker, but out of
        // its reach for one who stands at the wood, or the button would open the locker again once the wood is taken;
        // and it lies on the road's side of the guard rail, as every stone does: behind the rail the arrow, which leads
        // to the nearest, would send the player to one out of reach. The far wood lies well left of the locker, to the
        // west of it, so that one who turns from the locker to the first wood has it out of the view's left edge, not
        // beside the locker's card, which would cover its caption.
        // Any two lie more than the hand's reach and a step apart: one who stands by one has no other within reach, or
        // the button, which prefers what is in the view, would offer the one passed on the way to it.
        site.Add("branches", (23.4f, 19.1f), (19.5f, 21.8f), (15, 18));
        site.Add("pebbles", (21, 26.5f), (15.5f, 24), (17, 30));
        // The flax stands in a wide ring open to the south, towards the truck and the road up from it: coming up from
        // it, or going on round the ring from one to the next, a player sees the rest of it well to the side. Its east end
        // comes round to the south-east, so that one who comes to its west end from the wood and the stone, looking east,
        // does not see the east end's caption straight behind it.
        site.Arc("flax", 3, (31, 24), 6, -95, 120);
        // Its west end stands a metre in from the ring, and so well right of the first wood as seen from the locker up
        // the road: on the ring, its caption stood just over and behind the wood's, and met it.
        site.Move("flax", [(26, 24.5f), (32.3f, 29.9f), (36.2f, 21)]);
        // Only the two pines that the felling asks for, on the meadow beyond the flax, where the axe is made, and across
        // the road from each other: one who comes up from the flax to the first has the second straight ahead, and not
        // out to the right, where the cards of news stand. A third would stand behind one of them from the other. Both
        // stand well back from the road, or the camera of one who walks it would pass right under a caption.
        site.Add("pine", (29, 33.5f), (16, 35));
        // The bilberries grow off to the west, beyond the hand's reach and a step from the nearest wood: beside it the
        // button, which takes the nearest by walking, took the berries while the caption stood over the sticks.
        site.Arc("berryBush", 2, (15, 18), 5, 265, 305);
        // The boulders, which want a pickaxe that comes later, lie off to the east, out of the view of one who walks up
        // to either pine: beside a pine, the hand button offered the rock beyond it.
        site.Strew("boulder", 2, 37, 27, 2);
        // Out of the hand's reach, and a step more, of the flax: one who comes up to a plant is offered it, not a boulder.
        site.Move("boulder", [(36.9f, 28.9f), (38.1f, 25.4f)]);
        site.Strew(Wilds.Birches, 3, 11, 26, 5);
        site.Strew(Wilds.Birches, 2, 34, 44, 4);
        site.Strew(Wilds.Shrubs, 16, 24, 32, 24);
        site.Put(
            Wilds.OldFirs,
            (2, 8, 0.8f),
            (-1, 24, 0.9f),
            (5, 46, 0.8f),
            (46, 6, 0.8f),
            (45, 36, 0.9f),
            (47, 50, 0.7f),
            (3, 60, 0.9f)
        );
    }
}
