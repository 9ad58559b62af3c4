namespace Veltrane.Client.Guidance;

/// <summary>Turns the world map to a hinted place, and points at it or at the button that enters it.</summary>
public sealed class WorldScreenController : ScreenHintController
{
    private string? _currentHintSlot;
    private Vector3? _hintGlideTarget;

    private static PlaneCameraController? MapCamera =>
        CameraManager.Instance?.CurrentCameraController as PlaneCameraController;

    protected override void Update()
    {
        base.Update();
        MapCamera?.IsInputBlocked =
            ActiveHint is MapMovementHint { FaderConfig.BlockInput: true } hint
            && hint.SlotConfig.Key == _currentHintSlot;
    }

    protected override bool TryShowHint(IHint hint)
    {
        if (hint is not MapMovementHint { SlotConfig.Key: var slotId })
            return base.TryShowHint(hint);

        var movement = Services.Game.User.MapMovement;
        if (movement.IsTravelling || Services.MapSlotService.Find(slotId) is not { MapSlotUi: { } icon } slot)
            return false;

        // The pointer is a child of its target, so it keeps up with the slot while the camera glides.
        var target = movement.StandSlot() == slotId ? icon.GetEnterLocationButton() : icon.GetSlotHintObject();
        Pointer.PointTo(target);
        if (Globals.Configs.GlobalMap.HomeSlots.Contains(slotId))
            Pointer.PointTo(HintMarker.Find<HomeButtonHintMarker>(), add: true);

        if (slotId != _currentHintSlot && MapCamera is { } camera)
        {
            _currentHintSlot = slotId;
            // A glide that the player asked for, such as by an announcement's "show on the map", keeps its course, or
            // the hint would take the view away from what the player asked to see. The hint's own glide turns anew.
            if (!camera.IsTransitionInProgress || camera.TransitionTarget == _hintGlideTarget)
            {
                camera.PointSmooth(slot.Transform.Position);
                _hintGlideTarget = camera.TransitionTarget;
            }
        }
        return true;
    }
}
