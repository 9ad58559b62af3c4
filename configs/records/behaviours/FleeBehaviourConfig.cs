namespace Veltrane.Configs;

/// <summary>Runs from one random point to another.</summary>
public sealed class FleeBehaviourConfig : BehaviourConfig
{
    public int FleeRadius { get; init; }
}
