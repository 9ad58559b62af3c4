namespace Veltrane.Model.Kernel;

/// <summary>A side of a grid cell.</summary>
public enum MOrientation
{
    Right,
    Top,
    Left,
    Bottom,
}

/// <summary>One side of one grid cell, where a wall can stand.</summary>
public readonly record struct Wall(int x, int y, MOrientation orientation)
{
    public Wall(MPoint cell, MOrientation orientation)
        : this(cell.X, cell.Y, orientation) { }
}
