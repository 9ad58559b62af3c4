namespace Veltrane.Engine.UI;

/// <summary>Cuts the graphics on and below its object to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UIComponent
{
    /// <summary>The radius of the corners; one of half the side or more makes a square mask a circle.</summary>
    [Setting]
    public float CornerRadius
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>How far in from the edge the picture fades.</summary>
    [Setting]
    public float Softness
    {
        get;
        set => Redraw(ref field, value);
    }

    [Setting]
    public Padding Padding
    {
        get;
        set => Redraw(ref field, value);
    }
}

/// <summary>The rounded rectangle, in the root canvas's space, that a batch is cut to, or that is cut out of it.</summary>
public readonly record struct Clip(Rect Area, float Radius = 0, float Softness = 0, bool IsHole = false)
{
    private const float Far = 100_000;

    public static readonly Clip None = new(new(-Far, -Far, 2 * Far, 2 * Far));

    public bool Shows(Vector2 point)
    {
        var half = Area.Size / 2;
        var radius = Math.Clamp(Math.Min(half.X, half.Y), 0, Math.Max(0, Radius));
        var outside = Vector2.Max(Vector2.Abs(point - Area.Center) - half + new Vector2(radius), Vector2.Zero);
        return outside.Length() <= radius != IsHole;
    }
}
