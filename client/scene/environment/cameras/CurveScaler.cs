namespace Veltrane.Client.Scene;

/// <summary>Sizes its object by how far it is from the game's camera.</summary>
public sealed class CurveScaler : Component
{
    [Setting]
    internal Curve _curve = null!;

    protected override void Update()
    {
        if (CameraManager.Instance?.CameraFollower is { } camera)
            Transform.LocalScale = new(
                Maths.Clamp01(_curve.Evaluate(Vector3.Distance(Transform.Position, camera.Transform.Position)))
            );
    }
}
