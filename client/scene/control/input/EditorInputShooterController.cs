namespace Veltrane.Client.Scene;

/// <summary>The keyboard: W, A, S and D walk, E attacks and R reloads.</summary>
/// <remarks>It comes after the joystick, which stops the avatar anew in every frame in which it is not pushed.</remarks>
[CallbackOrder(Update = InputManager.Order + 2)]
public sealed class EditorInputShooterController : Component
{
    private bool _inputE;

    /// <summary>Cleared by tools that want the keys for themselves.</summary>
    public static bool IsEnabled { get; set; } = true;

    private static bool HasTheKeys =>
        IsEnabled
        && !InputField.IsTyping
        && !InterfaceController.IsAnythingOpened()
        && InterfaceController.IsScreen<LocationScreenSetup>();

    private InputManager InputManager => field ??= Require<InputManager>();

    protected override void Update()
    {
        var hasTheKeys = HasTheKeys;
        HoldAttack(hasTheKeys && Input.IsHeld(InputKey.E));
        if (!hasTheKeys)
            return;
        if (WalkingAngle() is { } angle)
            InputManager.Walk(angle, moveSpeed: 1);
        if (Input.WasPressed(InputKey.E))
            Services.ShootService.Attack();
        if (Input.WasPressed(InputKey.R))
            Services.ShootService.TryStartReload();
    }

    protected override void OnDisable() => HoldAttack(false);

    private static int? WalkingAngle()
    {
        var forwards =
            Input.IsHeld(InputKey.W) || Input.IsHeld(InputKey.MouseLeft) && Input.IsHeld(InputKey.MouseRight);
        var side =
            Input.IsHeld(InputKey.D) ? 1
            : Input.IsHeld(InputKey.A) ? -1
            : 0;
        return forwards ? 45 * side
            : Input.IsHeld(InputKey.S) ? 180 - 45 * side
            : side != 0 ? 90 * side
            : null;
    }

    /// <summary>Writes only while the key is down and as it comes up: the rest of the time the toggle is the attack button's.</summary>
    private void HoldAttack(bool isHeld)
    {
        if (!isHeld && !_inputE)
            return;
        UIAttack.DisableInput = _inputE = isHeld;
        Services.ShootService.SetAttackToggle(isHeld);
    }
}
