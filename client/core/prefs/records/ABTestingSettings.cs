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

    private readonly PlayerPrefsSettingsStorage _storage = new();

    public int CurrentLoaderProgressType =>
        GetProperty(LoaderProgressABKey, () => EngineRandom.Range(0, Enum.GetValues<LoaderProgressType>().Length));

    public int GetProperty(string key, Func<int> generator)
    {
        if (!_storage.Has(key))
        {
            _storage.Set(key, generator());
            _storage.Save();
        }
        return _storage.GetInt(key);
    }
}
