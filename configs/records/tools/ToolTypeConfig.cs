namespace Veltrane.Configs;

/// <summary>A kind of action, such as chopping or shooting.</summary>
public sealed class ToolTypeConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    /// <summary>The button that starts it: "attack" or "use".</summary>
    public string? ButtonType { get; init; }
}
