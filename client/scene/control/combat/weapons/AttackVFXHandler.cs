/*
 * Switches a weapon's effect objects and blade trail on and off in answer to AttackStateChanged
 * messages on the bus. Those messages can come from any actor, so the handler acts only on ones
 * with its own bearer's id and its own attack type. A blow ends with the end message or, if
 * auto-disable is set, when Update finds the deadline passed.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows a weapon's swing effect and trail while its own bearer strikes.</summary>
public sealed class AttackVFXHandler : Component
{
    private double? _autoDisableTargetTime;

    [Setting]
    internal SceneObject? _effect;

    /// <summary>Parts of the effect that switch themselves off, and must be switched on again for the next blow.</summary>
    [Setting]
    internal SceneObject[] _innerEffects = [];

    [Setting]
    internal string _attackType = "";

    [Setting]
    internal MeleeWeaponTrail? _meleeWeaponTrail;

    [Setting]
    internal bool _disableInSniperMode;

    [Setting]
    internal bool _restartOnEnable = true;

    [Setting]
    internal bool _autoDisable;

    [Setting]
    internal float _autoDisableDelay;

    private string? ModelId => field ??= GetInParents<BaseLocationView>()?.Model?.Identity.Id;

    public void ScheduledAutoDisable()
    {
        if (_autoDisable)
            _autoDisableTargetTime = Time.Seconds + _autoDisableDelay;
    }

    protected override void OnEnable()
    {
        Services.Bus.Subscribe<AttackStateChanged>(OnAttackStateChanged);
        // Starts hidden, since an end message sent while this was disabled was not heard.
        SetObjectsActive(false);
    }

    protected override void OnDisable() => Services.Bus.Unsubscribe<AttackStateChanged>(OnAttackStateChanged);

    protected override void Update()
    {
        // With no deadline set the target is null and the comparison is false.
        if (Time.Seconds >= _autoDisableTargetTime)
            Deactivate();
    }

    private void OnAttackStateChanged(AttackStateChanged message)
    {
        if (message.Identity is not { } attacker || attacker.Id != ModelId || message.AttackType != _attackType)
            return;
        if (!message.Enabled)
            Deactivate();
        else if (!_disableInSniperMode || !Services.Game.User.IsSniper)
            Activate();
    }

    private void Activate()
    {
        // The trail comes before the check, so that a weapon with a trail but no effect still
        // shows it.
        _meleeWeaponTrail?.Show();
        if (_effect is null)
            return;
        // Switching off and on again lets the effect start anew for a blow that follows closely;
        // without _restartOnEnable a running effect plays on.
        if (_effect.Active && _restartOnEnable)
            SetObjectsActive(false);
        SetObjectsActive(true);
        ScheduledAutoDisable();
    }

    private void Deactivate()
    {
        _meleeWeaponTrail?.Stop();
        SetObjectsActive(false);
    }

    private void SetObjectsActive(bool state)
    {
        _effect?.Active = state;
        // The inner parts are switched on even when the effect is being hidden, so that they are
        // ready when it next shows.
        foreach (var inner in _innerEffects)
            inner.Active = true;
    }
}
