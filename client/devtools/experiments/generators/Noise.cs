/*
 * Sums several octaves of Perlin noise for each cell, then stretches the sums to the range from 0
 * to 1. The seed fixes one random shift per octave, so the same seed repeats the same shifts. The
 * stretch needs the extremes of the whole map, so it has to be a second pass after the last sum.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Makes maps of layered Perlin noise.</summary>
public static class Noise
{
    private const int FurthestOffset = 100_000;
    private const float LeastScale = 0.0001f;

    /// <summary>The lowest cell of the map is 0 and the highest is 1.</summary>
    public static float[,] GenerateNoiseMap(
        int mapWidth,
        int mapHeight,
        int seed,
        float scale,
        int octaves,
        float persistance,
        float lacunarity,
        Vector2 offset
    )
    {
        var random = new Random(seed);
        var offsets = new Vector2[octaves];
        for (var i = 0; i < octaves; i++)
            offsets[i] =
                offset
                + new Vector2(
                    random.Next(-FurthestOffset, FurthestOffset),
                    random.Next(-FurthestOffset, FurthestOffset)
                );

        var map = new float[mapWidth, mapHeight];
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var y = 0; y < mapHeight; y++)
        for (var x = 0; x < mapWidth; x++)
        {
            var (amplitude, frequency) = (1f, 1f);
            foreach (var shift in offsets)
            {
                // A scale of zero or less falls back to LeastScale, which keeps the division from
                // failing.
                var point = new Vector2(x, y) / (scale > 0 ? scale : LeastScale) * frequency + shift;
                // Noise from 0 to 1 becomes -1 to 1, so an octave can lower a cell too: 0.25 at
                // amplitude 0.5 adds -0.25.
                map[x, y] += (Maths.PerlinNoise(point.X, point.Y) * 2 - 1) * amplitude;
                (amplitude, frequency) = (amplitude * persistance, frequency * lacunarity);
            }
            (lowest, highest) = (Math.Min(lowest, map[x, y]), Math.Max(highest, map[x, y]));
        }

        for (var y = 0; y < mapHeight; y++)
        for (var x = 0; x < mapWidth; x++)
            map[x, y] = Maths.InverseLerp(lowest, highest, map[x, y]);
        return map;
    }
}
