namespace Veltrane.Client.Scene;

/// <summary>The crosshair of a hand weapon: a plain mark, and another on top of it while somebody is within reach.</summary>
public sealed class MeleeCrosshairView : AbstractCrosshairView
{
    [Setting]
    internal SceneObject _default = null!;

    [Setting]
    internal SceneObject _visibleAndHit = null!;

    public override void Reset() { }

    public override void SetDefaultView() => (_default.Active, _visibleAndHit.Active) = (true, false);

    public override void SetCanHitView() => _visibleAndHit.Active = true;

    public override void SetEnemyIsInvisibleView() => SetDefaultView();

    public override void PlayHitConfirmAnimation() { }
}
