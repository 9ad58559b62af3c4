namespace Veltrane.Client.DevTools;

/// <summary>A labelled place, in scene units, where the player can enter a location.</summary>
public readonly record struct MapToolsPlayerStartPosition(string? Label, Vector3 Position, int Rotation)
{
    private const int HashFactor = 397;

    public override int GetHashCode() =>
        unchecked((((Label?.GetHashCode() ?? 0) * HashFactor) ^ Position.GetHashCode()) * HashFactor ^ Rotation);
}
