/*
 * Checks the queries of the physics world: raycasts, sphere sweeps and box overlaps, against
 * distances worked out by hand or by a simpler exact method. Most tests place solids with Put and
 * cast the shared ray Ahead along +z from the origin. No test steps the host, so a query has to
 * see objects as they stand at the moment of the call. Slope builds the ground mesh used here and
 * by the rigid body tests.
 */
using CsCheck;

namespace Veltrane.Engine.Tests;

public sealed class CastTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    /// <summary>
    /// Distances to the near surface of a solid centred at z = 10 and scaled by 2. The box has a
    /// half size of 1, so 10 - 2 = 8; the sphere's radius of 0.5 gives 9; the box turned by 45
    /// degrees points an edge at the ray, half a diagonal, 2 * sqrt(2), before its centre.
    /// </summary>
    public static TheoryData<string, float> Solids =>
        new()
        {
            { "box", 8 },
            { "sphere", 9 },
            { "capsule", 8 },
            { "turned box", 10 - 2 * MathF.Sqrt(2) },
        };

    /// <summary>A square of ground, 40 m wide, that rises by a tenth of x.</summary>
    internal static Mesh Slope(float rise = 0.1f)
    {
        var mesh = new Mesh();
        // Twenty by twenty quads of 2 m, with corners in clockwise order seen from above. That
        // order makes the ground face up; reversed, rays from above would pass through it.
        for (var x = -20; x < 20; x += 2)
        for (var z = -20; z < 20; z += 2)
            mesh.AddQuad(At(x, z), At(x, z + 2), At(x + 2, z + 2), At(x + 2, z));
        return mesh;

        Vertex At(float x, float z) => new(new(x, x * rise, z), Vector2.Zero, Color.White);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Rays_and_spheres_meet_a_scaled_solid_at_its_surface(string kind, float distance)
    {
        // Direction 2 lays the capsule along z, so the ray meets its rounded end and not its side.
        Collider collider = kind switch
        {
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Direction = 2 },
            _ => new BoxCollider { Size = new(2) },
        };
        Put(collider, z: 10).SceneObject.Scaled(2).Turned(0, kind == "turned box" ? 45 : 0);

        Assert.True(PhysicsWorld.Raycast(Ahead, out var hit));
        Assert.Same(collider, hit.Collider);
        AssertNear(new(0, 0, distance), hit.Point);
        var swept = Assert.Single(PhysicsWorld.SphereCastAll(Ahead, 0.5f));
        // The sphere's centre stops one radius before the surface, while the point reported is the
        // same one the ray found.
        Assert.Equal(distance - 0.5f, swept.Distance, 1e-3f);
        AssertNear(hit.Point, swept.Point);
        AssertNear(Vector3.Back, swept.Normal);
        // A limit just short of the surface must give no hit.
        Assert.False(PhysicsWorld.Raycast(Ahead, out _, distance - 0.01f));
    }

    /// <summary>
    /// Random rays are compared with the slab of an unturned box, where its bounds are the exact
    /// shape. The single thread matters because the samples spawn into one shared scene.
    /// </summary>
    [Fact]
    public void A_ray_agrees_with_the_exact_answer_for_any_box() =>
        Gen.Float[-6, 6]
            .Array[6]
            .Sample(
                n =>
                {
                    var box = Put(new BoxCollider { Size = new(1, 3, 5) }, z: 0);
                    // Origins have z from 3 to 15, beyond the box's half depth of 2.5, so no ray
                    // starts inside. Aim points lie within 2 of the centre on each axis, which
                    // gives both hits and misses.
                    var ray = new Ray(
                        new(n[0], n[1], n[2] + 9),
                        new Vector3(n[3], n[4], n[5]) / 3 - new Vector3(n[0], n[1], n[2] + 9)
                    );
                    var isHit = box.Raycast(ray, out var hit);
                    // Rays that pass within about 0.01 of the box's outline are left undecided,
                    // since rounding may turn them either way. A ray that hits the shrunken box
                    // must hit at the exact distance; one that misses the grown box must miss.
                    if (ray.Hits(box.Bounds.Expanded(-0.01f), out _) && ray.Hits(box.Bounds, out var exact))
                        Assert.Equal(exact, hit.Distance, 0.02f);
                    else if (!ray.Hits(box.Bounds.Expanded(0.01f), out _))
                        Assert.False(isHit);
                    box.SceneObject.DestroyNow();
                },
                iter: 500,
                threads: 1
            );

    [Fact]
    public void A_collider_is_found_where_its_parent_has_just_taken_it_and_not_while_it_is_off()
    {
        var cart = SceneObject.Spawn("Cart");
        var box = cart.AddChild("Box", new BoxCollider()).At(0, 0, 5).Require<BoxCollider>();
        Assert.True(PhysicsWorld.Raycast(Ahead, out _));

        // Only the parent moves, yet the child's collider has to be gone from the ray at once,
        // without a step.
        cart.At(50, 0, 0);
        Assert.False(PhysicsWorld.Raycast(Ahead, out _));
        cart.At(60, 0, 0);
        // The cart's 60 and the centre's -60 cancel out, so the box is back on the ray at z = 5,
        // provided both changes are noticed.
        box.Center = new(-60, 0, 0);
        Assert.True(PhysicsWorld.Raycast(Ahead, out _));

        cart.Active = false;
        Assert.False(PhysicsWorld.Raycast(Ahead, out _) || box.Raycast(Ahead, out _));
        cart.Active = true;
        Assert.True(PhysicsWorld.Raycast(Ahead, out _));
        cart.DestroyNow();
        Assert.False(PhysicsWorld.Raycast(Ahead, out _));
    }

    [Fact]
    public void Casts_filter_by_layer_and_trigger_and_a_full_buffer_keeps_the_nearest()
    {
        var far = Put(new BoxCollider(), z: 9);
        var trigger = Put(new BoxCollider { IsTrigger = true }, z: 3);
        var middle = Put(new BoxCollider(), z: 6);
        far.SceneObject.Layer = "HitTarget";

        // The solids were spawned at 9, 3 and 6, so this order can only come from sorting by
        // distance.
        Assert.Equal([trigger, middle, far], PhysicsWorld.RaycastAll(Ahead).Select(hit => hit.Collider));
        Assert.True(PhysicsWorld.Raycast(Ahead, out var solid, triggers: false));
        Assert.True(PhysicsWorld.Raycast(Ahead, out var target, layers: LayerMask.Of("HitTarget")));
        Assert.Equal((middle, far), (solid.Collider, target.Collider));

        // Three colliders compete for two places. The farthest was spawned first, so filling the
        // buffer in order of creation would keep the wrong one.
        var buffer = new RayHit[2];
        Assert.Equal(2, PhysicsWorld.SphereCastAll(Ahead, 0.2f, buffer, 20));
        Assert.DoesNotContain(far, buffer.Select(hit => hit.Collider));
    }

    [Fact]
    public void A_sphere_that_starts_inside_reports_zeros_and_a_ray_reports_nothing()
    {
        // The origin is 1 from the centre of a sphere of radius 2. The sweep's start is also the
        // zero point here, so the zero Point fits either reading.
        Put(new SphereCollider { Radius = 2 }, z: 1);
        var hit = Assert.Single(PhysicsWorld.SphereCastAll(Ahead, 0.3f, 5));
        Assert.Equal((0, Vector3.Zero), (hit.Distance, hit.Point));
        Assert.False(PhysicsWorld.Raycast(Ahead, out _));
    }

    [Fact]
    public void The_ground_has_a_height_everywhere_also_on_its_seams_and_under_a_scale()
    {
        var ground = Put(new MeshCollider { Mesh = Slope() }, z: 0);
        ground.SceneObject.At(0, 3, 0).Scaled(2, 4, 2);
        // Mesh x is half of world x, so the height is 3 + x / 2 * 0.1 * 4 = 3 + 0.2x. The diagonal
        // x = z runs through the corners of quads every 4 m and ends on the rim at 40.
        for (var x = -40f; x <= 40; x += 0.5f)
        {
            Assert.True(ground.Raycast(new(new(x, 100, x), Vector3.Down), out var hit));
            AssertNear(new(x, 3 + x * 0.2f, x), hit.Point);
            AssertNear(new Vector3(-0.2f, 1, 0).Normalized, hit.Normal);
        }

        Assert.False(ground.Raycast(new(new(41, 100, 0), Vector3.Down), out _));
        // From below, the ray meets only the backs of triangles, which do not count.
        Assert.False(ground.Raycast(new(new(0, -9, 0), Vector3.Up), out _));
        var swept = Assert.Single(PhysicsWorld.SphereCastAll(new(new(0, 10, 0), Vector3.Down), 1, 20));
        // A ball of radius 1 touches a slope of 0.2 when its centre is sqrt(1 + 0.04) above the
        // ground straight below it. The ground at x = 0 is at 3, so it travels 10 - 3 - 1.02,
        // about 5.98.
        Assert.Equal(7 - MathF.Sqrt(1.04f), swept.Distance, 1e-3f);
    }

    [Fact]
    public void An_overlap_goes_by_shapes_and_not_by_their_bounds()
    {
        var inside = Put(new SphereCollider(), z: 2);
        inside.SceneObject.At(2, 0, 2);
        Put(new SphereCollider(), z: 0).SceneObject.At(-2, 0, 2);

        var found = new Collider[10];
        // The sizes are half extents: turned by 45 degrees, the box reaches 4 m along the diagonal
        // to (2, 0, 2). The sphere at (-2, 0, 2) is within the turned box's bounds, which reach
        // about 2.97, but well clear of the box itself.
        Assert.Equal(1, PhysicsWorld.OverlapBox(Vector3.Zero, new(0.2f, 1, 4), Quaternion.Euler(0, 45, 0), found));
        Assert.Same(inside, found[0]);
    }

    private static Collider Put(Collider collider, float z) =>
        SceneObject.Spawn("Solid", null, collider).At(0, 0, z).Require<Collider>();
}
