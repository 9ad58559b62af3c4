namespace Veltrane.Client.Scene;

/// <summary>Keeps its object where the main camera is.</summary>
public sealed class FollowMainCamera : Component
{
    private Camera? _camera;

    protected override void LateUpdate()
    {
        if (_camera.IsAlive())
            Transform.Position = _camera.Transform.Position;
        else
            _camera = Camera.Main;
    }
}
