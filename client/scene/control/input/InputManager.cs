namespace Veltrane.Client.Scene;

/// <summary>The one way by which the player's steering reaches the model.</summary>
/// <remarks>The joystick and then the keyboard follow it in the frame, and no tick comes between the three.</remarks>
[CallbackOrder(Update = Order)]
public sealed class InputManager : Component
{
    internal const int Order = -30;

    /// <summary>The way the camera looks, in degrees.</summary>
    private static float Heading => CameraManager.Instance?.Orbit.LookAngleX ?? 0;

    private static CharacterInput Steering => Services.Game.CharacterInput;

    public void SetMovementVector(MPoint direction) => Steering.SetVector(direction);

    /// <summary>Walks at an angle, clockwise, from the way the camera looks.</summary>
    public void Walk(int degreesFromView, float moveSpeed)
    {
        var angle = (int)Heading + degreesFromView;
        SetMovementVector(new(Trigonometry.Sin(angle), Trigonometry.Cos(angle)));
        MoveCharacterIfNeeded(moveSpeed);
    }

    public void MoveCharacterIfNeeded(float moveSpeed)
    {
        if (TakeControl())
            Steering.SetSpeed(moveSpeed);
    }

    public void SetRotation(float angle)
    {
        if (TakeControl())
            Steering.SetAngle(angle);
    }

    protected override void Update()
    {
        if (!Input.AnyHeld || InterfaceController.IsAnythingOpened())
        {
            SetMovementVector(default);
            return;
        }
        Steering.SetAngle(Heading);
        if (Services.Game.CurrentAvatar is { Interaction: null or { CanMove: true } } avatar)
            avatar.Angle = Steering.RotationAngle;
    }

    /// <summary>Ends the auto-pilot and whatever holds the avatar still, if that can be ended.</summary>
    private static bool TakeControl()
    {
        var game = Services.Game;
        if (InterfaceController.IsAnythingOpened() || game.CurrentLocation is not { } location)
            return false;
        InteractionManager.Instance.AbortAutoPilot();
        var isFree =
            game.CurrentAvatar?.Interaction is null or { CanMove: true } || game.RejectCurrentAvatarInteraction();
        return isFree && location.TickAt != TickObject.Never;
    }
}
