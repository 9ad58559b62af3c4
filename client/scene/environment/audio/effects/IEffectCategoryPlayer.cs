namespace Veltrane.Client.Scene;

/// <summary>Plays one kind of sound of the object that it is on.</summary>
public interface IEffectCategoryPlayer
{
    string Category { get; }

    void Play(float? volume = null, float? pitch = null);
}
