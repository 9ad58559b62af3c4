namespace Veltrane.Client.Scene;

/// <summary>Keeps a cutscene's picture in one shape, between black bars.</summary>
public sealed class CutsceneCamera : Component
{
    [Setting]
    internal float _targetAspectWidth = 16;

    [Setting]
    internal float _targetAspectHeight = 9;

    /// <summary>The whole screen.</summary>
    public static readonly Rect CameraDefaultRect = Rect.Unit;

    private SceneObject _blackCamera = null!;

    /// <summary>The part of a screen that has the wanted shape.</summary>
    public static Rect Letterbox(Vector2 screen, float aspect)
    {
        var excess = screen.X / screen.Y / aspect;
        return excess >= 1 ? new((1 - 1 / excess) / 2, 0, 1 / excess, 1) : new(0, (1 - excess) / 2, 1, excess);
    }

    protected override void OnCreate() =>
        _blackCamera = SceneObject.Spawn(
            "Camera Black Background",
            this,
            new Camera
            {
                CullingMask = default,
                Depth = -100,
                Background = CameraBackground.Color,
                BackgroundColor = Color.Black,
            }
        );

    // Worked out in every frame, since a window can be resized in the middle of a cutscene.
    protected override void LateUpdate()
    {
        _blackCamera.Active =
            Services.CutsceneService.IsCutsceneActive || Services.CutsceneClientService.IsCutsceneActive;
        Require<Camera>().Viewport = _blackCamera.Active
            ? Letterbox(Display.Size, _targetAspectWidth / _targetAspectHeight)
            : CameraDefaultRect;
    }
}
