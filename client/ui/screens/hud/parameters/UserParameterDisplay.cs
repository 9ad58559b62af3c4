namespace Veltrane.Client.UI;

/// <summary>Refreshes its readings whenever the player's parameters or effects change, and can keep the visible ones in a centred row.</summary>
public sealed class UserParameterDisplay : Component
{
    [Setting]
    internal ControlBase?[] _parameterControls = [];

    [Setting]
    internal bool _useGrid;

    [Setting]
    internal float _cellSize;

    [Setting]
    internal float _distance;

    private NotificationListener? _userParametersSubscriber;
    private NotificationListener? _userEffectsSubscriber;

    // An effect that a script gives or takes is announced by the player, not by the container, and its sign would
    // otherwise wait for some parameter to change.
    private NotificationListener? _userSubscriber;

    protected override void OnStart()
    {
        foreach (var control in _parameterControls)
            control?.Reset();
        if (Services.Game.CurrentUser is not { } user)
            return;

        NotificationListener.Resubscribe(ref _userParametersSubscriber, user.Parameters, _ => Refresh());
        NotificationListener.Resubscribe(ref _userEffectsSubscriber, user.EffectContainer, _ => Refresh());
        NotificationListener.Resubscribe(ref _userSubscriber, user, _ => Refresh());
        Refresh();
    }

    protected override void OnDestroy()
    {
        _userParametersSubscriber?.StopListen();
        _userEffectsSubscriber?.StopListen();
        _userSubscriber?.StopListen();
    }

    private void Refresh()
    {
        var visibleCount = 0;
        foreach (var control in _parameterControls)
        {
            control?.UpdateParameters();
            control?.UpdateView();
            visibleCount += control is { IsVisible: true } ? 1 : 0;
        }
        if (_useGrid)
            Align(visibleCount);
    }

    private void Align(int visibleCount)
    {
        var step = _cellSize + _distance;
        var x = step * (1 - visibleCount) / 2;
        foreach (var control in _parameterControls)
        {
            if (control is not { IsVisible: true })
                continue;
            control.Transform.LocalPosition = control.Transform.LocalPosition with { X = x };
            x += step;
        }
    }
}
