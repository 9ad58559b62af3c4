/*
 * Measures what a single ray costs by timing batches of random rays against two scenes, a scatter
 * of boxes and capsules and one mesh of uneven ground. Each scene lives in a HeadlessHost that is
 * disposed once it has been measured. The rays are made beforehand, so that MicrosecondsEach times
 * the casting alone and then divides by the batch.
 */
using System.Numerics;
using Veltrane.Engine.Physics;
using Veltrane.Engine.Rendering;
using Veltrane.Engine.Scenes;

namespace Veltrane.Benchmarks;

/// <summary>What a ray costs.</summary>
internal static class PhysicsBenchmarks
{
    private const int Rays = 1000;

    [Benchmark("engine")]
    public static IEnumerable<Figure> RayAmongColliders()
    {
        // Each size is measured several times in turn, and its best is kept, so that a busy spell spoils neither.
        var rounds = Enumerable.Range(0, 5).Select(_ => (Few: RayAmong(1000), Many: RayAmong(10_000))).ToList();
        var (few, many) = (rounds.Min(round => round.Few), rounds.Min(round => round.Many));
        yield return new("A ray among 10,000 colliders", many, "µs");
        yield return new("  against one among 1,000", many / few, "x", AtMost: 2);
    }

    [Benchmark("engine")]
    public static IEnumerable<Figure> GroundHeight()
    {
        // 128 by 128 quads of two triangles each make the 32,768 that the label names, so the two
        // change together.
        const int Side = 128;
        using var host = new HeadlessHost();
        var mesh = new Mesh();
        for (var x = 0; x < Side; x++)
        for (var z = 0; z < Side; z++)
            mesh.AddQuad(At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z));
        var ground = SceneObject.Spawn("Ground").Add(new MeshCollider { Mesh = mesh });
        Ray[] rays = [.. Enumerable.Range(0, Rays).Select(_ => new Ray(Somewhere(Side, height: 100), Vector3.Down))];

        yield return new("The height of a ground of 32,768 triangles", MicrosecondsEach(CastAll), "µs");
        yield return new("  allocates", Measure.BytesAllocated(CastAll), "bytes", AtMost: 0);

        void CastAll()
        {
            foreach (var ray in rays)
                ground.Raycast(ray, out _);
        }

        // Neighbouring quads ask for a shared corner with the same coordinates and get the same
        // height, so the ground has no gaps.
        static Vertex At(float x, float z) =>
            new(new(x, 3 * Maths.PerlinNoise(x / 9, z / 9), z), Vector2.Zero, Color.White);
    }

    // A larger place, as densely furnished, with shots of the same range.
    private static double RayAmong(int colliders)
    {
        // Each collider has 16 square units on average: 1,000 give a side of about 126, and 10,000
        // one of 400. A ray of fixed range then passes about as many in either place, and the
        // ratio shows what a larger world costs.
        const float Spacing = 4;
        const float Range = 30;
        using var host = new HeadlessHost();
        var side = MathF.Sqrt(colliders) * Spacing;
        for (var i = 0; i < colliders; i++)
            SceneObject
                .Spawn("Prop", null, i % 2 == 0 ? new BoxCollider() : new CapsuleCollider())
                .At(Somewhere(side, 0));
        Ray[] rays =
        [
            .. Enumerable
                .Range(0, Rays)
                .Select(i => new Ray(Somewhere(side, 0.2f), Quaternion.Euler(0, i, 0) * Vector3.Forward)),
        ];
        return MicrosecondsEach(() => Array.ForEach(rays, ray => PhysicsWorld.Raycast(ray, out _, Range)));
    }

    /// <summary>
    /// A batch of 2 ms is 2,000 µs, which over 1,000 rays is 2 µs each.
    /// </summary>
    private static double MicrosecondsEach(Action castAll) => Measure.Milliseconds(castAll) * 1000 / Rays;

    private static Vector3 Somewhere(float side, float height) =>
        new(EngineRandom.Range(0, side), height, EngineRandom.Range(0, side));
}
