/*
 * Adds a shot timer to the base class's flash: a start message arms it, Update fires a shot each
 * time it runs out, and an end message or disabling stops it.
 */
namespace Veltrane.Client.Scene;

/// <summary>A muzzle flash with a puff of particles and a jolt for every shot of the burst.</summary>
public sealed class WeaponFireHandlerExtended : WeaponFireHandler
{
    private bool _shooting;
    /// <summary>
    /// Seconds until the next shot; a burst starts it at 0, so the first shot falls in the next
    /// Update.
    /// </summary>
    private float _nextShot;

    [Setting]
    internal ParticleSystem[] _systemsToEmit = [];

    /// <summary>In milliseconds.</summary>
    [Setting]
    internal int _vibroDuration;

    [Setting]
    internal float _shotDelay;

    protected override void OnRifleFireStarted(RifleFireStarted message)
    {
        base.OnRifleFireStarted(message);
        (_shooting, _nextShot) = (true, 0);
    }

    protected override void OnRifleFireFinished(RifleFireFinished message)
    {
        base.OnRifleFireFinished(message);
        _shooting = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The base has just unsubscribed, so no end message would clear this later.
        _shooting = false;
    }

    protected override void Update()
    {
        if (!_shooting || (_nextShot -= Time.Delta) > 0)
            return;
        // The overshoot is not carried over: frames of 0.04 s with a delay of 0.1 s give a shot
        // every 0.12 s.
        _nextShot = _shotDelay;
        if (_vibroDuration != 0 && PlayerPrefsWrapper.UserCameraSettings.IsVibrationEnabled)
            SimpleVibration.OneShot(_vibroDuration);
        foreach (var system in _systemsToEmit)
            system.OrNull()?.Emit(1);
    }
}
