namespace Veltrane.Model.World;

/// <summary>Makes the path finders of a location's pool, one kind for each wall layer.</summary>
public sealed class PathFinderLocationFactory(MPoint size, WallMapRepository wallMapRepository)
    : IFactory<string, PathFinderLocation>
{
    public PathFinderLocation Create(string key) =>
        new(
            size,
            wallMapRepository.GetWallMap(key) ?? throw new KeyNotFoundException($"The location has no wall map [{key}]")
        );
}
