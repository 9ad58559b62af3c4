namespace Veltrane.Client.Scene;

/// <summary>
/// Fades what hangs in the world as it comes near the game's camera: right before the eye it would stand larger than
/// much of the view, over the HUD's panels and cut at the screen's edges.
/// </summary>
public sealed class CameraNearnessFade : Component
{
    [Setting]
    internal CanvasGroup _group = null!;

    /// <summary>The alpha by the squared distance to the camera, in square metres.</summary>
    [Setting]
    internal Curve _alpha = null!;

    /// <summary>
    /// When given, also the alpha by how much further from the camera it hangs than the player stands, in metres: what
    /// is beside or behind the player is as near the camera as they are, and stands large at the top of the view.
    /// </summary>
    [Setting]
    internal Curve? _alphaPastThePlayer;

    // After the camera has moved for the frame, so that the fade goes with what is drawn.
    protected override void LateUpdate()
    {
        var camera = Services.CameraService;
        var sqrDistance = camera.GetSqrDistanceToCamera(Transform.Position);
        var alpha = _alpha.Evaluate(sqrDistance);
        if (_alphaPastThePlayer is not null && Services.LocationViewService.GetAvatarView() is { } player)
        {
            var past = MathF.Sqrt(sqrDistance) - MathF.Sqrt(camera.GetSqrDistanceToCamera(player.Transform.Position));
            alpha = MathF.Min(alpha, _alphaPastThePlayer.Evaluate(past));
        }
        _group.Alpha = Maths.Clamp01(alpha);
    }
}
