namespace Veltrane.Client.Scene;

/// <summary>Keeps its object turned to the camera.</summary>
public sealed class Billboard : Component
{
    [Setting]
    internal FaceMode _faceMode;

    private Camera? _mainCamera;

    public enum FaceMode
    {
        /// <summary>Turns about the vertical only.</summary>
        FaceToCamera,

        /// <summary>Lies parallel to the screen.</summary>
        FaceToScreen,
    }

    protected override void LateUpdate()
    {
        _mainCamera = _mainCamera.OrNull() ?? Camera.Main;
        if (_mainCamera?.Transform is not { } eye)
            return;

        if (_faceMode == FaceMode.FaceToScreen)
            Transform.Rotation = eye.Rotation;
        else
            Transform.LookAt(eye.Position with { Y = Transform.Position.Y });
    }
}
