using Veltrane.Content.Combat;
using Veltrane.Content.Things;
using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Views;

/// <summary>The templates of all objects that are not actors, by what each kind has to do.</summary>
internal sealed class PropViews : IContentSource
{
    private static readonly (Func<string, PropView> Build, string[] Ids)[] Kinds =
    [
        (PickUp, ["branches", "pebbles", "flax", "herb", "berryBush"]),
        (Tree, ["pine"]),
        (id => Plain(id).Varied(0, 1, 1.1f), ["pineStump"]),
        (id => Deposit(id, Palette.Stone), ["boulder"]),
        (id => Deposit(id, Palette.Steel), ["ironVein"]),
        (id => Deposit(id, Palette.Teal), ["copperVein"]),
        (id => Deposit(id, Palette.Rust), ["scrapHeap"]),
        (id => Plain(id).Leaves(PropEffects.Crumbling(Props.Of(id).Whole, Palette.Iron)), ["snare"]),
        (HiveHeart, ["hiveHeart"]),
        (Container, ["truckLocker", "crate", "locker", "deskLocker", "strongbox", "stash", "supplyPod", "safeOpen"]),
        (Fixture, ["safe", "codeLock", "codeLockOpen", "beaconFrame", "truckLockerEmpty"]),
        (id => ClosedShutter(id, front: 1), ["stationDoor"]),
        (id => ClosedShutter(id, front: -1), ["stationDoorReversed"]),
        (id => Lit(Fixture(id), Palette.Signal, new(0, 2.5f, 0), 12), ["beacon"]),
        (OpenShutter, ["stationDoorOpen"]),
        (
            Machine,
            [
                "chopperFrame",
                "carFrame",
                "carBigFrame",
                "helicopterFrame",
                "mechFrame",
                "chopperParked",
                "carParked",
                "carBigParked",
                "helicopterParked",
            ]
        ),
        (id => Plain(id).Furniture(), ["chest", "chestIron", "pantry", "armoury", "bed", "craftDesk", "guncraftTable"]),
        (id => Lit(Plain(id).Furniture(), Palette.Amber, Props.Of(id)[PropPart.Working].Pivot, 7), ["lamp"]),
        (BenchViews.Campfire, ["campfire"]),
        (BenchViews.Smelter, ["smelter"]),
        (BenchViews.WaterCollector, ["waterCollector"]),
        (BenchViews.GardenBed, ["gardenBed"]),
        (BenchViews.Sawbench, ["sawbench"]),
        (BenchViews.Shredder, ["utilizer"]),
        (HouseViews.Floor, ["floorWood", "floorStone"]),
        (id => HouseViews.Wall(id, grade: 1), ["wallWood"]),
        (id => HouseViews.Wall(id, grade: 2), ["wallStone"]),
        (id => HouseViews.Door(id, grade: 1), ["doorWood"]),
    ];

    public void AddTo(Catalogue catalogue)
    {
        var bundle = catalogue.Bundle("props").Add("roof", HouseViews.Roof);
        foreach (var (build, ids) in Kinds)
        {
            foreach (var id in ids)
                bundle.Add(id, () => build(id).Sounded(id).Root);
        }
    }

    private static PropView Plain(string id) => new(id, new BaseLocationView(), Props.Of(id).Whole);

    private static PropView Fixture(string id) => Plain(id).Solid().Leaves(PropEffects.Puff(0.8f));

    /// <summary>
    /// A closed shutter is labelled low beside the post that bears its lamp, to the side of its slats. The crosshair looks
    /// ahead and down along the way to it, so as one walks up it sweeps the middle of the slats from the lintel down; a
    /// caption over the middle, at any height under the camera's, lay under it on the way. The caption stands out before
    /// the wall on the side that the shutter is opened from, its front: hung in the plane of the slats, it turned half of
    /// itself behind them and the wall to a camera that looked at it from an angle.
    /// </summary>
    /// <param name="front">Which way along its depth the shutter's front faces: 1 ahead of it, −1 behind it.</param>
    private static PropView ClosedShutter(string id, int front)
    {
        var shutter = Fixture(id);
        shutter.View._popupPivot!.At(
            Structures.ShutterPost + Structures.ShutterPostWidth,
            ShutterLabel,
            front * ShutterLabelOut
        );
        return shutter;
    }

    /// <summary>
    /// How far out from the plane of its slats a closed shutter's labels hang, in metres: past the post's face by more
    /// than half the widest caption, so that a caption turned to the camera at any angle stays whole before the wall.
    /// </summary>
    private const float ShutterLabelOut = 1.0f;

    /// <summary>How high a closed shutter's labels hang, in metres: just under its lamp.</summary>
    private const float ShutterLabel = 1.2f;

