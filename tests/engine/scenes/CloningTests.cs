/*
 * Checks how Instantiate copies a component together with its object tree, and what Cloner carries
 * over. Door and Gauge hold fields marked with Setting, which are copied, beside unmarked ones,
 * which start afresh. References that point into the copied tree must lead to the matching node of
 * the copy, and those that point out of it stay as they are. Templates are built with new and not
 * spawned.
 */
namespace Veltrane.Engine.Tests;

public sealed class CloningTests : EngineTest
{
    [Fact]
    public void References_into_the_tree_follow_the_copy_and_all_others_are_shared()
    {
        var (hinge, other, material) = (new SceneObject("hinge"), new SceneObject("other template"), new Material());
        var door = new Door
        {
            Other = other,
            Material = material,
            Parts = [new("top", hinge.Transform)],
            Unmarked = 5,
        };
        // The delegate is bound to the template, so the copy needs one bound to itself; otherwise
        // the call below would open the wrong door.
        door.Knocked = door.Open;
        _ = new SceneObject("house", new SceneObject("door", door, hinge));

        var copy = door.Instantiate();
        copy.Knocked?.Invoke();

        Assert.Equal("door(Clone)", copy.SceneObject.Path);
        // Records compare by value, so this holds if the part names the copy's own hinge. The
        // template's part must still name the old one, which rules out a shared Part changed in
        // place.
        Assert.Equal(new("top", copy.Transform.Children[0]), Assert.Single(copy.Parts));
        Assert.Same(hinge.Transform, door.Parts[0].Node);
        Assert.Same(other, copy.Other);
        Assert.Same(material, copy.Material);
        Assert.Equal((true, false, 0), (copy.IsOpen, door.IsOpen, copy.Unmarked));
    }

    [Fact]
    public void A_copy_has_its_parent_and_its_pose_before_it_is_created()
    {
        var parent = SceneObject.Spawn("parent").At(10, 0, 0);
        var template = new SceneObject("door", new Door()).At(1, 0, 0).Require<Door>();

        // Without a pose the template's own is kept relative to the parent: 10 + 1 = 11. The pose
        // given in the next call is in world space, so the parent's 10 is not added.
        Assert.Equal(("parent/door(Clone)", new Vector3(11, 0, 0)), template.Instantiate(parent).CreatedAt);
        Assert.Equal(new(0, 5, 0), template.Instantiate(new(0, 5, 0), Quaternion.Identity, parent).CreatedAt.Position);
    }

    [Fact]
    public void Plain_values_are_copied_field_to_field_and_allocate_nothing()
    {
        var gauge = new Gauge
        {
            Reach = 2.5f,
            Count = 3,
            Offset = new(1, 2, 3),
            Mode = Reading.Peak,
            Label = "gauge",
            Range = new(-1, 1),
            Span = 4,
        };
        // Maximum has a private setter and Span only an init accessor, so the cloner must get past
        // both.
        gauge.Limit(7);
        var hinge = new SceneObject("hinge");
        var door = new Door { Grip = new("knob", hinge.Transform) };
        _ = new SceneObject("gauge", gauge, door, hinge);

        var copy = gauge.Instantiate();

        Assert.Equal(
            (2.5f, 3, new Vector3(1, 2, 3), Reading.Peak, "gauge", new Band(-1, 1), 7, 4f),
            (copy.Reach, copy.Count, copy.Offset, copy.Mode, copy.Label, copy.Range, copy.Maximum, copy.Span)
        );
        Assert.Equal(new("knob", copy.Transform.Children[0]), copy.Get<Door>()!.Grip);

        var (cloner, blank) = (new Cloner(), new Gauge());
        // The first copy pays for one-time work such as compiling; only the second is measured.
        // The counter is that of this thread, so tests on other threads do not disturb it.
        cloner.CopySettings(gauge, blank);
        var before = GC.GetAllocatedBytesForCurrentThread();
        cloner.CopySettings(gauge, blank);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed record Part(string Name, Transform Node);

    /// <summary>
    /// A struct that holds a reference into the tree: it cannot be copied as plain bits, because
    /// its Node has to follow the copy.
    /// </summary>
    private readonly record struct Grip(string Name, Transform Node);

    private readonly record struct Band(float Low, float High);

    private enum Reading
    {
        Mean,
        Peak,
    }

    private sealed class Gauge : Component
    {
        [Setting]
        public float Reach;

        [Setting]
        public int Count;

        [Setting]
        public Vector3 Offset;

        [Setting]
        public Reading Mode;

        [Setting]
        public string Label = "";

        [Setting]
        public Band Range;

        [Setting]
        public int Maximum { get; private set; }

        [Setting]
        public float Span { get; init; }

        public void Limit(int maximum) => Maximum = maximum;
    }

    private sealed class Door : Component
    {
        [Setting]
        public SceneObject? Other;

        [Setting]
        public Material? Material;

        [Setting]
        public List<Part> Parts = [];

        [Setting]
        public Action? Knocked;

        [Setting]
        public Grip Grip;

        public int Unmarked;
        public bool IsOpen;
        public (string Path, Vector3 Position) CreatedAt;

        public void Open() => IsOpen = true;

        /// <summary>
        /// Records path and position at the moment of creation, so a parent or pose applied later
        /// would show up as wrong values.
        /// </summary>
        protected override void OnCreate() => CreatedAt = (SceneObject.Path, Transform.Position);
    }
}
