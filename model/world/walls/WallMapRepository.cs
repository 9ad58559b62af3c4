using System.Collections;

namespace Veltrane.Model.World;

/// <summary>A location's wall layers by name, and the bookkeeping of the walls that its objects add to them.</summary>
public sealed class WallMapRepository : IEncodable, IDisposable, IReadOnlyCollection<KeyValuePair<string, WallMap>>
{
    private readonly OrderedDictionary<string, WallMap> _wallMaps;
    private readonly Dictionary<ILocationObject, Placement> _wallObjects = [];

    /// <summary>How many objects hold each side closed.</summary>
    private readonly Dictionary<(WallMap Layer, Wall Side), int> _holders = [];

    public WallMapRepository(IEnumerable<KeyValuePair<string, WallMap>> wallMaps) => _wallMaps = new(wallMaps);

    public WallMapRepository(IDecoder decoder)
    {
        _wallMaps = [];
        decoder.DecodeDictionary("WallMaps", _wallMaps, layer => new WallMap(layer));
    }

    public int Count => _wallMaps.Count;

    /// <summary>The row of sides that an object closes in a layer, centred on its cell and on the edge nearer to it.</summary>
    public static IEnumerable<Wall> GetWalls(ILocationObject obj, WallMap wallMap, WallConfig wallConfig) =>
        GetWalls(obj.Position, obj.Orientation, wallMap.AtomsPerCell, wallConfig);

    /// <inheritdoc cref="GetWalls(ILocationObject, WallMap, WallConfig)"/>
    public static IEnumerable<Wall> GetWalls(
        MPoint position,
        MOrientation orientation,
        int atomsPerCell,
        WallConfig wallConfig
    )
    {
        var cell = position / atomsPerCell;
        var inCell = position - cell * atomsPerCell;
        var direction = orientation is MOrientation.Right or MOrientation.Top ? 1 : -1;
        var median = wallConfig.Walls.Count / 2;
        for (var i = 0; i < wallConfig.Walls.Count; i++)
        {
            if (wallConfig.Walls[i] < 1)
                continue;

            var offset = direction * (i - median);
            yield return orientation is MOrientation.Right or MOrientation.Left
                ? new Wall(
                    cell.X,
                    cell.Y + offset,
                    2 * inCell.X > atomsPerCell ? MOrientation.Right : MOrientation.Left
                )
                : new Wall(
                    cell.X + offset,
                    cell.Y,
                    2 * inCell.Y > atomsPerCell ? MOrientation.Top : MOrientation.Bottom
                );
        }
    }

    public WallMap? GetWallMap(string? layer) =>
        layer is not null && _wallMaps.TryGetValue(layer, out var wallMap) ? wallMap : null;

    /// <summary>A missing layer is made empty, with the cells of the walk layer.</summary>
    public WallMap EnsureWallMapExists(string layerId)
    {
        if (GetWallMap(layerId) is { } existing)
            return existing;

        var walk = _wallMaps[WallMap.WalkMapType];
        return _wallMaps[layerId] = new WallMap(walls: null, walk.Size, walk.AtomsPerCell);
    }

    public void AddWalls(ILocationObject obj)
    {
        if (obj.TemplateIdRef.WallHash.Count > 0 && !_wallObjects.ContainsKey(obj))
            Place(obj, new Placement(SidesOf(obj), IsMoved: false));
    }

    /// <summary>Opens the sides that the object closed, wherever it stands now, except those that another object holds too.</summary>
    /// <remarks>A moved object leaves the saved walls under it standing, since they were never its own.</remarks>
    public void RemoveWalls(ILocationObject obj)
    {
        if (_wallObjects.Remove(obj, out var placement))
            Release(placement, keepSavedWalls: placement.IsMoved);
    }

    /// <summary>Carries an object's walls after it, when it has been teleported or turned.</summary>
    public void MoveWalls(ILocationObject obj)
    {
        if (obj.TemplateIdRef.WallHash.Count == 0 || !_wallObjects.TryGetValue(obj, out var placement))
            return;

        var sides = SidesOf(obj);
        if (sides.SequenceEqual(placement.Sides))
            return;

        // Saved bits under an object's first place may be its own. Those that it is dragged across never are.
        Release(placement, keepSavedWalls: placement.IsMoved);
        Place(obj, new Placement(sides, IsMoved: true));
    }

    public void Encode(IEncoder encoder) => encoder.Encode("WallMaps", _wallMaps);

    public void Dispose()
    {
        _wallObjects.Clear();
        _holders.Clear();
        foreach (var layer in _wallMaps.Values)
            layer.Dispose();
    }

    public IEnumerator<KeyValuePair<string, WallMap>> GetEnumerator() => _wallMaps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private List<(WallMap Layer, Wall Side)> SidesOf(ILocationObject obj)
    {
        List<(WallMap, Wall)> sides = [];
        foreach (var (layerId, wallId) in obj.TemplateIdRef.WallHash)
        {
            var layer = EnsureWallMapExists(layerId);
            sides.AddRange(GetWalls(obj, layer, Globals.Configs.WallTable[wallId]).Select(side => (layer, side)));
        }
        return sides;
    }

    private void Place(ILocationObject obj, Placement placement)
    {
        _wallObjects[obj] = placement;
        foreach (var (layer, side) in placement.Sides)
        {
            CountHolders(layer, side, change: 1);
            layer.AddWall(side.x, side.y, side.orientation);
        }
    }

    private void Release(Placement placement, bool keepSavedWalls)
    {
        foreach (var (layer, side) in placement.Sides)
        {
            var isStillHeld = CountHolders(layer, side, change: -1) > 0;
            if (!isStillHeld && !(keepSavedWalls && layer.HasSavedWall(side.x, side.y, side.orientation)))
                layer.RemoveWall(side.x, side.y, side.orientation);
        }
    }

    private int CountHolders(WallMap layer, Wall side, int change)
    {
        var key = (layer, side.AsLeftOrBottom());
        return _holders[key] = _holders.GetValueOrDefault(key) + change;
    }

    /// <summary>The sides that one object has closed.</summary>
    private sealed record Placement(List<(WallMap Layer, Wall Side)> Sides, bool IsMoved);
}
