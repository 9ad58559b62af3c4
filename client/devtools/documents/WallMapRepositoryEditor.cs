/*
 * Holds a location's wall layers by name and changes them as objects are placed or taken away.
 * AddWalls and RemoveWalls share ProcessWalls, which finds the layers that the object's template
 * has walls in and applies the change to those maps in place, wall by wall.
 */
using System.Collections;

namespace Veltrane.Client.DevTools;

/// <summary>The wall layers of a location document, by name.</summary>
public sealed class WallMapRepositoryEditor(Dictionary<string, WallMapEditor> wallMaps)
    : IEncodable,
        IEnumerable<KeyValuePair<string, WallMapEditor>>
{
    public WallMapRepositoryEditor(IDecoder decoder)
        : this(
            decoder
                .DecodeDictionary("WallMaps")
                .ToDictionary(layer => layer.Key, layer => new WallMapEditor(layer.Value))
        ) { }

    /// <summary>
    /// An unknown layer gives null here, whereas ProcessWalls needs the layer to exist.
    /// </summary>
    public WallMapEditor? GetWallMap(string layer) => wallMaps.GetValueOrDefault(layer);

    public void AddWalls(ILocationObject placed) =>
        ProcessWalls(placed, static (map, wall) => map.AddWall(wall.x, wall.y, wall.orientation));

    public void RemoveWalls(ILocationObject placed) =>
        ProcessWalls(placed, static (map, wall) => map.RemoveWall(wall.x, wall.y, wall.orientation));

    public void Encode(IEncoder encoder) => encoder.Encode("WallMaps", wallMaps);

    public IEnumerator<KeyValuePair<string, WallMapEditor>> GetEnumerator() => wallMaps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ProcessWalls(ILocationObject placed, Action<WallMapEditor, Wall> change)
    {
        // Each entry pairs a layer with a key of WallTable. The layer must be in wallMaps, as its
        // indexer throws for a missing key.
        foreach (var (layer, wallKey) in placed.TemplateIdRef.WallHash)
        {
            // Walls are worked out anew for each layer, because layers may differ in atoms per
            // cell.
            var map = wallMaps[layer];
            // The game's own rule, so that the tool and the game never disagree about a wall.
            foreach (
                var wall in WallMapRepository.GetWalls(
                    placed.Position,
                    placed.Orientation,
                    map.AtomsPerCell,
                    Globals.Configs.WallTable[wallKey]
                )
            )
                change(map, wall);
        }
    }
}
