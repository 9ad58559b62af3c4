namespace Veltrane.Client.Scene;

/// <summary>Says how the collider beside it sounds underfoot.</summary>
public sealed class FootstepsArea : Component
{
    public const string LayerName = "FootstepCollider";

    [Setting]
    internal FootstepsGroup? _footstepGroup;
}

/// <summary>The footsteps of one surface.</summary>
public sealed class FootstepsGroup : Asset
{
    [Setting]
    public AudioClip[] Clips { get; set; } = [];

    [Setting]
    public float VolumeAddition { get; set; }
}
