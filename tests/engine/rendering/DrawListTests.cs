/*
 * Checks what a DrawList gathers for a camera: which renderers are listed, how they are batched
 * and in what order. Show places a prop at a given depth on the camera's axis, and Depths fills
 * the list anew and reads those depths back, so a prop is recognised by its number. A change to a
 * prop or the camera shows only after the next fill. The camera stays at the origin and looks
 * along +z.
 */
namespace Veltrane.Engine.Tests;

public sealed class DrawListTests : EngineTest
{
    private readonly Camera _camera = new();
    private readonly Mesh _mesh = new([new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0)], [0, 1, 2]);
    private readonly Material _solid = new();
    private readonly DrawList _list = new();

    public DrawListTests() => SceneObject.Spawn("Camera", null, _camera);

    [Fact]
    public void Only_what_the_camera_can_see_is_listed()
    {
        // Every prop but this one has a single reason to be left out, such as being behind the
        // camera, too far off, disabled or without a material.
        Show(10);
        Show(-10);
        Show(600);
        Show(11).Enabled = false;
        Show(12).DrawDistance = 5;
        Show(13).SceneObject.Layer = "Hidden";
        Show(14).SharedMaterial = null;
        Show(15).SceneObject.DestroyNow();
        var mover = Show(-16);
        _camera.CullingMask = Layer.Default;
        Assert.Equal([10], Depths());

        // The prop was last listed as out of view, so its bounds have to follow the move.
        mover.SceneObject.At(0, 0, 16);
        Assert.Equal([10, 16], Depths());
    }

    [Fact]
    public void Equal_things_share_a_batch_unless_overridden_or_mirrored()
    {
        MeshRenderer[] props = [Show(5), Show(6), Show(7), Show(8)];
        props[0].Overrides.Set("_Color", Color.Red);
        // A negative scale turns the triangles' winding round, so this prop cannot be drawn
        // together with the others. With the overridden one also apart, the batches hold 1, 1 and
        // 2.
        props[1].SceneObject.Scaled(-1, 1, 1);
        // Called for the refill alone; the batches are read from the list afterwards.
        Depths();
        Assert.Equal([1, 1, 2], _list.Solid.ToArray().Select(batch => batch.Count).Order());

        props[0].Overrides.Clear();
        props[1].SceneObject.Scaled(1);
        Depths();
        Assert.Equal(4, Assert.Single(_list.Solid.ToArray()).Count);
    }

    [Fact]
    public void Blended_things_come_last_from_far_to_near()
    {
        var glass = new Material(Shader.Transparent);
        Show(5, glass);
        // At (9, 0, 10) the prop is sqrt(181), about 13.5, from the camera but only 10 deep. It
        // therefore goes before the one at 12 when sorted by distance and after it when sorted by
        // depth.
        Show(10, glass).SceneObject.At(9, 0, 10);
        Show(12, glass);
        Show(20);

        Assert.Equal([20, 10, 12, 5], Depths());
        _camera.SortsOrthographically = true;
        Assert.Equal([20, 12, 10, 5], Depths());
    }

    [Fact]
    public void What_is_set_just_before_rendering_counts_for_that_rendering()
    {
        var (seen, unseen) = (Show(5), Show(-5));
        // The handler runs during the fill and before the overrides are read, so its value reaches
        // this very batch. A float is read back as the X of a vector.
        seen.WillRender += () => seen.Overrides.Set("_Fade", 0.5f);
        unseen.WillRender += () => Assert.Fail("It is behind the camera.");

        Depths();

        Assert.Equal(0.5f, _list.Solid[0].Surface.GetVector("_Fade").X);
    }

    [Fact]
    public void The_sections_of_a_skinned_mesh_follow_their_bones()
    {
        // The second section goes with the second bone. The armour itself is at -50, behind the
        // camera, so its sections can only be seen if they are placed and culled by their bones.
        _mesh.StartSection();
        _mesh.AddTriangle(2, 1, 0);
        var (hip, head) = (SceneObject.Spawn("Hip").At(0, 0, 7), SceneObject.Spawn("Head").At(0, 0, 9));
        SceneObject
            .Spawn("Armour")
            .At(0, 0, -50)
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = _mesh,
                    SharedMaterial = _solid,
                    Bones = [hip.Transform, head.Transform],
                }
            );
        Assert.Equal([7, 9], Depths().Order());

        // A section whose bone is gone drops out, and the other stays.
        head.DestroyNow();
        Assert.Equal([7], Depths());
    }

    [Fact]
    public void A_renderers_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        _solid.SetKeyword("WET").SetFloat("_Outline", 2);
        var renderer = Show(5);

        // Reading Material makes the copy and puts it in the renderer's SharedMaterial, so later
        // reads return that same copy.
        renderer.Material!.Color = Color.Red;

        Assert.Equal(Color.White, _solid.Color);
        Assert.Same(renderer.SharedMaterial, renderer.Material);
        Assert.Equal(
            (Color.Red, 2, true),
            (renderer.Material.Color, renderer.Material.GetFloat("_Outline"), renderer.Material.HasKeyword("WET"))
        );
    }

    [Fact]
    public void Debug_lines_last_for_a_frame_or_for_their_time()
    {
        DebugDraw.IsOn = true;
        DebugDraw.WireBox(Vector3.Zero, Vector3.One, Quaternion.Identity, Color.Red);
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red, seconds: 1);
        // Twelve edges of the box and the one line. Only the line, which was given a time,
        // outlives the next step.
        Assert.Equal(13, DebugDraw.Lines.Distinct().Count());

        Host.Step();
        Assert.Single(DebugDraw.Lines);
        Host.Run(seconds: 1.1);
        Assert.Empty(DebugDraw.Lines);
    }

    private MeshRenderer Show(float depth, Material? material = null) =>
        SceneObject.Spawn("Prop").At(0, 0, depth).Add(new MeshRenderer(_mesh, material ?? _solid));

    /// <summary>
    /// The z of a placement is in M34, and the cast drops fractions, so props need whole depths to
    /// be told apart.
    /// </summary>
    private int[] Depths()
    {
        _list.Fill(new(_camera));
        return [.. _list.Placements.ToArray().Select(placement => (int)placement.M34)];
    }
}
