namespace Veltrane.Configs;

/// <summary>A named event that scripts fire, and behaviours and quests count.</summary>
public sealed class TriggerConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
}

/// <summary>A trigger and the number of firings needed.</summary>
public sealed class TriggerWithCountConfig : IConfig
{
    public string? TriggerId { get; init; }
    public TriggerConfig? TriggerIdRef => Resolve(ref field, TriggerId);

    public int Count { get; init; }
}
