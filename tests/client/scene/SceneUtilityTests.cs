/*
 * Covers four separate scene helpers: the depth-limited child search, random directions on the
 * unit sphere, timed destruction and the speedometer. The tests share no state; the search builds
 * its own small tree, where Marker tells children of equal name apart.
 */
using Veltrane.Client.Scene;
using Veltrane.Engine.Scenes;

namespace Veltrane.Client.Tests;

/// <summary>The small helpers of the scene that the views and effects share.</summary>
public sealed class SceneUtilityTests : ClientTest
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "direct")]
    [InlineData(2, "deep")]
    [InlineData(3, "deep")]
    public void A_child_is_searched_depth_first_no_deeper_than_asked(int maxDepth, string? found)
    {
        // At depth 1 the two direct hands are in reach and the first wins; from depth 2 the one
        // under Arm wins, as Arm is searched through before its later siblings.
        var root = new SceneObject(
            "Root",
            new SceneObject("Arm", new SceneObject("Hand", new Marker("deep"))),
            new SceneObject("Hand", new Marker("direct")),
            new SceneObject("Hand", new Marker("later"))
        );
        Assert.Equal(found, root.Transform.FindChildRecursively("Hand", maxDepth)?.Get<Marker>()?.Which);
        Assert.Null(((Transform?)null).FindChildRecursively("Hand", 5));
    }

    [Fact]
    public void Random_directions_keep_within_their_cone_and_ring()
    {
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(Vector3.UnitZ, UnitSphereLib.GetPointOnCap(0));
            // Both bounds at 90 degrees leave just the equator, where Z is 0.
            var flat = UnitSphereLib.GetPointOnRing(90, 90);
            Assert.Equal(0, flat.Z, 5);
            Assert.Equal(1, flat.Length(), 5);
            // Within 30 degrees of Z the dot product is at least cos 30, about 0.866.
            Assert.InRange(
                Vector3.Dot(UnitSphereLib.GetPointOnCap(30), Vector3.UnitZ),
                MathF.Cos(MathF.PI / 6) - 1e-5f,
                1
            );
        }
    }

    [Fact]
    public void A_timed_object_goes_in_the_first_frame_at_its_time()
    {
        var doomed = SceneObject.Spawn("Spark", null, new DestroyWithDelay());
        // The default delay runs out between 9.9 s and six frames later.
        Host.Run(9.9);
        Assert.True(doomed.IsAlive());
        Host.Step(6);
        Assert.False(doomed.IsAlive());
    }

    [Fact]
    public void A_speedometer_without_a_recent_tick_reads_zero() =>
        Assert.Equal(0, new SceneObject("Meter").Add<Speedometer>().AvgSpeed);

    private sealed class Marker(string which) : Component
    {
        public string Which { get; } = which;
    }
}
