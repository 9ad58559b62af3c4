/*
 * Sorts its stops by time on construction, so that Evaluate can stop at the first one later than
 * the time asked for.
 */
namespace Veltrane.Engine.Scenes;

/// <summary>Colours blended between stops, usually from 0 to 1. An empty gradient is white.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public Gradient(Color from, Color to)
        : this((0, from), (1, to)) { }

    public IReadOnlyList<(float Time, Color Color)> Stops => _stops;

    public Color Evaluate(float time)
    {
        for (var i = 1; i < _stops.Length; i++)
        {
            // Before the first stop the blend clamps to its colour; stops sharing a time make a
            // hard edge.
            var (from, to) = (_stops[i - 1], _stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return _stops is [.., var last] ? last.Color : Color.White;
    }
}
