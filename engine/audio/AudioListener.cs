namespace Veltrane.Engine.Audio;

/// <summary>The place that positional sounds are heard from. Of several, the one enabled last listens.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Running = [];

    public static AudioListener? Current => Running is [.., var last] ? last : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
