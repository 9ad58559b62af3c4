namespace Veltrane.Client.UI;

/// <summary>The player's miniature: it faces the way it is carried, on foot or on what it travels or last came by.</summary>
public sealed class MapTraveller : Component
{
    private const float WalkPace = 1.5f;
    private const float RunPace = 5;
    private const float TurnRate = 6;

    [Setting]
    internal Animator _onFoot = null!;

    /// <summary>By the id of the transport; several may share a figure.</summary>
    [Setting]
    internal Dictionary<string, SceneObject> _mounted = [];

    private SceneObject? _shown;
    private Vector3 _lastPosition;

    /// <summary>On the way, or standing where a ride ended, beside what it came by, while that stays parked there.</summary>
    private static bool IsCarried(MapMovement movement) =>
        movement.IsTravelling
        || Services.Game.User.Transports.Get(movement.MovemetType) is { } ridden
            && ridden.MapSlotId == movement.TargetSlotId;

    /// <summary>Whether the miniature is drawn on this transport, rather than the transport on its own.</summary>
    internal static bool Carries(string transportId) =>
        Services.Game.User.MapMovement is var movement && movement.MovemetType == transportId && IsCarried(movement);

    protected override void LateUpdate()
    {
        var movement = Services.Game.User.MapMovement;
        var figure =
            (IsCarried(movement) ? _mounted.GetValueOrDefault(movement.MovemetType) : null) ?? _onFoot.SceneObject;
        if (figure != (_shown ??= _onFoot.SceneObject))
            (_shown.Active, figure.Active, _shown) = (false, true, figure);

        var pace =
            !movement.IsTravelling ? 0
            : movement.MovemetType == TransportHelper.Walk ? WalkPace
            : RunPace;
        figure.Get<Animator>()?.SetFloat("Forward", pace);

        var way = movement.IsTravelling ? Transform.Position - _lastPosition : Vector3.Back;
        _lastPosition = Transform.Position;
        if (way != Vector3.Zero)
            Transform.Rotation = Maths.Slerp(Transform.Rotation, Quaternion.LookRotation(way), TurnRate * Time.Delta);
    }
}
