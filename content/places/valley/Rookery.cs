using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>The Magpies' camp: a palisade of scrap with a gate and a breach, tents round the fires, Kessler at the far end.</summary>
public sealed class Rookery() : Place("camp", "Camp", 72, 72, "evening")
{
    public override Vegetation Vegetation => Vegetation.Dry;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Turf = Palette.Olive,
            LushTurf = Palette.GrassDark,
            Earth = Palette.Dirt,
            Trails =
            [
                new(3.4f, (40, -22), (35, 6), (36, 24), (36, 40), (36, 56)),
                new(13, (36, 41)),
                new(2.2f, (35, 12), (14, 20), (10, 44), (22, 45)),
            ],
            Earthworks = [Level(new(46, (36, 44)))],
            Patches = [(Color.Lerp(Palette.Mud, Palette.Dirt, 0.45f), new(26, (36, 38), (36, 52)))],
        };

    protected override void Compose(Site site)
    {
        site.Start(35.5f, 7, yaw: 0);
        site.Line(Barriers.Palisade, (33, 26), (21, 26), (21, 30), (17, 30), (17, 42));
        site.Line(
            Barriers.Palisade,
            (17, 47),
            (17, 59),
            (25, 59),
            (25, 65),
            (47, 65),
            (47, 59),
            (55, 59),
            (55, 30),
            (51, 30),
            (51, 26),
            (39, 26)
        );
        site.Put(Dwellings.Lookout, 30, 29, 0);
        site.Put(Dwellings.Lookout, 52, 56, 270);
        site.Put(Dwellings.Banner, 32.6f, 24.8f, 180);
        site.Put(Dwellings.Banner, 39.4f, 24.8f, 180);
        site.Put(Wrecks.Cars[1], 43, 21, 70);
        site.Put(Wrecks.Cars[0], 27, 22.5f, 110);
        site.Put(Wrecks.Cars[2], 14, 51, 10);

        site.KeepClear(Footprint.Block(26, 0, 38, x: 36, z: 45));
        // The gunners' round lies at the camp's far end, behind Kessler and east of his strongbox, beyond waking range
        // of the road: a gunner that comes at one who fights Kessler comes from in front, where the view that holds him
        // shows it, and not from the side, where a rifle round the fire hurt players who never saw who fired.
        site.Route("patrol", (44, 61), (46, 57.5f), (50, 55), (47, 50), (43, 58));
        site.Put(Dwellings.Fire, 36, 41, scale: 1.4f);
        // Shorter than the east one and half a metre farther from the fire: the full log at three metres from the fire left
        // one who stood between them no way out but back.
        site.Put(Wilds.Log, 32.5f, 41.5f, 90, scale: 0.8f);
        site.Put(Wilds.Log, 39, 41, 80);
        site.Put(Dwellings.PiedTent, 23.5f, 37, 85);
        site.Put(Dwellings.PiedTent, 23.5f, 52, 105);
        site.Put(Dwellings.PiedTent, 49, 36, 280);
        site.Put(Dwellings.PiedTent, 49, 44, 265);
        site.Put(Works.Containers[1], 46, 29.5f, 90);
        // Out of the way of the gunner who sets off from behind Kessler to the round: one that stopped at these drums
        // stood beside Kessler, where a shot at him or the bomber caught it too and brought it in as a third. They stand
        // on the middle of a metre's square, so that the sides closed round them lie within what is drawn: half a
        // metre south, on the edge between two squares, the ends of the sides closed round them stood out of the drums
        // and held one who walked past them to the west.
        site.Put(Works.Drums[1], 49.5f, 57.5f);
        site.Put(Works.Drums[0], 25, 28.5f);
        site.Put(Works.Floodlight, 40.5f, 28, 190);

        site.Put(Dwellings.Shack, 36, 62, 180);
        site.Put(Dwellings.Banner, 31.5f, 59.5f, 180);
        site.Put(Dwellings.Banner, 40.5f, 59.5f, 180);
        site.Put(Dwellings.Fire, 30, 55);
        // A little right of the road's line: one who walks up the road, hits him and is then turned to the right by a
        // Magpie has him still near the middle of the view, so that what he calls out does not rise off to the left,
        // under the step's card.
        site.Add("kessler", 38, 56, 180);
        // Where Kessler steps back to, beside his shack and off the road, when he spares one who has fallen; and, when
        // that way would take him on to where they lie, down the road's far side, well off the shack and the fire.
        site.Route("besideShack", (29.5f, 61.5f), (30.5f, 61.5f));
        site.Route("besideRoad", (43.5f, 50.5f), (44.5f, 50.5f));
        site.Add("strongbox", 38.2f, 58.6f, 180);
        // The gate's guard stands aside from the road, which runs on up to Kessler. The rest keep far enough
        // apart that a fight with one rouses one more at the most, and all three stand by the road, so that they are
        // met on the way in: one left about the camp when Kessler calls would come at the back of a player who is then
        // at his strongbox, facing the shack.
        site.Add("magpie", 32.5f, 31, 150);
        site.Add("magpie", 34.5f, 44, 150);
        site.Add("magpie", 32.5f, 37.5f, 90);
        // Off the road to Kessler, so that the one who comes at the player is fought from the side, and its health is
        // not drawn over Kessler's caption.
        // One sets off for the round from behind the east lookout and stays held there, more than a pistol's
        // reach from the fire: when it stood by the tent east of the fire, a shot at the gunner on the round passed on
        // into it and brought it in as a third beside Kessler.
        site.Add("magpieGunner", 52.3f, 58.3f, 200);
        site.Add("magpieGunner", 46, 61.5f, 200);
        // By the breach, out of waking range of the road, of Kessler and of his strongbox: one met on the way up the
        // road would follow at its throwing range, to stand behind a player at the strongbox.
        site.Add("magpieBomber", 21.5f, 45, 90);
        site.Add("crate", (20, 33), (52.5f, 40), (28, 62));
        // One by the breach's path and one by the west wreck, off the road: one who comes back up the road for what they
        // dropped, with a Magpie from the gate at their heels, is not held in a snare on the way.
        site.Add("snare", (14.5f, 44), (29.5f, 18.5f));

        site.Add("scrapHeap", (52, 49), (20, 56.5f));
        site.Strew("scrapHeap", 3, 52, 18, 6);
        site.Put(Wilds.Crags, (64, 60, 1.4f), (66, 54, 1), (7, 64, 1.2f), (22, 9, 0.8f));
        site.Strew(Wilds.OldFirs, 7, 66, 30, 12);
        site.Strew(Wilds.OldFirs, 6, 5, 12, 11);
        site.Strew(Wilds.DeadTrees, 5, 50, 9, 12);
        site.Strew(Wilds.Stumps, 8, 24, 15, 12);
        site.Strew(Wilds.Shrubs, 14, 36, 8, 26);
    }
}
