namespace Veltrane.Client.Scene;

/// <summary>Owns the mixer that all sound runs through, and keeps the player's volumes on it.</summary>
public sealed class AudioController : AbstractService
{
    public const string MixerName = "MixerMain";
    public const string PlayerPrefsKey = "ClientAudioSettings";

    /// <summary>In decibels. A level at or below it counts as silence.</summary>
    public const float LowestVolume = -20;
    public const float MuteVolume = -80;

    private static readonly ILog Log = LogManager.GetLogger<AudioController>();

    private AudioMixer? _mixer;
    private Settings _currentSettings = new();

    /// <summary>While it is set, the battle music plays whether or not anybody attacks.</summary>
    public bool ForceAggressiveMusic { get; set; }

    public override void Initialize()
    {
        Load();
        foreach (var (group, volume) in _currentSettings.Volume)
            SetMixerGroupVolume(group, volume);
    }

    public void Load()
    {
        _mixer = BuiltInAssets.Load<AudioMixer>(MixerName);
        _currentSettings = ReadSettings() ?? new();
    }

    public void Save() => Services.UserSettingsStorage.SetJson(PlayerPrefsKey, _currentSettings);

    /// <summary>Sets a level in decibels, and remembers it.</summary>
    public void SetVolume(string mixerGroup, float volume)
    {
        var level = _currentSettings.Volume[mixerGroup] = volume <= LowestVolume ? MuteVolume : volume;
        SetMixerGroupVolume(mixerGroup, level);
        Save();
    }

    public float? GetVolume(string mixerGroup) => _mixer?.GetDecibels(mixerGroup);

    public void SetMixerGroupVolume(string mixerGroup, float volume) => _mixer?.SetDecibels(mixerGroup, volume);

    /// <summary>Moves a source from a group of any mixer to the main mixer's group of that name, if there is one.</summary>
    public void FixMixerOnAudioSource(AudioSource audioSource)
    {
        if (audioSource.Output is not { Name: var name })
            return;
        if (_mixer is null)
            Load();
        if (_mixer?.FindGroups(name) is [var group, ..])
            audioSource.Output = group;
    }

    private static Settings? ReadSettings()
    {
        var storage = Services.UserSettingsStorage;
        if (!storage.IsAvailable || storage.GetString(PlayerPrefsKey) is not { Length: > 0 } text)
            return null;
        try
        {
            return PlainJson.Read<Settings>(text);
        }
        catch (Exception failure)
        {
            Log.Warn($"Could not read audio settings: {failure}");
            return null;
        }
    }

    /// <summary>The stored levels in decibels, by the mixer's parameter; one that is absent keeps the mixer's own.</summary>
    public sealed class Settings
    {
        public Dictionary<string, float> Volume { get; } = [];
    }
}
