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
        door.Knocked = door.Open;
        _ = new SceneObject("house", new SceneObject("door", door, hinge));

        var copy = door.Instantiate();
        copy.Knocked?.Invoke();

        Assert.Equal("door(Clone)", copy.SceneObject.Path);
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

        Assert.Equal(("parent/door(Clone)", new Vector3(11, 0, 0)), template.Instantiate(parent).CreatedAt);
        Assert.Equal(new(0, 5, 0), template.Instantiate(new(0, 5, 0), Quaternion.Identity, parent).CreatedAt.Position);
    }

    private sealed record Part(string Name, Transform Node);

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

        public int Unmarked;
        public bool IsOpen;
        public (string Path, Vector3 Position) CreatedAt;

        public void Open() => IsOpen = true;

        protected override void OnCreate() => CreatedAt = (SceneObject.Path, Transform.Position);
    }
}
