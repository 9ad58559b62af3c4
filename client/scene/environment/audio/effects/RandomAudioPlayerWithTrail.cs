namespace Veltrane.Client.Scene;

/// <summary>Ends a run of sounds with a tail, such as a motor that runs down after the last cut.</summary>
public sealed class RandomAudioPlayerWithTrail : RandomAudioPlayer
{
    [Setting]
    internal AudioSource _trailPlayer = null!;

    [Setting]
    internal AudioClip _trail = null!;

    [Setting]
    internal float _trailDelaySeconds;

    private float? _trailPlayTime;

    public override void Play(float? volume = null, float? pitch = null)
    {
        _trailPlayer.Stop();
        _trailPlayTime = Time.Seconds + _trailDelaySeconds;
        base.Play(volume, pitch);
    }

    protected override void Update()
    {
        if (_trailPlayTime is not { } due || Time.Seconds <= due)
            return;
        Stop();
        (_trailPlayer.Clip, _trailPlayTime) = (_trail, null);
        _trailPlayer.Play();
    }
}
