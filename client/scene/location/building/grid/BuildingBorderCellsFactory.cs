namespace Veltrane.Client.Scene;

/// <summary>Makes the marks of a building zone: a line along every edge and a cross at every corner.</summary>
public sealed record BuildingBorderCellsFactory(
    int Width,
    int Height,
    float CellWidth,
    float CellHeight,
    SceneObject Cross,
    SceneObject Line
)
{
    /// <returns>Their root, at the zone's lower left corner.</returns>
    public Transform Create()
    {
        var root = SceneObject.Spawn("BorderElements");
        Lay(Line, Width, Height + 1, new(0.5f, 0), yaw: 0);
        Lay(Line, Width + 1, Height, new(0, 0.5f), yaw: 90);
        Lay(Cross, Width + 1, Height + 1, Vector2.Zero, yaw: 0);
        return root.Transform;

        void Lay(SceneObject mark, int columns, int rows, Vector2 shift, float yaw)
        {
            for (var column = 0; column < columns; column++)
            {
                for (var row = 0; row < rows; row++)
                    mark.Instantiate(root)
                        .At(CellWidth * (column + shift.X), 0, CellHeight * (row + shift.Y))
                        .Turned(0, yaw);
            }
        }
    }
}
