/*
 * Crossfades to a loaded scene's ambience, lets the same clip run on across scenes, and fades out
 * where a scene has none, unless it is only a passage.
 */
namespace Veltrane.Client.Scene;

/// <summary>Plays each scene's ambience.</summary>
public sealed class AmbientPlayer : Component
{
    [Setting]
    internal Crossfader _crossfader = null!;

    private AudioClip? _lastClip;

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string name)
    {
        if (Stage.Find<SceneAudioSettings>()?.Ambient is { } ambient)
        {
            if (ambient != _lastClip)
                _crossfader.CrossfadeTo(_lastClip = ambient, 0);
        }
        else if (!SceneAudioSettings.IsPassage(name))
        {
            // Forgetting the clip lets the same ambience start again after the silence.
            _lastClip = null;
            _crossfader.FadeOut();
        }
    }
}
