namespace Veltrane.Client.Scene;

/// <summary>A column and a row of the building grid.</summary>
public readonly record struct CellPosition(int X, int Y)
{
    public string Key => GetKey(X, Y);

    public static string GetKey(int x, int y) => FormattableString.Invariant($"x{x};y{y}");

    public float Distance(CellPosition other) => new Vector2(X - other.X, Y - other.Y).Length();

    public override string ToString() => $"X: {X}, Y: {Y}";
}

/// <summary>What a slot of a cell is for.</summary>
public enum SlotType
{
    Floor,
    Wall,
    Furniture,
}

/// <summary>Which constructions building mode leaves solid while it fades the rest.</summary>
public enum VisualState
{
    Default,
    Walls,
    Furniture,
}
