namespace Veltrane.Model.World;

/// <summary>Every wall has two names, one from each of the cells it parts.</summary>
internal static class WallExtensions
{
    /// <summary>The same wall as the cell on its other side names it.</summary>
    public static Wall Opposite(this Wall wall) =>
        wall.orientation switch
        {
            MOrientation.Right => new Wall(wall.x + 1, wall.y, MOrientation.Left),
            MOrientation.Top => new Wall(wall.x, wall.y + 1, MOrientation.Bottom),
            MOrientation.Left => new Wall(wall.x - 1, wall.y, MOrientation.Right),
            _ => new Wall(wall.x, wall.y - 1, MOrientation.Top),
        };

    /// <summary>The one name under which the wall is stored and counted.</summary>
    public static Wall AsLeftOrBottom(this Wall wall) =>
        wall.orientation is MOrientation.Right or MOrientation.Top ? wall.Opposite() : wall;
}
