namespace Veltrane.Client.Scene;

/// <summary>Plays one of several clips, a little differently each time and never the same twice running.</summary>
public abstract class BaseRandomAudioPlayer : Component
{
    private static readonly ILog Log = LogManager.GetLogger<BaseRandomAudioPlayer>();

    /// <summary>Without it the <see cref="FxPlayer"/> plays, and the sound outlives this object.</summary>
    [Setting]
    internal AudioSource? _player;

    [Setting]
    internal float _volumeDeviation = 0.05f;

    [Setting]
    internal float _pitchDeviation = 0.08f;

    [Setting]
    internal bool _interruptIfPlaying = true;

    private AudioClip? _lastClip;
    private float _initialVolume = 1;
    private float _initialPitch = 1;

    public void Stop() => _player?.Stop();

    public void PlayRandomClip(float? volume, AudioClip[]? clips, string category, float? pitch)
    {
        if (!_interruptIfPlaying && _player is { IsPlaying: true })
            return;
        if (clips is null or [])
        {
            Log.Warn($"No clips for playing on {SceneObject.Name}, category = {category}");
            return;
        }

        var clip = _lastClip = Draw(clips);
        var speed = pitch ?? _initialPitch + EngineRandom.Range(-_pitchDeviation, _pitchDeviation);
        var level = (volume ?? _initialVolume) + EngineRandom.Range(-_volumeDeviation, 0);
        if (_player is null)
        {
            FxPlayer.Instance?.Play(clip, category, level, speed);
            return;
        }
        _player.Stop();
        (_player.Pitch, _player.Volume, _player.Clip) = (speed, level, clip);
        _player.Play();
    }

    protected override void OnCreate()
    {
        if (_player is not null)
            (_initialVolume, _initialPitch) = (_player.Volume, _player.Pitch);
    }

    private AudioClip Draw(AudioClip[] clips)
    {
        // A list of the last clip alone, however long, would never end the draw.
        if (clips.Length == 1 || Array.TrueForAll(clips, other => other == _lastClip))
            return clips[0];
        AudioClip clip;
        do clip = clips[EngineRandom.Range(0, clips.Length)];
        while (clip == _lastClip);
        return clip;
    }
}
