namespace Veltrane.Client.Scene;

/// <summary>What the camera is being used for.</summary>
public enum CameraState
{
    Default,
    LocationDefault,
    Building,
    PlayerDie,
    WorldMap,
    Inventory,
    LocationObjectEditor,
}

/// <summary>Places the camera in one <see cref="CameraState"/>.</summary>
public interface ICameraController
{
    /// <summary>Called each time its state becomes current.</summary>
    void Start();

    /// <param name="isInstant">False from the frame loop; true when the camera must be placed now, whatever is open.</param>
    void UpdateCamera(bool isInstant);

    void SetCameraPositionOnTarget(Vector3 position) { }

    void OnDrawGizmos() { }

    void OnDestroy() { }
}
