namespace Veltrane.Client.Guidance;

/// <summary>A scene object, and the key by which hint scripts ask for it.</summary>
public sealed record ClientObjectRegistryEntry(string RegistryId, SceneObject Target);

/// <summary>Shows exactly those of its objects that the active hint asks for.</summary>
public sealed class ClientObjectsRegistry : Component
{
    [Setting]
    internal ClientObjectRegistryEntry[] _entries = [];

    protected override void Update()
    {
        foreach (var (id, target) in _entries)
            target.Active = Services.HintService.ActiveSceneHints.Contains(id);
    }
}
