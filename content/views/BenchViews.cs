using Veltrane.Content.Things;
using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Views;

/// <summary>The workbenches, each of which shows in its own way that it is at work.</summary>
internal static class BenchViews
{
    /// <summary>
    /// Metres round the fire within which the camera turns it faint: as near as the player's back puts it. The camera is
    /// judged against the space's box, whose corners reach this far times the root of two: from a slant, one who stood at
    /// the fire and looked past it had the camera in a corner of a larger box, and the fire before them a haze.
    /// </summary>
    private const float FireSpace = 2.8f;

    public static PropView Campfire(string id)
    {
        var (bench, prop) = Bench(id);
        var fire = bench.Model.AddChild(
            "Fire",
            PropEffects.Flames(0.16f).At(0, 0.22f, 0),
            PropEffects.Smoke(Palette.Stone).At(prop[PropPart.Smoke].Pivot),
            PropEffects.Glow(Palette.Amber, 6).At(0, 0.7f, 0)
        );
        bench.Model.Add(new Campfire { _particle = fire, _activatedModel = Part(bench, PropPart.Working) });
        var campfire = bench.Furniture();
        // Its tripod's poles hide nothing, and the camera passes them: one who stood at the fire and looked away from it
        // had the camera drawn into their head, their figure gone, and the hut's wall across half the view.
        campfire.Root.Tag = "";
        // One who stood just beyond the fire, looking away from it, had the tripod and the pot stand across the lower
        // middle of the view: with the camera hanging that near the fire, it turns to a haze. One who walks up to it has
        // the camera further off than that, and sees it solid.
        CameraSpaces.SeenThroughWithin(
            campfire.Root,
            campfire.Root.GetAllInChildren<MeshRenderer>(),
            FireSpace,
            campfire.Whole.Max.Y
        );
        return campfire;
    }

    public static PropView Smelter(string id)
    {
        var (bench, prop) = Bench(id);
        var chimney = prop[PropPart.Smoke].Pivot;
        WhileWorking(
            bench,
            PropEffects.Smoke(Palette.Gunmetal).At(chimney),
            PropEffects.Spray(Palette.Flame, 3).At(chimney),
            PropEffects.Glow(Palette.Ember, 5).At(0, 0.7f, 1)
        );
        var pour = Once(Turn(PropPart.Crucible, Vector3.UnitX, (0, 0), (0.6f, 75), (1.4f, 80), (2, 0)));
        return Animated(bench, new Smelter(), new AnimationClip(), pour);
    }

    public static PropView Sawbench(string id)
    {
        var (bench, prop) = Bench(id);
        WhileWorking(bench, PropEffects.Spray(Palette.WoodLight, 3).At(prop[PropPart.Blade].Pivot));
        return Animated(bench, new DefaultWorkbenchController(), Spin(PropPart.Blade, new(0, 0, 360), 0.45f));
    }

    public static PropView Shredder(string id)
    {
        var (bench, prop) = Bench(id);
        WhileWorking(bench, PropEffects.Spray(Palette.Flame, 3.5f).At(prop[PropPart.Spinner].Pivot));
        return Animated(bench, new DefaultWorkbenchController(), Spin(PropPart.Spinner, new(360, 0, 0), 0.9f));
    }

    public static PropView WaterCollector(string id)
    {
        var (bench, _) = Bench(id);
        bench.Model.Add(new WaterCollector { _progressState = Part(bench, PropPart.Working) });
        return bench.Furniture();
    }

    public static PropView GardenBed(string id)
    {
        var (bench, prop) = Bench(id);
        bench.Model.Add(
            new GardenBed
            {
                _slots = [.. prop.Parts.Select(mark => Part(bench, mark.Name).Transform)],
                _small = Plant("plantSmall"),
                _big = Plant("plantBig"),
            }
        );
        return bench.Furniture();

        static SceneObject Plant(string id) => Catalogue.Template(PropView.Fading(Props.Of(id).ToObject(id)));
    }

    private static (PropView, Prop) Bench(string id)
    {
        var prop = Props.Of(id);
        return (new(id, new WorkBenchView(), prop.Whole, prop.ToObject("Model")), prop);
    }

    private static SceneObject Part(PropView bench, string name) =>
        bench.Model.Transform.Find(name)?.SceneObject
        ?? throw new ContentException($"\"{bench.Root.Name}\" has no part \"{name}\".");

    /// <summary>Gathers the effects, and the bench's own working part, under the node that its "Work" clip switches on.</summary>
    private static void WhileWorking(PropView bench, params SceneObject[] effects)
    {
        var busy = bench.Model.AddChild("Busy", effects);
        bench.Model.Transform.Find(PropPart.Working)?.SetParent(busy, keepWorldPose: false);
        busy.Active = false;
    }

    private static PropView Animated(
        PropView bench,
        DefaultWorkbenchController controller,
        AnimationClip work,
        AnimationClip? pour = null
    )
    {
        var working = new AnimationClip
        {
            Length = work.Length,
            Loops = true,
            Tracks = [.. work.Tracks, Busy(1)],
        };
        var running = new AnimationLayer(
            "Base",
            new("Idle", new AnimationClip { Loops = true, Tracks = [Busy(0)] }, new Transition("Work", "Work")),
            new("Work", working, new Transition("Idle", When.Not("Work")))
        );
        var pouring = new AnimationLayer(
            "Pour",
            new("Still", null, new Transition("Pour", "pourOut")),
            new("Pour", pour is null ? null : (Motion)pour, Transition.AtEnd("Still"))
        );
        bench.Model.Add(
            new Animator
            {
                Graph = new(
                    [.. AnimatorParameter.Bools("Work"), .. AnimatorParameter.Triggers("pourOut")],
                    pour is null ? [running] : [running, pouring]
                ),
            }
        );
        bench.Model.Add(controller);
        return bench.Furniture();

        static Track Busy(float isOn) => new("Busy", TrackChannel.Active, [new(0, new(isOn))]);
    }
}
