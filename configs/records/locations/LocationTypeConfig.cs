namespace Veltrane.Configs;

/// <summary>A kind of location; the game itself knows "raid" and "startLocation".</summary>
public sealed class LocationTypeConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<LocationTypeUnavailableConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>The dialog shown when a location of the type cannot be entered.</summary>
public sealed class LocationTypeUnavailableConfig : IConfig
{
    public string? ConfirmationId { get; init; }
    public ConfirmationConfig? ConfirmationIdRef => Resolve(ref field, ConfirmationId);
}
