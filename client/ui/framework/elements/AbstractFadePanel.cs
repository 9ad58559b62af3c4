/*
 * Hides a panel, fading it first when it has a CanvasGroup. FadeOut starts by calling CancelTween,
 * which drops a fade still running, and the new tween ends in FadeCompleted, which deactivates the
 * scene object. The running tween is kept in _currentTween so that CancelTween can stop it.
 */
namespace Veltrane.Client.UI;

/// <summary>A panel that goes away by itself.</summary>
public abstract class AbstractFadePanel<T> : AbstractSetupable<T>
    where T : AbstractSetup
{
    [Setting]
    internal CanvasGroup? _fadeControl;

    [Setting]
    internal float _fadeDelay = 2;

    [Setting]
    internal float _fadeOutDuration = 1;

    private Tween? _currentTween;

    /// <summary>Always begins at full opacity.</summary>
    public void FadeOut(bool withDelay)
    {
        CancelTween();
        if (_fadeControl is not null)
        {
            // With the default settings a delayed fade waits 2 seconds and runs for 1, so the
            // panel is hidden after 3.
            _currentTween = _fadeControl
                .TweenAlpha(0, _fadeOutDuration)
                .Delayed(withDelay ? _fadeDelay : 0)
                .OnComplete(FadeCompleted);
            return;
        }

        if (!withDelay)
            FadeCompleted();
        _currentTween = Tweens.DelayedCall(_fadeDelay, FadeCompleted).For(this);
    }

    /// <summary>
    /// Does not change whether the panel is active: a hidden one stays hidden, but is opaque when
    /// next shown.
    /// </summary>
    public void CancelTween()
    {
        _currentTween?.Kill();
        _currentTween = null;
        _fadeControl?.Alpha = 1;
    }

    /// <summary>Leaves building mode, over which no window should open.</summary>
    public void CloseUnwantedScreens()
    {
        if (InterfaceController.IsScreen<BuildingScreenSetup>())
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
    }

    protected void FadeCompleted() => SetVisibility(false);
}
