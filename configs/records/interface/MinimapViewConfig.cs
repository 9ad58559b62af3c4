namespace Veltrane.Configs;

/// <summary>How an object is drawn on the minimap.</summary>
public sealed class MinimapViewConfig : IConfig
{
    public string? Key { get; init; }

    public string? MinimapIconId { get; init; }
    public ResourceConfig? MinimapIconIdRef => Resolve(ref field, MinimapIconId);

    public bool StickToBorder { get; init; }
    public bool Rotate { get; init; }

    /// <summary>Higher layers are drawn on top.</summary>
    public int Layer { get; init; }
}
