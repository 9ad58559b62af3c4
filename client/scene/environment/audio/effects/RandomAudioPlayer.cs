namespace Veltrane.Client.Scene;

/// <summary>Plays a category from its own list of clips.</summary>
public class RandomAudioPlayer : BaseRandomAudioPlayer, IEffectCategoryPlayer
{
    [Setting]
    public string Category { get; set; } = "";

    [Setting]
    public AudioClip[] Clips { get; set; } = [];

    public virtual void Play(float? volume = null, float? pitch = null) =>
        PlayRandomClip(volume, Clips, Category, pitch);
}
