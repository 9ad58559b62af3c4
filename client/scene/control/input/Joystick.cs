namespace Veltrane.Client.Scene;

/// <summary>The walking stick: its base jumps under the thumb, and up is the way the camera looks.</summary>
[CallbackOrder(Update = InputManager.Order + 1)]
public sealed class Joystick : BaseJoystick
{
    private InputManager? _inputManager;
    private Vector2 _joystickCenter;
    private int? _pointerId;

    /// <summary>The dead zone, as a share of the base's radius.</summary>
    [Setting]
    internal float _hole = 0.3f;

    /// <summary>The base's anchored position while nobody holds it.</summary>
    [Setting]
    internal Vector2 _defaultPosition;

    public override void OnPointerDown(PointerEvent pointer)
    {
        (_joystickCenter, _pointerId) = (pointer.Position, pointer.Id);
        _background.Position = pointer.Position.WithZ(0);
        _handle.AnchoredPosition = Vector2.Zero;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != _pointerId)
            return;
        var radius = _background.Rect.Width / 2;
        InputVector = ((pointer.Position - _joystickCenter) / radius).ClampLength(1);
        _handle.AnchoredPosition = InputVector * radius * HandleLimit;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id == _pointerId)
            Finish();
    }

    protected override void OnDisable() => Finish();

    protected override void Update()
    {
        if (!_inputManager.IsAlive())
            _inputManager = Stage.Find<InputManager>();
        Steer();
    }

    private void Finish()
    {
        _pointerId = null;
        _background.AnchoredPosition = _defaultPosition;
        _handle.AnchoredPosition = InputVector = Vector2.Zero;
        Steer();
    }

    private void Steer()
    {
        if (!_inputManager.IsAlive())
            return;
        if (InputVector.Length() >= _hole)
        {
            // Rounded first, so that a right angle that comes out as 89.99999 is not cut down to 89.
            _inputManager.Walk(
                -(int)MathF.Round(Vector2.SignedAngle(Vector2.UnitY, InputVector), 3),
                InputVector.Length()
            );
            return;
        }
        _inputManager.SetMovementVector(default);
        // A stick at rest must not keep ending the auto-pilot.
        if (InputVector != Vector2.Zero || Services.Game.CharacterInput.MoveSpeed >= 1)
            _inputManager.MoveCharacterIfNeeded(0);
    }
}
