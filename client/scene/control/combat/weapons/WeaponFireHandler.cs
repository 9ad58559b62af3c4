/*
 * Switches the flash with the burst messages, which it hears only while enabled. The handlers are
 * virtual and the subscriptions reach a subclass's override, which must call the base method to
 * keep the flash working.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows a gun's muzzle flash for as long as a burst lasts.</summary>
public class WeaponFireHandler : Component
{
    [Setting]
    internal SceneObject _flash = null!;

    protected virtual void OnRifleFireStarted(RifleFireStarted message) => _flash.Active = true;

    protected virtual void OnRifleFireFinished(RifleFireFinished message) => _flash.Active = false;

    protected override void OnEnable()
    {
        Services.Bus.Subscribe<RifleFireStarted>(OnRifleFireStarted);
        Services.Bus.Subscribe<RifleFireFinished>(OnRifleFireFinished);
    }

    protected override void OnDisable()
    {
        Services.Bus.Unsubscribe<RifleFireStarted>(OnRifleFireStarted);
        Services.Bus.Unsubscribe<RifleFireFinished>(OnRifleFireFinished);
    }
}
