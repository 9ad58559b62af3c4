namespace Veltrane.Configs;

/// <summary>A point of the world map that holds, or can be given, a location.</summary>
public sealed class MapSlotConfig : IConfig
{
    public string? Key { get; init; }
    public int Region { get; init; }
    public string? WalkStrategy { get; init; }
    public int X { get; init; }
    public int Y { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public string? VisualId { get; init; }
    public ResourceConfig? VisualIdRef => Resolve(ref field, VisualId);

    /// <summary>Null, unlike "", makes the slot dynamic: scripts put locations into it.</summary>
    public string? LocationId { get; init; }
    public LocationConfig? LocationIdRef => Resolve(ref field, LocationId);

    /// <summary>The player's timer at whose end the slot stops being active.</summary>
    public string? TimerId { get; init; }
    public TimerConfig? TimerIdRef => Resolve(ref field, TimerId);

    public bool IsMovementAllowed { get; init; }

    /// <summary>An empty list forbids every transport.</summary>
    public ConfigList<string> AllowedTransport { get; init; } = [];
    public ConfigList<TransportConfig> AllowedTransportList => ResolveAll(ref field, AllowedTransport);

    public ConfigList<VisualMapSlotTimerConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>A second timer on a slot's marker.</summary>
public sealed class VisualMapSlotTimerConfig : IConfig
{
    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);

    public string? TimerId { get; init; }
    public TimerConfig? TimerIdRef => Resolve(ref field, TimerId);
}
