namespace Veltrane.Client.Scene;

/// <summary>Draws the camera gently towards the enemy that the player is shooting at, while auto-shooting is on.</summary>
public sealed class AimService : AbstractService
{
    /// <summary>A target further from the crosshair than this, in degrees, is let go.</summary>
    public const float MaxFollowAngle = 20;

    private const float SmoothTime = 0.2f;
    private const float PauseAfterDrag = 0.2f;

    private static readonly LayerMask SightLayers =
        ConfigConstants.LayerMaskBlockHit | ConfigConstants.LayerMaskFollowTarget;

    private double _nextAim = double.MinValue;
    private Vector2 _aimVelocity;

    public ActorLocationView? FollowTarget
    {
        get => field.OrNull();
        private set;
    }
    public Collider? FollowTargetCollider
    {
        get => field.OrNull();
        private set;
    }
    public float FollowSpeed { get; private set; }
    public float SqrFollowSpeed => FollowSpeed * FollowSpeed;

    public bool Active => FollowTarget is not null && IsWanted && Time.Seconds > _nextAim;

    private static bool IsWanted => PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting;

    public override void UpdateService()
    {
        if (CameraInput.Moved)
            (_nextAim, _aimVelocity) = (Time.Seconds + PauseAfterDrag, Vector2.Zero);
    }

    public override void Reset() => ResetFollowTarget();

    /// <summary>Offers a target; one that is already being followed is not given up for another.</summary>
    public void UpdateFollowTarget(ActorLocationView? target, Collider? collider, float followSpeed, bool restricted)
    {
        if (!IsWanted || restricted)
        {
            if (IsWanted)
                _nextAim = double.MaxValue;
            ResetFollowTarget();
            return;
        }
        if (FollowTarget != target)
        {
            if (FollowTarget is not null)
                return;
            _nextAim = double.MinValue;
        }
        (FollowTarget, FollowTargetCollider, FollowSpeed) = (target, collider, followSpeed);
    }

    public void ResetFollowTarget() =>
        (FollowTarget, FollowTargetCollider, FollowSpeed, _aimVelocity) = (null, null, 0, Vector2.Zero);

    /// <summary>This frame's turn towards the target, in degrees to the right and up.</summary>
    public Vector2 GetAdjustment(Transform eye)
    {
        if (
            FindAimPoint(eye) is { } point
            && eye.BearingOf(point) is var bearing
            && !CheckFollowRestricted(bearing.X, bearing.Y)
        )
            return Maths.SmoothDamp(Vector2.Zero, bearing, ref _aimVelocity, SmoothTime, Time.Delta);
        ResetFollowTarget();
        return Vector2.Zero;
    }

    private static bool CheckFollowRestricted(float dx, float dy) =>
        MathF.Abs(dx) > MaxFollowAngle || MathF.Abs(dy) > MaxFollowAngle;

    /// <summary>The visible point of the target that takes the least turning.</summary>
    private Vector3? FindAimPoint(Transform eye)
    {
        if (FollowTargetCollider is not { Bounds: var bounds })
            return null;
        var nearest = bounds.ClosestPoint(eye.Position + eye.Forward * Vector3.Distance(eye.Position, bounds.Center));
        return Raycast(eye.Position, nearest) ? nearest
            : Raycast(eye.Position, bounds.Center) ? bounds.Center
            : null;
    }

    private bool Raycast(Vector3 from, Vector3 to) =>
        PhysicsWorld.Raycast(new(from, to - from), out var hit, Vector3.Distance(from, to), SightLayers)
        && hit.Collider == FollowTargetCollider;
}
