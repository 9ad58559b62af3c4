/*
 * Chooses between a scene's default and battle clips and leaves the blending to the crossfader.
 * Scene loads, aggression events and the controller's ForceAggressiveMusic flag all lead to
 * TryCrossfade, which skips a clip that is already the last one requested. The flag has no event
 * here, so Update polls it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Plays the scene's music, and its battle music while the player is under attack.</summary>
public sealed class MusicPlayer : Component
{
    private const float NewSceneDelaySeconds = 2;

    [Setting]
    internal Crossfader _crossfader = null!;

    /// <summary>
    /// The clip last requested, which may still be fading in.
    /// </summary>
    private AudioClip? _lastAudio;
    private bool _isForceAggressiveMusic;

    public static SceneAudioSettings? GetCurrentSceneAudio() => SceneAudioSettings.Instance;

    public void TryCrossfade(AudioClip? clip, float delay)
    {
        if (clip != _lastAudio)
            _crossfader.CrossfadeTo(_lastAudio = clip, delay);
    }

    public void SwitchToBattleMusic()
    {
        if (GetCurrentSceneAudio()?.BattleMusic is { } battle)
            TryCrossfade(battle, 0);
    }

    public void SwitchToDefaultMusic()
    {
        // While battle music is forced, the end of aggression must not bring the default music
        // back.
        if (!Services.AudioController.ForceAggressiveMusic && GetCurrentSceneAudio() is { } scene)
            TryCrossfade(scene.DefaultMusic, 0);
    }

    protected override void OnEnable()
    {
        Stage.SceneLoaded += OnSceneLoaded;
        Services.BehaviourService.LocationObjectBecameAggressiveToPlayer += OnAttacked;
        Services.BehaviourService.NoAggressiveLocationObjects += SwitchToDefaultMusic;
        if (GetCurrentSceneAudio() is { } scene)
            TryCrossfade(scene.DefaultMusic, 0);
    }

    protected override void OnDisable()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        Services.BehaviourService.LocationObjectBecameAggressiveToPlayer -= OnAttacked;
        Services.BehaviourService.NoAggressiveLocationObjects -= SwitchToDefaultMusic;
    }

    protected override void Update()
    {
        // Only a change of the flag gets past this line, so the switches below run once per
        // change.
        if (Services.AudioController.ForceAggressiveMusic == _isForceAggressiveMusic)
            return;
        _isForceAggressiveMusic = !_isForceAggressiveMusic;
        if (_isForceAggressiveMusic)
            SwitchToBattleMusic();
        else if (!Services.BehaviourService.IsAnyObjectAggressive(toPlayer: true))
            SwitchToDefaultMusic();
    }

    private void OnAttacked(ILocationObject attacker) => SwitchToBattleMusic();

    private void OnSceneLoaded(string name)
    {
        if (GetCurrentSceneAudio() is { } scene)
        {
            TryCrossfade(scene.DefaultMusic, NewSceneDelaySeconds);
        }
        else if (!SceneAudioSettings.IsPassage(name))
        {
            // Cleared so that a later scene with the same clip is not taken for one already
            // playing.
            _lastAudio = null;
            _crossfader.FadeOut();
        }
    }
}
