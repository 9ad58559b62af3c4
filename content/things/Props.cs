using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>The model of every object that is not an actor, by the object's id.</summary>
public static class Props
{
    private static readonly OrderedDictionary<string, Func<Prop>> Builders = new()
    {
        ["branches"] = () => Deposits.Branches(),
        ["pebbles"] = () => Deposits.StonePile(),
        ["flax"] = () => Deposits.Flax(),
        ["herb"] = () => Deposits.Herb(),
        ["berryBush"] = () => Flora.Bush(1, Bilberry),
        // A ring of red paint round the trunk tells a pine that can be felled from those of the forest round it, and
        // the steps that ask for wood name it: a pale blaze, as it had, went unseen among the forest's own. Its lower
        // boughs are lopped, so that the player who chops it stands under them and the camera, level with the shoulder
        // or looking a little down from behind, sees the player beneath them rather than a wall of needles.
        ["pine"] = () =>
            Flora.Pine(2, lowestBough: 2.5f)
            + Cylinder(0.245f, 0.32f, Red, 6, top: 0.235f).Up(0.85f)
            + Cylinder(0.235f, 0.12f, Red, 6, top: 0.23f).Up(1.35f),
        ["pineStump"] = () => Flora.Stump(0),
        ["boulder"] = () => Rocks.Boulder(3).Scale(0.9f, 1.1f, 1),
        ["ironVein"] = () => Deposits.Vein(4, Deposits.IronOre),
        ["copperVein"] = () => Deposits.Vein(7, Deposits.CopperOre),
        ["scrapHeap"] = () => Deposits.ScrapHeap(),
        ["plantSmall"] = () => Deposits.Seedling(),
        ["plantBig"] = () => Deposits.Turnip(),
        ["snare"] = () => Devices.Snare(),
        ["hiveHeart"] = Devices.HiveHeart,
        ["beaconFrame"] = () => Devices.Beacon(isLit: false),
        ["beacon"] = () => Devices.Beacon(isLit: true),
        ["bed"] = () => Devices.Bed(),
        ["lamp"] = Devices.Lantern,

        ["truckLocker"] = () => Chests.Footlocker(Red, Steel),
        ["truckLockerEmpty"] = () => Chests.Footlocker(Red, Steel),
        ["crate"] = () => Crate(0.95f, WoodLight),
        ["locker"] = Chests.Locker,
        ["deskLocker"] = Chests.Desk,
        ["strongbox"] = () => Chests.Chest(Coal, Brass),
        ["stash"] = Chests.Stash,
        ["supplyPod"] = Chests.SupplyPod,
        ["safe"] = () => Chests.Safe(isOpen: false),
        ["safeOpen"] = () => Chests.Safe(isOpen: true),
        ["codeLock"] = () => Chests.CodeLock(isOpen: false),
        ["codeLockOpen"] = () => Chests.CodeLock(isOpen: true),
        ["chest"] = () => Chests.Chest(Wood, WoodDark),
        ["chestIron"] = () => Chests.Footlocker(Iron, Steel),
        ["pantry"] = Chests.Pantry,
        ["armoury"] = Chests.Armoury,

        ["floorWood"] = () => Structures.Floor(1),
        ["floorStone"] = () => Structures.Floor(2),
        ["wallWood"] = () => Structures.Wall(1),
        ["wallStone"] = () => Structures.Wall(2),
        ["doorWood"] = () => Structures.DoorWall(1),
        ["roof"] = () => Structures.Roof(),
        ["stationDoor"] = () => Structures.Shutter(isOpen: false),
        ["stationDoorReversed"] = () => Structures.Shutter(isOpen: false),
        ["stationDoorOpen"] = () => Structures.Shutter(isOpen: true),

        ["campfire"] = Benches.Campfire,
        ["smelter"] = () => Benches.Smelter().Scale(0.68f),
        ["waterCollector"] = () => Benches.RainCatcher().Scale(0.9f),
        ["gardenBed"] = () => Benches.GardenBed().Scale(1.3f),
        ["sawbench"] = () => Benches.Sawbench().Scale(0.85f),
        ["utilizer"] = Benches.Shredder,
        ["craftDesk"] = () => Benches.DraftingDesk().Scale(0.9f),
        ["guncraftTable"] = () => Benches.GunBench().Scale(0.85f),

        ["chopperParked"] = Vehicles.Motorbike,
        ["carParked"] = Vehicles.Buggy,
        ["carBigParked"] = Vehicles.Truck,
        ["helicopterParked"] = Vehicles.Gyrocopter,
        ["chopperFrame"] = () => Vehicles.Unfinished(Vehicles.Motorbike().Body),
        ["carFrame"] = () => Vehicles.Unfinished(Vehicles.Buggy().Body),
        ["carBigFrame"] = () => Vehicles.Unfinished(Vehicles.Truck().Body),
        ["helicopterFrame"] = () => Vehicles.Unfinished(Vehicles.Gyrocopter().Body),
        ["mechFrame"] = () => Vehicles.MechWreck(),
    };

    public static IEnumerable<string> Ids => Builders.Keys;

    public static Prop Of(string id) =>
        Builders.TryGetValue(id, out var build)
            ? build()
            : throw new ContentException($"No model of the object \"{id}\".");
}
