namespace Veltrane.Client.Core;

/// <summary>The ways of showing the loading's progress that are being compared.</summary>
public enum LoaderProgressType
{
    Default,
    PercentOnly,
    StupidDivisionBy3,
}

/// <summary>The test groups of this device: each is drawn once and kept for good.</summary>
public sealed class ABTestingSettings : SingletonMandatory<ABTestingSettings>
{
    public const string LoaderProgressABKey = "loaderProgressAB";

    private readonly Dictionary<string, int> _dictionary = [];
    private readonly PlayerPrefsSettingsStorage _storage = new();

    public int CurrentLoaderProgressType =>
        GetProperty(LoaderProgressABKey, () => EngineRandom.Range(0, Enum.GetValues<LoaderProgressType>().Length));

    /// <summary>The group under the key: read once a process, and drawn only when the device has none yet.</summary>
    public int GetProperty(string key, Func<int> generator)
    {
        if (!_dictionary.TryGetValue(key, out var value))
        {
            _dictionary[key] = value = _storage.Has(key) ? _storage.GetInt(key) : generator();
            _storage.Set(key, value);
            _storage.Save();
        }
        return value;
    }
}
