namespace Veltrane.Client.Scene;

/// <summary>Keeps its object at the main camera, without turning with it.</summary>
[CallbackOrder(Update = 1000)]
public sealed class KeptAroundCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.Transform.Position;
    }
}
