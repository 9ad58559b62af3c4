namespace Veltrane.Configs;

/// <summary>How an object pushes and is pushed.</summary>
public sealed class PhysicsConfig : IConfig
{
    /// <summary>The object is an obstacle to movers.</summary>
    public bool IsPusher { get; init; }

    /// <summary>Obstacles and walls push the object out while it moves.</summary>
    public bool IsPushed { get; init; }

    /// <summary>It is pushed out while it stands still, too.</summary>
    public bool IsPushedInStatic { get; init; }
}
