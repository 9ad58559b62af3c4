/*
 * Shows one of two objects for a visible or an invisible enemy, and a further mark when the enemy
 * can be hit. Both looks go through SetEnemyVisible, which a subclass can extend.
 */
namespace Veltrane.Client.UI;

/// <summary>A sight with an extra mark on a target, which kicks with each hit.</summary>
public class MachineGunCrosshairView : AbstractCrosshairView
{
    [Setting]
    internal SceneObject _enemyIsVisibleMode = null!;

    [Setting]
    internal SceneObject _canHit = null!;

    [Setting]
    internal SceneObject _enemyIsInvisibleMode = null!;

    [Setting]
    internal ClipPlayer _animation = null!;

    public override void Reset() { }

    public override void SetDefaultView() => ShowEnemy(canHit: false);

    public override void SetCanHitView() => ShowEnemy(canHit: true);

    public override void SetEnemyIsInvisibleView() => SetEnemyVisible(false);

    public override void PlayHitConfirmAnimation()
    {
        // Stopped first, so that a hit during the clip starts it over.
        _animation.Stop();
        _animation.Play();
    }

    protected virtual void SetEnemyVisible(bool isVisible) =>
        (_enemyIsVisibleMode.Active, _enemyIsInvisibleMode.Active) = (isVisible, !isVisible);

    private void ShowEnemy(bool canHit)
    {
        SetEnemyVisible(true);
        _canHit.Active = canHit;
    }
}
