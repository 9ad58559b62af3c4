/*
 * Chooses the pointers for the location screen. While no window covers it, the base Update calls
 * TryShowHint, which matches the hint to a HUD marker or, for hints about location objects, passes
 * the nearest matching view from FindNearestView to LeadTo. What no case takes goes to
 * PointToButtons, and a false from there has the base hide the pointers. Update also times how
 * long the avatar stands still, which LeadTo checks before it adds the movement controls.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Leads the player to the nearest hinted object and then to the use button, or to one of the HUD's buttons.</summary>
public sealed class LocationScreenHintController : ScreenHintController
{
    private const float StillSecondsBeforeFingers = 2;

    private float _userStillTime;
    private MPoint _userPrevPosition;

    /// <summary>The player has stood about long enough to be shown how to walk or look round.</summary>
    public bool UserStillTimeThresholdReached => _userStillTime >= StillSecondsBeforeFingers;

    protected override void Update()
    {
        base.Update();
        if (Services.Game.CurrentAvatar is not { } avatar)
            return;
        // Counted after the base has run, so LeadTo sees the time up to the previous frame. Any
        // change of position starts it from zero: four unmoved frames of 0.5 s reach the two
        // seconds, and one step loses them.
        _userStillTime = avatar.Position == _userPrevPosition ? _userStillTime + Time.Delta : 0;
        _userPrevPosition = avatar.Position;
    }

    protected override bool TryShowHint(IHint hint)
    {
        switch (hint)
        {
            case BuildHint:
                TryPointTo<BuildHintMarker>();
                return true;
            case TransportExitHint:
                if (Services.Game.User.SaddledTransport.Transport is not null)
                    TryPointTo<ExitFromMechMarker>();
                return true;
            // Once the journey's target is the hinted slot, this case no longer matches and the
            // default answers false, which hides the pointers.
            case MapMovementHint journey when journey.SlotConfig.Key != Services.Game.User.MapMovement.TargetSlotId:
                TryPointTo<GoToMapHintMarker>();
                return true;
            // With the item in neither pocket, the default points at the inventory button instead,
            // provided that the player has the item.
            case UseHint use
                when TryPointToPocket<Pocket1HintMarker>(use.Item) || TryPointToPocket<Pocket2HintMarker>(use.Item):
                return true;
            case AbstractLocationObjectHint objects when FindNearestView(objects) is { } view:
                LeadTo(view);
                return true;
            default:
                return PointToButtons(hint);
        }
    }

    private static bool TryPointToPocket<TPocket>(ItemConfig item)
        where TPocket : PocketHintMarker =>
        HintMarker.Find<TPocket>() is { } pocket
        && Services.Game.User.InventoryWithSlots.ItemAtIndex(pocket.InventorySlotIndex)?.ItemId == item.Key
        && TryPointTo(pocket);

    private static BaseLocationView? FindNearestView(AbstractLocationObjectHint hint)
    {
        if (Services.Game is not { CurrentAvatar: { } avatar, CurrentLocation: { } location })
            return null;

        (BaseLocationView? View, long SqDistance) nearest = (null, long.MaxValue);
        foreach (var candidate in location.LocationObjects)
        {
            var sqDistance = candidate.Position.SqDistance(avatar.Position);
            // The view is looked up last, just for candidates that beat the best so far. One
            // without a view cannot win, so a farther object that has one may. Squares keep the
            // order of distances: 5 away gives 25, less than 36 for 6.
            if (
                sqDistance < nearest.SqDistance
                && !candidate.IsSuspended
                && hint.LeadsTo(candidate)
                && Services.LocationViewService.GetView(candidate).OrNull() is { } view
            )
                nearest = (view, sqDistance);
        }
        return nearest.View;
    }

    /// <summary>Adds a pointer to a control, or takes it away, and leaves the others as they are.</summary>
    private static void ShowControl<TMarker>(bool isShown)
        where TMarker : HintMarker
    {
        if (isShown)
            Pointer.PointTo(HintMarker.Find<TMarker>(), add: true);
        else
            Pointer.DeactivateActivePointer(HintMarker.Find<TMarker>());
    }

    private void LeadTo(BaseLocationView view)
    {
        var (useTarget, weapon, fingers) = (
            InteractionManager.Instance.CurrentUseObject,
            Services.ShootService,
            Services.HintFingersController
        );
        if (weapon.IsEnemyCanBeHit && weapon.CurrentTargetAtCrosshair == view)
            Pointer.DeactivateActivePointers();
        else if (view.Model == useTarget)
            TryPointTo<UseHintMarker>();
        else
            Pointer.PointTo(view);

        // This timer and the finger controller's own flags must agree. The joystick excludes the
        // camera control, and both are taken away as soon as something can be used or hit.
        var isLost = UserStillTimeThresholdReached && useTarget is null && !weapon.IsEnemyCanBeHit;
        ShowControl<JoystickHintMarker>(isLost && fingers.ShowJoystick);
        ShowControl<CameraControlHintMarker>(isLost && fingers is { ShowJoystick: false, ShowCameraControl: true });
    }
}