    /// <summary>
    /// An open shutter stops the camera at its posts and at its lintel, with the slats wound up under it, as the walls
    /// beside it do; the doorway between them stays open to it.
    /// </summary>
    private static PropView OpenShutter(string id)
    {
        var whole = Props.Of(id).Whole;
        var depth = whole.Max.Z - whole.Min.Z;
        var head = whole.Max.Y - Structures.ShutterWound;
        return Plain(id)
            .Solid(
                new BoxCollider
                {
                    Center = new(0, Structures.ShutterWound + head / 2, 0),
                    Size = new(whole.Max.X - whole.Min.X, head, depth),
                },
                Post(-Structures.ShutterPost),
                Post(Structures.ShutterPost)
            );

        BoxCollider Post(float x) =>
            new()
            {
                Center = new(x, Structures.ShutterWound / 2, 0),
                Size = new(Structures.ShutterPostWidth, Structures.ShutterWound, depth),
            };
    }

    /// <summary>
    /// A machine to build, fill or ride, labelled low on its side: one stands right beside it to fill it or get on, often
    /// with it between them and the camera, and its caption then drops below the view instead of standing large across
    /// its middle, over the player.
    /// </summary>
    private static PropView Machine(string id) =>
        new PropView(id, new BaseLocationView(), Props.Of(id).Whole, label: PropView.FaceLabel)
            .Solid()
            .Leaves(PropEffects.Puff(0.8f));

    /// <summary>What is searched: a fixture labelled low on its face.</summary>
    private static PropView Container(string id)
    {
        var whole = Props.Of(id).Whole;
        var label = whole.Max.Y <= PropView.LowBox ? PropView.BoxLabel : PropView.TallBoxLabel;
        return new PropView(id, new BaseLocationView(), whole, label: label).Solid().Leaves(PropEffects.Puff(0.8f));
    }

    /// <summary>What is picked up: labelled over it, or, what lies low on the ground, as low as any label.</summary>
    private static PropView PickUp(string id)
    {
        var whole = Props.Of(id).Whole;
        var label =
            whole.Max.Y <= PropView.LowBox ? PropView.LyingLabel
            : id == "flax" ? PropView.StalkLabel
            : (float?)null;
        var prop = new PropView(id, new BaseLocationView(), whole, label: label).Varied(4, 0.95f, 1.2f);
        return prop.Leaves(PropEffects.Picking(prop.Whole));
    }

    private static PropView Deposit(string id, Color chips)
    {
        var prop = new PropView(id, new BaseLocationView(), Props.Of(id).Whole, label: PropView.FaceLabel)
            .Varied(5, 0.92f, 1.08f)
            .Solid(new SphereCollider { Center = new(0, 0.3f, 0), Radius = 0.85f });
        return prop.Leaves(PropEffects.Crumbling(prop.Whole, chips));
    }

    private static PropView Tree(string id)
    {
        var tree = new PropView(id, new BaseLocationView(), Props.Of(id).Whole, label: PropView.TrunkLabel).Varied(
            3,
            0.9f,
            1.25f
        );
        var height = tree.Whole.Max.Y;
        tree.Root.Layer = "HitObstacle";
        tree.Root.Add(
            new CapsuleCollider
            {
                Center = new(0, height / 2, 0),
                Height = height,
                Radius = 0.25f,
            }
        );

        // The camera passes through the boughs, which turn see-through, rather than bump into every tree.
        var boughs = PropView.BoxRound(tree.Whole);
        boughs.IsTrigger = true;
        tree.Model.Tag = "CameraDither";
        tree.Model.Add(boughs);
        tree.Model.Add<DitherTransparency>();
        // Faint, so that a camera pushed into a crown sees through it to the player and not a dotted wall.
        tree.Model.Add(new DitherSwitcher { _disabledTransparencyValue = PropView.CameraFaint });
        tree.Root.Add<VisualTreeBuilding>();
        return tree.Leaves(PropEffects.Felling(tree.Whole));
    }

    /// <summary>It never moves, but it is fought, so it has an actor's view and something to hit.</summary>
    private static PropView HiveHeart(string id)
    {
        var prop = Props.Of(id);
        var view = new ActorLocationView
        {
            _followTarget = new SphereCollider { Center = new(0, 1, 0), Radius = 1.6f },
        };
        var heart = new PropView(id, view, prop.Whole, prop.ToObject("Model"));
        view._statusDisplays = Billboards.WithEnemy(view._statusDisplays);
        heart.Model.Add(
            new ClipPlayer
            {
                Clip = Loop(Size(PropPart.Working, (0, 1), (0.15f, 1.14f), (0.35f, 1), (0.5f, 1.08f), (1.3f, 1))),
            }
        );
        heart.Root.AddChild(
            new SceneObject("Body", PropView.BoxRound(prop.Whole)) { Layer = "HitTarget", Tag = "Body" }
        );
        heart.Root.AddChild(new SceneObject("Follow", view._followTarget) { Layer = "Follow" });
        HitEffects.ShowOn(heart.Root, HitEffects.Sparks, heart.Root.AddChild("Core").At(0, 1.6f, 0).Transform);
        return Lit(heart, Palette.Alarm, new(0, 2, 0), 8).Leaves(PropEffects.Crumbling(prop.Whole, Palette.Gunmetal));
    }

    private static PropView Lit(PropView prop, Color color, Vector3 at, float range)
    {
        prop.Root.AddChild(PropEffects.Glow(color, range).At(at));
        return prop;
    }
}
