namespace Veltrane.Client.Scene;

/// <summary>Moves the camera, and remembers where to.</summary>
public sealed class CameraSmoothMotion : Component
{
    public Vector3 Position { get; private set; }

    /// <summary>Goes there at once: what the camera follows moves smoothly already.</summary>
    public void Motion(Vector3 position) => Transform.Position = Position = position;
}
