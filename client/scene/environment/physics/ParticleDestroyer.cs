namespace Veltrane.Client.Scene;

/// <summary>Switches off whatever the particles beside it strike.</summary>
public sealed class ParticleDestroyer : Component
{
    protected override void OnCreate() => Require<ParticleSystem>().Collided += static struck => struck.Active = false;
}
