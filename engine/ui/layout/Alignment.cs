namespace Veltrane.Engine.UI;

/// <summary>One of nine places in a rectangle, in reading order.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>One of the two directions of an interface; its number is the index of a vector's component.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Alignments as numbers.</summary>
public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The place as an anchor or pivot: (0, 0) is bottom left.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

        /// <summary>The share of the spare room that goes before the content: to its left, or above it.</summary>
        public float Lead(Axis axis) => axis == Axis.Horizontal ? alignment.Point.X : 1 - alignment.Point.Y;
    }
}
