namespace Veltrane.Client.UI;

/// <summary>A card that slides in, waits out a fight if asked to, and slides away when its time is up.</summary>
public abstract class TweenedReminder : Reminder
{
    [Setting]
    internal float _hidePosition;

    [Setting]
    internal float _showPosition;

    /// <summary>The seconds of a whole slide.</summary>
    [Setting]
    internal float _moveTime = 1;

    private ReminderArgs? _args;
    private float _secondsShown;

    protected override void ShowInternal(ReminderArgs args)
    {
        (_args, _secondsShown) = (args, 0);
        base.ShowInternal(args);
    }

    protected override void Update()
    {
        if (_args is null)
            return;

        var isOver = !IsStatic && _secondsShown >= _args.Timeout;
        var isOut = isOver || (_args.HideOnDanger && Services.BehaviourService.IsAnyObjectAggressive(toPlayer: false));
        var step = Math.Abs(_showPosition - _hidePosition) / _moveTime * Time.Delta;
        var x = Maths.MoveTowards(Transform.LocalPosition.X, isOut ? _hidePosition : _showPosition, step);
        Transform.LocalPosition = Transform.LocalPosition with { X = x };
        _secondsShown += isOut ? 0 : Time.Delta;
        if (isOver && x == _hidePosition)
            HideInternal();
    }
}
