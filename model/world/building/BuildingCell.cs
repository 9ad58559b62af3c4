namespace Veltrane.Model.World;

/// <summary>What is built in one cell of the building grid, and on its upper and left edges.</summary>
public sealed class BuildingCell(MPoint position)
{
    /// <summary>The cell's column and row.</summary>
    public MPoint Position { get; } = position;

    public ILocationObject? Gardenbed { get; internal set; }

    public ILocationObject? Floor { get; internal set; }

    public ILocationObject? TopWall { get; internal set; }

    public ILocationObject? LeftWall { get; internal set; }

    public bool IsFloor => Floor is not null;

    public bool IsGardenbed => Gardenbed is not null;
}
