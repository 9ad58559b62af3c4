using Veltrane.Client.UI;
using Veltrane.Content.Map;
using Veltrane.Content.Places;

namespace Veltrane.Content.Tests;

public sealed class WorldMapTests
{
    /// <summary>
    /// The longest stretch of the river that a way may cross, in metres of the map. The river is 4 m wide and the way's
    /// points lie 3 m apart, a stretch counting each step with either end in the water: a square crossing measures 5 to 9 m,
    /// one well aslant about 12 m, and a way that follows the river for a while 20 m and more.
    /// </summary>
    private const float LongestCrossing = 12.5f;

    /// <summary>The same for a way from home or the pass, which a newcomer takes first: the river, nearly square.</summary>
    private const float LongestCrossingFromTheStart = 9;

    /// <summary>
    /// The dotted way that a journey draws on the world map, between any two places and either way round, crosses the
    /// river at most once where it must, and runs over the land otherwise, clear of the lake and the pond: drawn along
    /// the river, the way to the Rookery lay on the water for half its length from the pass, and the way between Redstep
    /// and the Rookery ran across the lake.
    /// </summary>
    [Fact]
    public void Every_way_on_the_map_crosses_the_water_at_most_once_and_briefly()
    {
        var land = WorldMapLand.Land();
        // The first water is the river, which some ways must cross; the others are the lake and the pond, which none may.
        var river = land.Waters[0];
        var stillWaters = land.Waters.Skip(1).ToList();
        var curve = WorldMapScene.MovementCurve();
        List<string> wet = [];
        foreach (var from in WorldMapLand.Landmarks)
        foreach (var to in WorldMapLand.Landmarks.Where(landmark => landmark != from))
        {
            var points = MapClientLib.GetAllPathPoints(Doorstep(from), Doorstep(to), curve, MapPathView.PointByUnit);
            if (points.Any(point => stillWaters.Exists(water => water.DistanceTo(point.XZ) < 0)))
                wet.Add($"{from.Slot} to {to.Slot}: across the lake or the pond");
            // The stretches of the way that lie over the river, in metres.
            List<float> stretches = [];
            var wasWet = false;
            for (var i = 1; i < points.Length; i++)
            {
                var isWet = river.DistanceTo(points[i - 1].XZ) < 0 || river.DistanceTo(points[i].XZ) < 0;
                if (isWet && !wasWet)
                    stretches.Add(0);
                if (isWet)
                    stretches[^1] += Vector3.Distance(points[i - 1], points[i]);
                wasWet = isWet;
            }
            var longest = from.Slot is "Home_slot" or "pass" ? LongestCrossingFromTheStart : LongestCrossing;
            if (stretches.Count > 1 || stretches.Exists(metres => metres > longest))
                wet.Add(
                    $"{from.Slot} to {to.Slot}: {string.Join(", ", stretches.Select(metres => $"{metres:0.0} m"))} over the river"
                );
        }
        Assert.True(wet is [], string.Join("\n", wet));

        static Vector3 Doorstep(MapLandmark landmark) =>
            landmark.Position + new Vector3(landmark.Aside, 0, -landmark.Doorstep);
    }
}
