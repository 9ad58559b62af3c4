namespace Veltrane.Configs;

/// <summary>One page of the lorebook.</summary>
public sealed class LorebookPageConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    /// <summary>The page's number.</summary>
    public int Order { get; init; }

    public string? PageResourceId { get; init; }
    public ResourceConfig? PageResourceIdRef => Resolve(ref field, PageResourceId);
}
