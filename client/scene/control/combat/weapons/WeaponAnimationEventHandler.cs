namespace Veltrane.Client.Scene;

/// <summary>Puts on the bus the events with which a firing clip marks its burst.</summary>
public sealed class WeaponAnimationEventHandler : Component
{
    private int _animationLayerIndex;
    private bool _waitForAnimationStart;

    [Setting]
    internal Animator _animator = null!;

    public void OnRifleFireStart() => _waitForAnimationStart = true;

    public void OnRifleFireEnd()
    {
        // A burst that ends in the frame it began in must not be announced afterwards.
        _waitForAnimationStart = false;
        Services.Bus.Publish(new RifleFireFinished());
    }

    protected override void OnCreate() => _animationLayerIndex = _animator.LayerIndex("Attack");

    protected override void Update()
    {
        if (!_waitForAnimationStart || _animator.ClipCount(_animationLayerIndex) == 0)
            return;
        _waitForAnimationStart = false;
        Services.Bus.Publish(new RifleFireStarted());
    }
}
