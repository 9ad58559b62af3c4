namespace Veltrane.Configs;

/// <summary>Walks in straight legs and idles, by turns.</summary>
public sealed class WanderingBehaviourConfig : BehaviourConfig
{
    /// <summary>The whole distance of one walk.</summary>
    public int WalkRadius { get; init; }

    public int IdleTime { get; init; }

    /// <summary>The layer of walls that legs are tested against.</summary>
    public string? WallMap { get; init; }

    /// <summary>Millionths that a leg keeps the direction of the one before.</summary>
    public int StraightChance { get; init; }
}
