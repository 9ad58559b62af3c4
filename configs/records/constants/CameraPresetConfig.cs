namespace Veltrane.Configs;

/// <summary>The location camera and the building camera; angles are degrees and distances metres.</summary>
public sealed class CameraPresetConfig : IConfig
{
    /// <summary>The share of the screen's height that the avatar fills.</summary>
    public float X1 { get; init; }

    /// <summary>Together with <see cref="X3"/>, places the avatar and the horizon on the screen.</summary>
    public float X2 { get; init; }

    public float X3 { get; init; }
    public float FieldOfView { get; init; }
    public float CameraReturnSpeed { get; init; }

    /// <summary>The avatar is opaque from this distance to the camera on.</summary>
    public float StartFadeDistance { get; init; }

    /// <summary>The avatar is invisible at this distance to the camera and nearer.</summary>
    public float EndFadeDistance { get; init; }

    /// <summary>Radius of the sphere that is cast towards the camera to find obstacles.</summary>
    public float PhysicsCameraSize { get; init; }

    public float NearClippingPlane { get; init; }
    public float BuildingCameraHeightMax { get; init; }
    public float BuildingCameraHeightMin { get; init; }
    public float VerticalCameraAngleMin { get; init; }
    public float VerticalCameraAngleMax { get; init; }
}
