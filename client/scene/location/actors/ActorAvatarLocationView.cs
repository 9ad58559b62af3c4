/*
 * Turns changes in the model into animator triggers and parameters for a figure on legs.
 * Notifications fire a death or revival trigger, refresh the tool in hand, or raise a floor flag
 * that the next non-instant position sync consumes. Each frame sends the moving flag after the
 * base update, while UpdateAnimationForward splits the measured velocity into sideways and forward
 * parts relative to the facing.
 */
namespace Veltrane.Client.Scene;

/// <summary>The view of a person, whose legs follow the direction of travel apart from the direction faced.</summary>
public class ActorAvatarLocationView : ActorLocationView
{
    public const string IsMoveParameter = "IsMove";

    [Setting]
    internal float _speedMultiplier = 1;

    /// <summary>The seconds over which the movement parameters ease.</summary>
    [Setting]
    internal float _time = 0.1f;

    private bool _forceSyncFloor;
    /// <summary>
    /// Kept so that further inventory notifications with the same item key do not force another
    /// weapon update.
    /// </summary>
    private string? _lastHandItemId;

    public override void OnNotification(object sender, INotificationContainer container)
    {
        base.OnNotification(sender, container);
        var game = Services.Game;
        // Latched with |=, so a later notification without such a change cannot clear the flag
        // before SynchronizeViewPosition has used it.
        if (sender == game.CurrentLocation?.LocationObjects)
            _forceSyncFloor |=
                container.Has<NotificationCollectionAdd>()
                || container.Has<NotificationCollectionReplace>()
                || container.Has<NotificationCollectionRemove>();

        if (game.CurrentUser is not { } user || !container.Has<NotificationChanged>())
            return;

        if (sender == user)
        {
            AnimatorController?.SetTrigger(user.State == UserState.Dead ? "Dead" : "Revived");
        }
        else if (
            sender == user.InventoryWithSlots
            && game.CurrentAvatar?.WeaponOrHandItem.ItemIdRef.Key is { } itemId
            && itemId != _lastHandItemId
        )
        {
            _lastHandItemId = itemId;
            UpdateTool(forceUpdateWeapon: true);
        }
    }

    public override void SynchronizeViewPosition(bool instant)
    {
        base.SynchronizeViewPosition(instant);
        if (instant)
        {
            UpdateAnimationForward(instant: true);
        }
        else if (_forceSyncFloor)
        {
            // A floor may have come or gone under the feet. A glide finds the new height by itself.
            _forceSyncFloor = false;
            if (Model is not null && Tweener is not { Moving: true })
                Transform.Position = UpdatePositionOnFloor(LocationController.ModelToViewPos(Model.Position));
        }
    }

    protected override void Update()
    {
        base.Update();
        UpdateAnimationProperties();
    }

    protected virtual void UpdateAnimationProperties() =>
        AnimatorController?.SetBoolParameter(IsMoveParameter, PreviousFrameMoved);

    protected override void UpdateAnimationForward(bool instant)
    {
        if (AnimatorController is not { } animator)
            return;

        SetFightTrigger();
        if (instant)
        {
            // A teleport is no stride.
            OldPosition = Transform.Position;
            SetMovement(animator, Vector3.Zero, 0);
            animator.Move(0);
            return;
        }

        // Read before measuring, so the frame in which movement stops still sends its velocity and
        // the parameters do not keep the last stride.
        var wasMoving = PreviousFrameMoved;
        var velocity = MeasureVelocity();
        if (PreviousFrameMoved || wasMoving)
            SetMovement(animator, velocity, _time);
    }

    private void SetMovement(IAnimatorController animator, Vector3 velocity, float seconds)
    {
        // This speed is unscaled; the multiplier touches only the two parameters. Facing +z with
        // velocity (3, 0, 0) and a multiplier of 1 gives MovementX 3 and MovementY 0, a sidestep.
        AnimationForward = velocity.Length();
        var local = Transform.InverseTransformDirection(velocity) * _speedMultiplier;
        animator.SetOrAddParameter("MovementX", seconds, local.X);
        animator.SetOrAddParameter("MovementY", seconds, local.Z);
    }
}
