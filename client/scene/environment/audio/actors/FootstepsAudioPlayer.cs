namespace Veltrane.Client.Scene;

/// <summary>Plays a step on whatever surface lies below.</summary>
public sealed class FootstepsAudioPlayer : BaseRandomAudioPlayer, IEffectCategoryPlayer
{
    public const string Footsteps = "footsteps";

    /// <summary>The surface is sought from so many metres above the feet to as many below.</summary>
    private const float Reach = 6;

    private static readonly LayerMask Surfaces = LayerMask.Of(FootstepsArea.LayerName);

    public string Category => Footsteps;

    public void Play(float? volume = null, float? pitch = null)
    {
        var ray = new Ray(Transform.Position + Vector3.Up * Reach, Vector3.Down);
        if (
            PhysicsWorld.Raycast(ray, out var hit, 2 * Reach, Surfaces)
            && hit.Collider.Get<FootstepsArea>()?._footstepGroup is { } group
        )
            PlayRandomClip(volume + group.VolumeAddition, group.Clips, Category, pitch: null);
    }
}
