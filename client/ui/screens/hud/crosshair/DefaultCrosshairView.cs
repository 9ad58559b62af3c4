/*
 * Switches between two exclusive looks, enemy visible and enemy invisible, and colours the visible
 * one by whether a shot can hit. The hit mark is separate: it fades over whichever look is on.
 */
namespace Veltrane.Client.UI;

/// <summary>A plain sight that turns red on a target, and flashes a mark for each hit.</summary>
public sealed class DefaultCrosshairView : AbstractCrosshairView
{
    private const float FlashSeconds = 0.2f;

    [Setting]
    internal SceneObject _enemyIsVisibleMode = null!;

    [Setting]
    internal Image _targetImage = null!;

    [Setting]
    internal CanvasGroup _hitConfirmImages = null!;

    [Setting]
    internal SceneObject _enemyIsInvisibleMode = null!;

    private Tween? _sequence;

    public override void Reset()
    {
        SetEnemyIsInvisibleView();
        _hitConfirmImages.Alpha = 0;
    }

    public override void SetDefaultView() => ShowTarget(Color.White);

    public override void SetCanHitView() => ShowTarget(Color.Red);

    public override void SetEnemyIsInvisibleView() =>
        (_enemyIsVisibleMode.Active, _enemyIsInvisibleMode.Active) = (false, true);

    public override void PlayHitConfirmAnimation()
    {
        // A hit within the 0.4 s of the last flash replaces it; two sequences left running would
        // pull the same alpha in opposite directions.
        _sequence?.Kill();
        _sequence = Tweens
            .Sequence()
            .Append(_hitConfirmImages.TweenAlpha(1, FlashSeconds))
            .Append(_hitConfirmImages.TweenAlpha(0, FlashSeconds))
            .For(this);
    }

    private void ShowTarget(Color color) =>
        (_enemyIsVisibleMode.Active, _enemyIsInvisibleMode.Active, _targetImage.Color) = (true, false, color);
}
