using Veltrane.Client.UI;
using Veltrane.Content.Map;
using Veltrane.Content.Places;

namespace Veltrane.Content.Tests;

public sealed class WorldMapTests
{
    /// <summary>
    /// The dotted way that a journey to the Rookery draws on the world map, from every other place, crosses the river
    /// once where it must and runs over the land on either side: drawn along the river, it lay on the water for half its
    /// length from the pass.
    /// </summary>
    [Fact]
    public void The_way_to_the_Rookery_crosses_the_river_once_and_keeps_out_of_it_otherwise()
    {
        const float LongestCrossing = 12;
        var land = WorldMapLand.Land();
        var curve = WorldMapScene.MovementCurve();
        var camp = Doorstep("camp");
        List<string> wet = [];
        foreach (var from in WorldMapLand.Landmarks.Where(landmark => landmark.Slot != "camp"))
        {
            var points = MapClientLib.GetAllPathPoints(Doorstep(from.Slot), camp, curve, MapPathView.PointByUnit);
            // The stretches of the way that lie over the water, in metres.
            List<float> stretches = [];
            var wasWet = false;
            for (var i = 1; i < points.Length; i++)
            {
                var isWet = land.DistanceToWater(points[i - 1]) < 0 || land.DistanceToWater(points[i]) < 0;
                if (isWet && !wasWet)
                    stretches.Add(0);
                if (isWet)
                    stretches[^1] += Vector3.Distance(points[i - 1], points[i]);
                wasWet = isWet;
            }
            if (stretches.Count > 1 || stretches.Exists(metres => metres > LongestCrossing))
                wet.Add(
                    $"{from.Slot}: {string.Join(", ", stretches.Select(metres => $"{metres:0} m"))} over the water"
                );
        }
        Assert.True(wet is [], string.Join("\n", wet));

        static Vector3 Doorstep(string slot)
        {
            var landmark = WorldMapLand.Landmarks.Single(each => each.Slot == slot);
            return landmark.Position + new Vector3(landmark.Aside, 0, -landmark.Doorstep);
        }
    }
}
