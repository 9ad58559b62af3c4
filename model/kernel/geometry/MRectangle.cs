namespace Veltrane.Model.Kernel;

/// <summary>An axis-aligned block of cells.</summary>
public readonly record struct MRectangle(int MinX, int MinY, int Width, int Height)
{
    /// <summary>The square of the cells within <paramref name="radius"/> of the centre on each axis.</summary>
    public MRectangle(MPoint center, int radius)
        : this(center.X - radius, center.Y - radius, 2 * radius + 1, 2 * radius + 1) { }

    public static MRectangle Zero => default;

    public bool IsEqual(MRectangle other) => this == other;

    /// <summary>Both bounds count as inside, which is one column and one row more than <see cref="Points"/> covers.</summary>
    public bool IsInside(MPoint point) =>
        point.X >= MinX && point.X <= MinX + Width && point.Y >= MinY && point.Y <= MinY + Height;

    /// <summary>Every cell, column by column.</summary>
    public IEnumerable<MPoint> Points()
    {
        for (var column = 0; column < Width; column++)
        for (var row = 0; row < Height; row++)
            yield return new MPoint(MinX + column, MinY + row);
    }

    /// <summary>The cells that are not inside the other rectangle.</summary>
    public IEnumerable<MPoint> Complement(MRectangle? other) => Points().Where(point => other?.IsInside(point) != true);
}
