namespace Veltrane.Client.Scene;

/// <summary>Marks the particles of a splash of blood.</summary>
public sealed class BloodSplashTrigger : Component
{
    [Setting]
    internal ParticleSystem? _system;
}
