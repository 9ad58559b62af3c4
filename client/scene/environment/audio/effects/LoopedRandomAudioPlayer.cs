namespace Veltrane.Client.Scene;

/// <summary>Plays by itself, at even intervals.</summary>
public sealed class LoopedRandomAudioPlayer : RandomAudioPlayer
{
    [Setting]
    internal float _delay;

    /// <summary>Seconds before the first time.</summary>
    [Setting]
    internal float _shift;

    private float? _next;

    protected override void Update()
    {
        var now = Time.UnscaledSeconds;
        if (now <= (_next ??= now + _shift))
            return;
        _next = now + _delay;
        Play();
    }
}
