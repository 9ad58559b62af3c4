namespace Veltrane.Client.Scene;

/// <summary>The music and the ambience of the scene that it is in.</summary>
public sealed class SceneAudioSettings : Component
{
    [Setting]
    public AudioClip? DefaultMusic { get; set; }

    [Setting]
    public AudioClip? BattleMusic { get; set; }

    [Setting]
    public AudioClip? Ambient { get; set; }

    public static SceneAudioSettings? Instance { get; private set; }

    /// <summary>Whether a scene is only passed through on the way to another, so that what is playing plays on.</summary>
    internal static bool IsPassage(string scene) =>
        scene is Preloader.ShellSceneName or LoadSceneStepLoadEmpty.EmptySceneName;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
