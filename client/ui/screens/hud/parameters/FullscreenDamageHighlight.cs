/*
 * Flashes an overlay on two grounds: notifications report a loss of health as it happens, and
 * Update repeats the flash while a player on foot stays below the threshold. OnCreate listens to
 * the game; once that reports its initialization, the user and the user's parameters are listened
 * to as well, and a saddling change points the fourth listener at the current vehicle. Both paths
 * end in Flash, which owns the single sequence, and OnDestroy stops the listeners.
 */
namespace Veltrane.Client.UI;

/// <summary>Flashes the screen when the player is hurt behind a window, and over and over while they are near death.</summary>
/// <remarks>It learns of a player only as their record is loaded, so it lives in the shell and not on the HUD.</remarks>
public sealed class FullscreenDamageHighlight : Component
{
    private const string Health = "health";

    [Setting]
    internal float _toOpaque = 0.3f;

    [Setting]
    internal float _toTransparent = 3;

    [Setting]
    internal float _threshold = 25;

    [Setting]
    internal string _parameterName = Health;

    private NotificationListener? _listenerGame;
    private NotificationListener? _listenerCurrentUser;
    private NotificationListener? _listenerUserParameters;
    private NotificationListener? _listenerTransportParameters;
    private Tween? _sequence;

    /// <summary>
    /// Null without a user and also while riding, so the low-health flashes are kept to a player on
    /// foot.
    /// </summary>
    private static User? UserOnFoot =>
        Services.Game.CurrentUser is { SaddledTransport.Transport: null } user ? user : null;

    private CanvasGroup Overlay => Require<CanvasGroup>();

    protected override void OnCreate()
    {
        Overlay.Alpha = 0;
        NotificationListener.Resubscribe(ref _listenerGame, Services.Game, OnGameNotification);
    }

    protected override void Update()
    {
        // With no user on foot the left side is null and the comparison false. A sequence still
        // playing is left to finish, so the repeated flashes follow one another.
        if (
            UILib.IsFrame30()
            && _sequence is not { IsPlaying: true }
            && UserOnFoot?.Parameters.Get(_parameterName) < _threshold
        )
            Flash();
    }

    protected override void OnDestroy()
    {
        _listenerGame?.StopListen();
        _listenerCurrentUser?.StopListen();
        _listenerUserParameters?.StopListen();
        _listenerTransportParameters?.StopListen();
    }

    private void OnGameNotification(INotificationContainer container)
    {
        if (!container.Has<NotificationInitialized>())
            return;

        NotificationListener.Resubscribe(ref _listenerCurrentUser, Services.Game.User, OnUserNotification);
        NotificationListener.Resubscribe(
            ref _listenerUserParameters,
            Services.Game.User.Parameters,
            OnParametersChanged
        );
    }

    private void OnUserNotification(INotificationContainer container)
    {
        if (container.Has<NotificationSaddleTransport>())
            NotificationListener.Resubscribe(
                ref _listenerTransportParameters,
                Services.Game.User.SaddledTransport.Transport?.Parameters,
                OnParametersChanged
            );
    }

    private void OnParametersChanged(INotificationContainer container)
    {
        if (container.Find<NotificationParameterChanged>() is not (Health, var now, var before) || now >= before)
            return;
        // With a threshold of 25, a fall from 30 to 20 flashes for a player on foot, but one from
        // 80 to 60 only while a window is open. A vehicle's loss also needs the window, as its
        // rider is not on foot.
        if (
            (UserOnFoot is not null && now < _threshold)
            || InterfaceController.IsAnyElementOfTypeOpened(UIElementType.Window)
        )
            Flash();
    }

    private void Flash()
    {
        // Two sequences would fight over the same alpha, so the earlier one is stopped before its
        // successor starts.
        _sequence?.Kill();
        _sequence = Tweens
            .Sequence()
            .Append(Overlay.TweenAlpha(1, _toOpaque).Eased(Ease.InOutCubic))
            .Append(Overlay.TweenAlpha(0, _toTransparent).Eased(Ease.Linear))
            .For(this);
    }
}
