/*
 * Decides on a quality level, stores its name and selects it in the engine. Initialize starts from
 * the player's saved wish and takes either the manual or the automatic path. The automatic path
 * begins at the lowest level and has FpsMeter time one second; UpdateService polls that
 * measurement and steps up, starting another, until a level fails or the top is reached.
 * _currentMeasurement is null whenever no climb is under way.
 */
namespace Veltrane.Client.Core;

/// <summary>Who chooses the quality level.</summary>
public enum GraphicsMode
{
    Auto,
    Manual,
}

/// <summary>Applies the player's quality level, or climbs from the lowest for as long as the frame rate holds.</summary>
public sealed class GraphicsQualityService : AbstractService
{
    private const float FpsMeasurementDuration = 1;
    private const string LevelKey = "GraphicsLevel";
    private const string ModeKey = "GraphicsMode";

    private static readonly ILog Log = LogManager.GetLogger("Services.Quality.GraphicsQualityService");

    private readonly FpsMeter _fpsMeter;
    private readonly IPlayerSettingsStorage _storage;
    private FpsMeasurement? _currentMeasurement;

    public GraphicsQualityService(FpsMeter fpsMeter, IPlayerSettingsStorage storage)
    {
        (_fpsMeter, _storage) = (fpsMeter, storage);
        Settings = BuiltInAssets.Require<GraphicsQualitySettings>(nameof(GraphicsQualitySettings));
        IsLowRam = DeviceInfo.MemoryMegabytes < Settings.UpgradeQualityRamThresholdMb;

        // OpenGL has no portable way to tell the graphics memory.
        Log.Debug(
            $"Device info: processorCount={DeviceInfo.ProcessorCount}, processorType={DeviceInfo.Processor}, "
                + $"graphicsMemorySize=0, systemMemorySize={DeviceInfo.MemoryMegabytes}"
        );
    }

    public override bool IsUpdatedDuringCutscene => true;

    public GraphicsQualitySettings Settings { get; }

    public string[] Levels => Settings.QualityLevels;

    public bool IsLowRam { get; }

    /// <summary>False while the automatic choice is still climbing.</summary>
    public bool IsQualitySet { get; private set; }

    public GraphicsMode CurrentMode
    {
        // A missing or unreadable value fails to parse and counts as Auto.
        get => Enum.TryParse(Stored(ModeKey), out GraphicsMode mode) ? mode : GraphicsMode.Auto;
        set => _storage.Set(ModeKey, value.ToString());
    }

    public string? CurrentLevel => Stored(LevelKey);

    /// <summary>Selects the engine's level of that name, or its lowest when it has none.</summary>
    public static void SetQualityLevel(string levelId)
    {
        // Only the engine falls back to its first level; CurrentLevel still returns the name that
        // was asked for.
        Quality.Current = Quality.Levels.FirstOrDefault(level => level.Name == levelId, Quality.Levels[0]);
        Log.Debug($"Has set quality level '{levelId}'");
    }

    public override void Initialize()
    {
        var wanted = PlayerPrefsWrapper.UserGraphicsSettings;

        // The player's own choice may be what ended the last launch.
        if (CrashDetector.Instance.IsCrashedLastTime)
            wanted.Reset();

        // After a crash the reset above has made the wish Auto, so this takes the automatic path
        // from the lowest level.
        if (wanted.TargetQuality == UserGraphicsSettings.TargetQualityAuto)
            SetAutoQuality();
        else
            SetManualQuality(wanted.TargetQuality);
    }

    public void SetAutoQuality()
    {
        CurrentMode = GraphicsMode.Auto;
        // With low memory there is no climb, so the lowest level is final at once and no
        // measurement is started.
        IsQualitySet = IsLowRam;
        Apply(Settings.MinLevel);
        _currentMeasurement = IsLowRam ? null : _fpsMeter.StartMeasuring(FpsMeasurementDuration);
        Remember(UserGraphicsSettings.TargetQualityAuto);
    }

    public void SetManualQuality(string levelId)
    {
        CurrentMode = GraphicsMode.Manual;
        IsQualitySet = true;
        Apply(levelId);
        // Dropping the measurement ends a climb in progress; otherwise its result would later step
        // away from the player's choice.
        _currentMeasurement = null;
        Remember(levelId);
    }

    /// <summary>
    /// Overrides even a manual level, but leaves the mode and the saved wish alone. No climb can
    /// undo it, because a device with low memory never has a measurement running.
    /// </summary>
    public void EnsureLowRam()
    {
        if (!IsLowRam)
            return;

        Apply(Settings.MinLevel);
        IsQualitySet = true;
        Log.Debug($"Device has low ram, setting minimum quality level '{Settings.MinLevel}'");
    }

    public override void UpdateService()
    {
        // FpsMeter completes the measurement in its own update, so until then, or with none
        // running, there is nothing to do.
        if (_currentMeasurement is not { IsCompleted: true, Fps: var fps })
            return;

        // At 80 percent and a target of 30 the threshold is 24: 25 frames per second hold the
        // level, exactly 24 do not.
        var threshold = Settings.DowngradeQualityFpsThresholdPercent * App.TargetFrameRate / 100;
        Log.Debug($"FPS: {(int)fps}, threshold: {threshold}");

        var holds = fps > threshold;
        // With three levels and the middle one current, index 1, a good rate gives 2 and a poor
        // one 0. At the top a good rate gives 3, which is out of range, so the level stays.
        var next = Array.IndexOf(Levels, CurrentLevel) + (holds ? 1 : -1);
        var canStep = next >= 0 && next < Levels.Length;
        if (canStep)
            Apply(Levels[next]);

        // Only a successful step up is measured again. A step down is final, which keeps the
        // choice from swinging between two levels.
        IsQualitySet = !(holds && canStep);
        _currentMeasurement = IsQualitySet ? null : _fpsMeter.StartMeasuring(FpsMeasurementDuration);
    }

    private static void Remember(string targetQuality)
    {
        var wanted = PlayerPrefsWrapper.UserGraphicsSettings;
        wanted.TargetQuality = targetQuality;
        wanted.Save();
    }

    private void Apply(string levelId)
    {
        _storage.Set(LevelKey, levelId);
        SetQualityLevel(levelId);
    }

    /// <summary>
    /// A store that works per user throws on keyed reads before sign-in, so availability is checked
    /// first.
    /// </summary>
    private string? Stored(string key) => _storage.IsAvailable ? _storage.GetString(key) : null;
}
