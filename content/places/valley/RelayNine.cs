using static Veltrane.Content.Modelling.Earthwork;

namespace Veltrane.Content.Places;

/// <summary>A station under its dead mast: a roofless hall, the keeper's office open at its west end, and the vault behind.</summary>
public sealed class RelayNine() : Place("relay", "Relay", 72, 72, "weather1")
{
    /// <summary>
    /// Wider than a step in a tick, so that one who walks into a wall or the desk meets its push before touching, and
    /// soft enough that one held against it settles there rather than being thrown out and back by a step every tick.
    /// </summary>
    public override int Cushion => 600;

    private const float DeskX = 37.6f;
    private const float DeskZ = 55.4f;

    protected override Landscape Sculpt(Landscape plain) =>
        plain with
        {
            Earth = Palette.StoneLight,
            Trails = [new(3.6f, (32, -22), (35, 4), (37, 18), (39.5f, 33))],
            Earthworks = [Level(new(52, (36, 40)))],
            Patches =
            [
                (Palette.Stone, new(24, (26, 28), (44, 28), (44, 53), (26, 53), (26, 28))),
                (Palette.Moss, new(4, (47, 36), (46, 43))),
                (Palette.Moss, new(4, (34, 46))),
                (Palette.Moss, new(5, (22, 32), (28, 31))),
            ],
        };

