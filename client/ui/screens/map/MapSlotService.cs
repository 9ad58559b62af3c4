namespace Veltrane.Client.UI;

/// <summary>Finds the slots of the world map's scene, once for each time that it is loaded.</summary>
public sealed class MapSlotService : AbstractService
{
    public const string TargetSceneName = LoaderTools.WorldMapScene;

    private MapSlot[] _mapSlots = [];

    /// <summary>Empty away from the world map.</summary>
    public MapSlot[] MapSlots => _mapSlots is [] ? _mapSlots = [.. Stage.FindAll<MapSlot>()] : _mapSlots;

    public MapSlot? Find(string? key)
    {
        foreach (var slot in MapSlots)
        {
            if (slot.Key == key)
                return slot;
        }
        return null;
    }

    public override void Initialize()
    {
        Stage.SceneUnloaded -= OnSceneUnloaded;
        Stage.SceneUnloaded += OnSceneUnloaded;
    }

    public override void Close() => _mapSlots = [];

    private void OnSceneUnloaded(string sceneName)
    {
        if (sceneName == TargetSceneName)
            _mapSlots = [];
    }
}
