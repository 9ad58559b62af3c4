/*
 * Each frame the player's MapMovement decides between three states: no target hides the line, a
 * journey draws it and moves the model along it, and a stay hides it and sets the model at the
 * target slot. Positions within slots come from MapClientLib, with the slot's icon as fallback
 * when that gives zero.
 */
namespace Veltrane.Client.UI;

/// <summary>The player on the world map, standing at a slot or on the way to one.</summary>
public sealed class MapAvatarView() : MapPathView(OffsetSpeed)
{
    public const float OffsetSpeed = 0.01f;

    private bool _completed;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base method runs Update once, which places the model, so the camera target must be
        // read after it.
        CameraManager.TargetPosition = Transform.Position;
    }

    protected override void Update()
    {
        var movement = Services.Game.User.MapMovement;
        if (movement.TargetSlotId is not { } target)
            HideLine();
        else if (movement.IsTravelling)
            Travel(movement, target);
        else
            Stand(movement, target);
    }

    private static Vector3 ResetToIcon(string slotKey)
    {
        var position = MapClientLib.GetIconPosition(slotKey);
        PlayerPrefsWrapper.ClientSlotPositions.SetSlotPosition(slotKey, position);
        return position;
    }

    private void Travel(MapMovement movement, string target)
    {
        var end = MapClientLib.GetAvatarPositionInSlot(target);
        var isNewPath = DrawLine(
            MapClientLib.GetAvatarPositionInSlot(movement.InitialSlotId),
            end == Vector3.Zero ? MapClientLib.GetIconPosition(target) : end
        );
        // On a newly laid path the model jumps straight to the due point, since easing there would
        // drag it across the map from its old place.
        var due = MapClientLib.GetAvatarPositionInMovement(movement, _movementCurve);
        // The model moves in ticks; trailing it by about a second hides the steps.
        Transform.Position = isNewPath ? due : Maths.Lerp(Transform.Position, due, Time.Delta);
        _completed = false;
    }

    private void Stand(MapMovement movement, string target)
    {
        HideLine();
        var saved = MapClientLib.GetAvatarPositionInSlot(target);
        Transform.Position = saved == Vector3.Zero ? ResetToIcon(target) : saved;
        // Runs once per arrival, because Travel clears the flag and Stand sets it; it also runs on
        // the first stand after creation. It puts the stored position of the slot left behind back
        // on its icon.
        if (!_completed && movement.InitialSlotId is { } origin)
            ResetToIcon(origin);
        _completed = true;
    }
}
