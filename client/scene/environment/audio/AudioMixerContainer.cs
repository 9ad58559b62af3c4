namespace Veltrane.Client.Scene;

/// <summary>Makes the sources beside it obey the player's volumes, and is then no longer needed.</summary>
public sealed class AudioMixerContainer : Component
{
    protected override void OnCreate()
    {
        foreach (var source in GetAll<AudioSource>())
            Services.AudioController.FixMixerOnAudioSource(source);
        Destroy();
    }
}
