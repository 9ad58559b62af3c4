using Newtonsoft.Json;

namespace Veltrane.Client.UI;

/// <summary>Where each slot was when the player last travelled by it, so that a journey keeps its ends if a slot moves.</summary>
public sealed class ClientSlotPositions
{
    public const string PrefsKey = "ClientSlotPositions";

    private readonly IPlayerSettingsStorage _storage;
    private readonly Dictionary<string, StoredPoint> _positions;

    public ClientSlotPositions(IPlayerSettingsStorage storage) =>
        (_storage, _positions) = (storage, storage.GetJson<Dictionary<string, StoredPoint>>(PrefsKey) ?? []);

    public static ClientSlotPositions Create() => new(Services.UserSettingsStorage);

    /// <summary>A slot that is asked for the first time is saved where its icon stands.</summary>
    public Vector3 GetSlotPosition(string slotKey)
    {
        if (_positions.TryGetValue(slotKey, out var saved))
            return new(saved.X, saved.Y, saved.Z);

        var position = MapClientLib.GetIconPosition(slotKey);
        SavePosition(slotKey, position);
        return position;
    }

    /// <summary>Returns the position that it replaces.</summary>
    public Vector3 SetSlotPosition(string slotKey, Vector3 position)
    {
        var old = GetSlotPosition(slotKey);
        SavePosition(slotKey, position);
        return old;
    }

    public void SavePosition(string slotKey, Vector3 position)
    {
        _positions[slotKey] = new(position.X, position.Y, position.Z);
        _storage.SetJson(PrefsKey, _positions);
    }

    private readonly record struct StoredPoint(
        [property: JsonProperty("x")] float X,
        [property: JsonProperty("y")] float Y,
        [property: JsonProperty("z")] float Z
    );
}
