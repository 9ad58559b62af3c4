namespace Veltrane.Configs;

/// <summary>A cap on how many objects of a group may stand in one location.</summary>
public sealed class BuildLimitConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public int Limit { get; init; }
}
