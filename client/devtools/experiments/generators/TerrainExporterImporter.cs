namespace Veltrane.Client.DevTools;

/// <summary>Turns the trees that were painted onto a terrain into objects of their own.</summary>
public sealed class TerrainExporterImporter : Component
{
    [Setting]
    internal Vector3 _size = Vector3.One;

    [Setting]
    internal SceneObject[] _treePrototypes = [];

    /// <summary>Each tree's prototype, and its place in shares of the terrain's size.</summary>
    [Setting]
    internal (int Prototype, Vector3 Position)[] _trees = [];

    /// <summary>The density of each layer of grass, cell by cell.</summary>
    [Setting]
    internal int[][] _detailLayers = [];

    public void ExportTreesToPng()
    {
        var holder = SceneObject.AddChild("trees");
        foreach (var (prototype, position) in _trees)
            _treePrototypes[prototype].Instantiate(Transform.Position + position * _size, Quaternion.Identity, holder);
    }

    /// <summary>The thinnest and the thickest growth of each layer.</summary>
    public (int Least, int Most)[] ExportDetailsToPng() =>
        [
            .. _detailLayers
                .Select(layer => layer.Where(density => density != 0).DefaultIfEmpty())
                .Select(growth => (growth.Min(), growth.Max())),
        ];
}
