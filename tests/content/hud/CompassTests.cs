using Veltrane.Content.Hud;

namespace Veltrane.Content.Tests;

public sealed class CompassTests
{
    /// <summary>
    /// Only the head may reach out from the hub: any part of the needle showing behind it reads as a second head, and a
    /// player who took it for the head walked the other way.
    /// </summary>
    [Fact]
    public void The_compass_needle_shows_nothing_behind_its_hub()
    {
        using var host = new HeadlessHost();
        var needle = Compass.Arrow().Require<MeshRenderer>().Mesh!;

        var tail = float.MaxValue;
        foreach (var vertex in needle.Vertices)
            tail = MathF.Min(tail, vertex.Position.Z);

        Assert.True(tail >= -Compass.HubRadius, $"The needle reaches {-tail:0.00} behind the middle, out of its hub.");
    }
}
