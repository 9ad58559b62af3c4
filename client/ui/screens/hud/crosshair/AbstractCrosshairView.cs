namespace Veltrane.Client.UI;

/// <summary>The look of the crosshair for one kind of weapon.</summary>
public abstract class AbstractCrosshairView : Component
{
    [Setting]
    public bool IsHideOnReload { get; set; }

    public abstract void Reset();

    /// <summary>An enemy is in front of the player, but cannot be hit.</summary>
    public abstract void SetDefaultView();

    public abstract void SetCanHitView();

    public abstract void SetEnemyIsInvisibleView();

    public abstract void PlayHitConfirmAnimation();

    public virtual void SetSniperMode(bool isSniperMode) { }

    public virtual void AttackProcessStart(float totalTime) { }
}
