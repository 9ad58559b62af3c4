namespace Veltrane.Engine.UI;

/// <summary>Room kept inside the four edges of a rectangle; negative values reach outside it.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Padding(float all) => new(all, all);

    /// <summary>The room at the left, or at the top.</summary>
    public float Lead(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    /// <summary>The room at both ends of an axis together.</summary>
    public float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
