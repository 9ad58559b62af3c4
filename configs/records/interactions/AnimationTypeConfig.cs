namespace Veltrane.Configs;

/// <summary>How an animation is started.</summary>
public abstract class AnimationTypeConfig : IConfig;

/// <summary>Fires an animation trigger.</summary>
public sealed class AnimationTriggerConfig : AnimationTypeConfig
{
    public string? Name { get; init; }

    /// <summary>A view that is made later plays the trigger too.</summary>
    public bool SetOnAwake { get; init; }
}

/// <summary>Holds an animation flag for as long as the interaction lasts.</summary>
public sealed class AnimationBoolConfig : AnimationTypeConfig
{
    public string? Name { get; init; }
    public bool UnsetOnDuration { get; init; }
}
