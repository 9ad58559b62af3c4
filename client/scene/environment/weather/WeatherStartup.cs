namespace Veltrane.Client.Scene;

/// <summary>Brings the location's weather into a scene as it begins.</summary>
public sealed class WeatherStartup : Component
{
    protected override void OnCreate() => Apply();

    protected override void OnStart() => Apply();

    // In whole seconds, and for no quality level: the manager's next look at the location brings in the level's variant.
    private static void Apply()
    {
        if (WeatherManager.Instance is { } manager && Services.Game.CurrentLocation?.WeatherContainer is { } wanted)
            manager.SetPreset(wanted.PresetId, wanted.ChangeTime / Globals.Configs.Units.TicksPerSecond);
    }
}
