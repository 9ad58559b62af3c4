namespace Veltrane.Client.DevTools;

/// <summary>The last few keys that were chosen on this device, oldest first.</summary>
internal sealed class RecentChoices(string preferenceKey, int limit)
{
    private readonly List<string> _keys = PlayerSettingsManager.Storage.GetJson<List<string>>(preferenceKey) ?? [];

    public IReadOnlyList<string> Keys => _keys;

    /// <summary>A key that is listed already keeps its place.</summary>
    public void Add(string key)
    {
        if (!_keys.AddIfNew(key))
            return;

        if (_keys.Count > limit)
            _keys.RemoveAt(0);
        PlayerSettingsManager.Storage.SetJson(preferenceKey, _keys);
    }
}
