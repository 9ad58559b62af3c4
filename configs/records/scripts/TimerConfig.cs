namespace Veltrane.Configs;

/// <summary>A named timer of the player.</summary>
public sealed class TimerConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<TimerLoopConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>Makes a run-out timer come back in cycles.</summary>
public sealed class TimerLoopConfig : IConfig
{
    /// <summary>Ticks for which it runs in each cycle.</summary>
    public int Period { get; init; }

    /// <summary>Ticks for which it then rests.</summary>
    public int Cooldown { get; init; }
}
