namespace Veltrane.Engine.Audio;

/// <summary>One sounding of a clip. The main thread steers it once a frame; the mixing may run on another.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float scale, bool isOneShot)
{
    /// <summary>Changes of volume are spread over a few milliseconds, since a jump would click.</summary>
    private const float GainPerSample = 1f / (0.005f * AudioOutput.SampleRate);

    private readonly short[] _samples = clip.Samples;
    private double _position;
    private double _step;
    private bool _isSteered;
    private Vector2 _gains;
    private Vector2 _wantedGains;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool Loops { get; private set; }
    public bool IsReleased { get; private set; }
    public bool IsOver => IsReleased ? _gains == Vector2.Zero : _position >= _samples.Length;
    public bool IsPlaying => !IsReleased && !IsOver;
    public float Loudness => MathF.Max(_wantedGains.X, _wantedGains.Y);

    public void Release() => IsReleased = true;

    /// <summary>Takes over the source's settings. A voice waits for this, so they may follow the call that started it.</summary>
    public void Steer()
    {
        if (IsReleased)
            return;
        _wantedGains = source.Gains() * scale;
        _step = source.Pitch > 0 ? Math.Min(source.Pitch, 100.0) * clip.SampleRate / AudioOutput.SampleRate : 0;
        Loops = source.Loops && !isOneShot;
        if (!_isSteered)
            (_isSteered, _gains) = (true, _wantedGains);
    }

    public void AddTo(Span<Vector2> frames)
    {
        var wanted = IsReleased ? Vector2.Zero : _wantedGains;
        if (_step == 0 || (_gains == Vector2.Zero && wanted == Vector2.Zero))
        {
            Skip(frames.Length);
            return;
        }

        foreach (ref var frame in frames)
        {
            if (_position >= _samples.Length)
            {
                _gains = Vector2.Zero;
                return;
            }

            var index = (int)_position;
            float next =
                index + 1 < _samples.Length ? _samples[index + 1]
                : Loops ? _samples[0]
                : 0;
            _gains = Vector2.Clamp(wanted, _gains - new Vector2(GainPerSample), _gains + new Vector2(GainPerSample));
            frame += _gains * (float.Lerp(_samples[index], next, (float)(_position - index)) / short.MaxValue);
            Advance(1);
        }
    }

    /// <summary>Goes on unheard.</summary>
    public void Skip(int frames)
    {
        _gains = IsReleased ? Vector2.Zero : _wantedGains;
        Advance(frames);
    }

    private void Advance(int frames)
    {
        _position += _step * frames;
        if (Loops && _position >= _samples.Length)
            _position %= _samples.Length;
    }
}
