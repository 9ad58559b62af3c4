namespace Veltrane.Client.Scene;

/// <summary>Two sources that take turns: one swells while the other dies away.</summary>
public sealed class Crossfader : Component
{
    [Setting]
    internal AudioSource _first = null!;

    [Setting]
    internal AudioSource _second = null!;

    [Setting]
    internal float _fadeDurationSeconds = 1;

    /// <summary>Holds the first fade back, so that it ends together with the outgoing clip.</summary>
    [Setting]
    internal bool _computeDelay;

    [Setting]
    internal bool _crossfadeOnAwake;

    /// <summary>Despite its name, the first source is the incoming one while this is false.</summary>
    private bool _isFirstFadingIn;
    private bool _isCrossfading;
    private bool _isSilencing;
    private float? _fadeStartTime;
    private float _delay;
    private (float Incoming, float Outgoing) _startVolumes = (0, 1);

    public AudioSource GetFadingInSource() => _isFirstFadingIn ? _second : _first;

    public AudioSource GetFadingOutSource() => _isFirstFadingIn ? _first : _second;

    /// <summary>Brings in a clip, or without one the clip that the incoming source holds. A running fade keeps its start.</summary>
    public void CrossfadeTo(AudioClip? clip, float delay)
    {
        var incoming = GetFadingInSource();
        incoming.Clip = clip ?? incoming.Clip;
        incoming.Volume = 0;
        incoming.Play();
        if (_isSilencing)
            RestartFromPresentVolumes();
        (_delay, _isCrossfading, _isSilencing) = (delay, true, false);
    }

    public void FadeOut()
    {
        if (_isCrossfading)
        {
            RestartFromPresentVolumes();
            (_delay, _isSilencing) = (0, true);
        }
        _isCrossfading = true;
    }

    protected override void OnCreate()
    {
        _delay = _computeDelay ? (GetFadingOutSource().Clip?.Length ?? 0) - _fadeDurationSeconds : 0;
        if (_crossfadeOnAwake)
            CrossfadeTo(null, _delay);
    }

    protected override void Update()
    {
        if (!_isCrossfading)
            return;
        var now = Time.UnscaledSeconds;
        var elapsed = now - (_fadeStartTime ??= now + _delay);
        if (elapsed < 0)
            return;

        var progress = elapsed < _fadeDurationSeconds ? elapsed / _fadeDurationSeconds : 1;
        GetFadingInSource().Volume = Maths.Lerp(_startVolumes.Incoming, _isSilencing ? 0 : 1, progress);
        GetFadingOutSource().Volume = Maths.Lerp(_startVolumes.Outgoing, 0, progress);
        if (progress >= 1)
            Finish();
    }

    private static void Empty(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    private void RestartFromPresentVolumes() =>
        (_startVolumes, _fadeStartTime) = ((GetFadingInSource().Volume, GetFadingOutSource().Volume), null);

    private void Finish()
    {
        Empty(GetFadingOutSource());
        if (_isSilencing)
            Empty(GetFadingInSource());
        _isFirstFadingIn = !_isFirstFadingIn;
        (_isCrossfading, _isSilencing, _fadeStartTime, _startVolumes) = (false, false, null, (0, 1));
    }
}
