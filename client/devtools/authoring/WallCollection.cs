namespace Veltrane.Client.DevTools;

/// <summary>What lies on the two sides of a wall.</summary>
public enum WallType
{
    InteriorExterior,
    ExteriorInterior,
    InteriorInterior,
    ExteriorExterior,
}

/// <summary>The looks that a wall can take, by what lies on its two sides.</summary>
public sealed class WallCollection : Asset
{
    [Setting]
    internal SceneObject[] _interiorExterior = [];

    [Setting]
    internal SceneObject[] _exteriorInterior = [];

    [Setting]
    internal SceneObject[] _interiorInterior = [];

    [Setting]
    internal SceneObject[] _exteriorExterior = [];

    /// <summary>Meant: the choice is a draw from the game's own random sequence.</summary>
    public SceneObject? GetWall(WallType wallType)
    {
        var walls = wallType switch
        {
            WallType.InteriorExterior => _interiorExterior,
            WallType.ExteriorInterior => _exteriorInterior,
            WallType.InteriorInterior => _interiorInterior,
            WallType.ExteriorExterior => _exteriorExterior,
            _ => throw new ArgumentOutOfRangeException(nameof(wallType)),
        };
        return walls is [] ? null : walls[Game.Instance.Random(walls.Length)];
    }
}
