namespace Veltrane.Configs;

/// <summary>An animation that the owner plays for some ticks without touching its target.</summary>
public sealed class InteractionAnimationConfig : InteractionConfig
{
    public AnimationTypeConfig? AnimationType => Unpack(ref field, ref _animationTypeJson);
    private JObject? _animationTypeJson;

    public int Duration { get; init; }
}