    protected override void Compose(Site site)
    {
        site.Start(35.5f, 7, yaw: 0);
        // It walks the forecourt in front of the hall's door, in sight of the road in, and not round the back.
        site.Route("patrol", (26, 27), (43, 27), (43, 30), (26, 30));
        site.Add("strider", 43, 27, 270);

        // The hall, its west end the keeper's office, open to the rest, and the vault to its north. Every room is twelve
        // metres or more across and fifteen deep, so that wherever one stands in it the camera, which hangs four metres
        // behind, has room on one side at least: in the narrower rooms it stood against a wall or a locker over half the
        // floor. The office has no wall of its own: its doorway was a third shutter, where the step names two, and a
        // room to be pressed into a corner of.
        // Each wall stops a little short of its doorway, its end just inside the last whole metre: one that reached past
        // it closed a metre's side square to the wall there, and whoever slid along the wall towards the doorway was held.
        // Only beside the shutters do the walls stand whole, as high as the shutters' lintels, which would otherwise stand
        // over them across the view of a camera that passed over a broken wall beside the doorway. Elsewhere they are
        // broken down below the shoulder, and the camera passes over them: with a wall a step behind, the camera stood
        // in the player's head and their figure was faded out, where the walls lie a step from every locker and corner.
        site.Line(Barriers.Concrete, (37.7f, 34), (33.7f, 34));
        site.Line(Barriers.BrokenConcrete, (33.7f, 34), (18, 34), (18, 49), (30, 49));
        site.Line(Barriers.Concrete, (30, 49), (33.7f, 49));
        site.Line(Barriers.Concrete, (42.3f, 34), (46.3f, 34));
        site.Line(Barriers.BrokenConcrete, (46.3f, 34), (50, 34), (50, 49), (42, 49));
        site.Line(Barriers.Concrete, (42, 49), (38.3f, 49));
        // The vault is over thirteen metres deep, so that the camera, looking round from its lock, finds room in it, and
        // hung four metres behind one at the desk, whichever way they look, it stays inside: with the desk four metres in,
        // it hung out in the hall, the wall beside the doorway a step before it across a third of the view.
        site.Line(Barriers.BrokenConcrete, (30, 49), (30, 62.4f), (42, 62.4f), (42, 49));
        // Two shutters, one behind the other, as the step names them: the hall's in its south wall, facing the road's end,
        // and the vault's straight across the hall. Each has its own kind, so that the way in can be pointed out one
        // door at a time. The hall's is turned to have its post east of the slats, off the line from the road's end.
        site.Door("hallDoor", 40, 34, yaw: 0);
        site.Door("stationDoor", 36, 49, yaw: 180);
        site.KeepClear(Footprint.Block(34, 0, 29, x: 34, z: 47));
        // Against the vault's north wall, facing in, so that one who has just searched the desk has the lock and its
        // caption in view ahead and to the left, with nothing between: on the west wall it stood behind them, and a
        // newcomer with the card went round the vault looking for it. It stands west of the doorway's line, so that the
        // line from it to the hall's heap runs out through the doorway, and far enough from the corner to leave no gap a
        // body is squeezed in.
        site.Add("codeLock", 32.2f, 61.2f, 180);
        // In the vault: the way to the card and the lens runs straight on from the road, through the hall's shutter and
        // the vault's, with no room to go into and back out of. In the office, a side room, it cost a newcomer the walk
        // to its far corner and back, and the way round between the shutters. It stands free a few steps in from the
        // doorway, east of its line and facing it, so that one who comes in has it in the middle of the view and one who
        // searches it looks on across it at the lock. It stands eight metres from the lock, more than twice the reach of
        // the use button: against the north wall beside the lock, one who stood at the desk had both within reach, and as
        // the view turned a little the button changed from the one to the other, so that a click on it with the desk's
        // board showing opened the lock.
        site.Add("deskLocker", DeskX, DeskZ, 180);
        // The desk's own box pushes only once it is touched, so one who walks or runs into it would sink in and be
        // thrown out again every tick; a pad under it gives it the soft margin of the walls. A little larger than the
        // desk, and short of the size that makes walls.
        site.Obstacles.Add(Footprint.Block(1.48f, 1, 0.9f, DeskX, DeskZ));
        site.Add("locker", 24, 47.8f, 180);
        site.Add("locker", 48.8f, 38, 270);
        site.Add("locker", 48.8f, 41, 270);
        site.Add("locker", 22, 35.2f, 0);
        site.Put(Works.Drums[0], 44, 46.5f);
        site.Put(Works.Drums[1], 40.8f, 61);
        // A lamp by each shutter, some three metres out from the walls: a camera drawn in to a wall's face has it no
        // nearer than that, where it would stand across half the view.
        site.Put(Works.Floodlight, 36.5f, 31, 160);
        site.Put(Works.Floodlight, 39.3f, 46.3f, 200);
        // One machine sleeps in the hall's east end, off the way from its door to the vault's, and none within sight
        // of the vault and its desk, whose window hides what comes up behind. The others lie outside, well off the road
        // in, so that none comes up behind a player at the hall's door.
        site.Add("skitter", (47.5f, 46), (12, 27), (16, 56), (58, 44));
        site.Put(
            Works.Rubble,
            (46.5f, 35.6f, 1.2f),
            (27, 38, 0.9f),
            (44, 32, 1.3f),
            (26, 32, 1),
            (47, 47.5f, 0.8f),
            (44, 41.5f, 0.7f)
        );
        site.Put(Wilds.Shrubs, (48, 44.4f, 1), (33, 36.5f, 0.8f), (23, 32.6f, 1.2f));
        // North of the tower among the other birches, well clear of the hall, whose east end and its outside are fought
        // in: a crown there filled the camera's view.
        site.Put(Wilds.Birches, (56, 63, 0.9f));
        site.Add("snare", (31, 24), (46, 36));

        site.Put(Works.RelayTower, 49.5f, 56, 0, scale: 1.25f);
        site.Put(Works.Dish, 24.5f, 53, 160);
        site.Put(Works.Dish, 60, 27, 230, scale: 0.8f);
        site.Put(Works.Tank, 13, 38);
        site.Put(Works.Tank, 13, 45);
        site.Put(Works.Containers[1], 50, 15, 80);
        site.Put(Works.Containers[2], 60, 52, 10);
        // Nothing stands across the forecourt between the road's end and what the station holds: the arrow points
        // straight at its strider, its hall's door and its heaps, and one who walks the way it points meets no rail.
        site.Put(Wrecks.Cars[2], 24, 9, -20);
        site.Put([Works.Pole], (43, 3, 1), (44.5f, 14, 1), (57, 62, 1));
        // No gleaner: the player spends a long while here over the strider and the vault before the motorbike's step
        // sends them back for the scrap, and one would have carried off every heap by then.

        // The motorbike's step shows a caption over every heap at once, and captions keep their size however far off:
        // the two by the road stand some ten metres apart, side by side across it, so that neither comes behind the other
        // for one who walks up the road or stands at either, and their line points at neither of the others, which
        // stand alone, one either side of the station. They lie well south of the forecourt's heap, further than it from
        // the vault: one who took the hall's heap on the way in and comes out with the lens is pointed at that one, out
        // through both doorways, and not at these, through the vault's south wall and the hall's.
        // The western of the two stands a little south of the eastern's line across the road, so that from beside the
        // eastern, the western and the lone one west of the station stand well apart in the view.
        site.Add("scrapHeap", (16.5f, 19), (28, 20.5f));
        site.Add("scrapHeap", (61, 36), (8, 30.5f));
        // The arrow points at the nearest heap, through whatever stands between. One who comes out of the vault with the
        // lens has the hall's heap nearest, in a straight line through the vault's doorway, and from there the one in the
        // forecourt, straight through the hall's: the way out is the way the arrow points, and those two give the scrap.
        site.Add("scrapHeap", (40.5f, 42), (41.5f, 24.5f));
        site.Strew(Wilds.OldFirs, 6, 6, 10, 10);
        site.Strew(Wilds.OldFirs, 5, 66, 8, 9);
        site.Strew(Wilds.OldFirs, 5, 8, 66, 9);
        site.Strew(Wilds.Birches, 7, 50, 68, 12);
        site.Strew(Wilds.Birches, 3, 48, 11, 5);
        site.Strew(Wilds.Shrubs, 26, 36, 36, 36);
    }
}
