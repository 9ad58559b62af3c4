namespace Veltrane.Engine.Rendering;

/// <summary>A camera as it stands for one drawing.</summary>
public readonly record struct CameraView(Camera Camera, Vector3 Eye, Quaternion Rotation, Matrix4x4 ViewProjection)
{
    public CameraView(Camera camera)
        : this(camera, camera.Transform.Position, camera.Transform.Rotation, camera.ViewProjection) { }

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The direction in which the camera sees a point.</summary>
    public Vector3 Towards(Vector3 point) => Camera.IsOrthographic ? Forward : (point - Eye).Normalized;
}
