namespace Veltrane.Model.Script.Commands;

/// <summary>Starts a timer that expires after so many ticks.</summary>
public sealed class SetTimerCommand() : ScriptAction("key", "duration")
{
    protected override void Run(ScriptCall call) =>
        call.SubjectAs<IHasTimers>().Timers.Set(call.Key("key"), Game.Ticks + call.Integer("duration"));
}

/// <summary>Starts a timer unless it has a value, be it an expired one.</summary>
public sealed class SetTimerIfNullCommand() : ScriptAction("key", "duration")
{
    protected override void Run(ScriptCall call)
    {
        var (key, duration, timers) = (call.Key("key"), call.Integer("duration"), call.SubjectAs<IHasTimers>().Timers);
        if (!timers.Has(key))
            timers.Set(key, Game.Ticks + duration);
    }
}

/// <summary>Forgets a timer.</summary>
public sealed class DeleteTimerCommand() : ScriptAction("key")
{
    protected override void Run(ScriptCall call) => call.SubjectAs<IHasTimers>().Timers.Delete(call.Key("key"));
}

/// <summary>Whether a timer has a value, be it an expired one.</summary>
public sealed class HasTimerCommand() : ScriptCondition("key")
{
    protected override bool Test(ScriptCall call) => call.SubjectAs<IHasTimers>().Timers.Has(call.Key("key"));
}

/// <summary>Whether a timer has run out or was never set.</summary>
public sealed class IsTimerExpiredCommand() : ScriptCondition("key")
{
    protected override bool Test(ScriptCall call) =>
        !call.SubjectAs<IHasTimers>().Timers.TryGetValue(call.Key("key"), out var expiry) || Game.Ticks >= expiry;
}

/// <summary>The ticks left to a timer: negative once it has expired, and -1 if it was never set.</summary>
public sealed class GetTimeLeft() : ScriptNumber("timerId")
{
    private const long Default = -1;

    protected override long Compute(ScriptCall call) =>
        call.User.Timers.TryGetValue(call.Key("timerId"), out var expiry) ? expiry - Game.Ticks : Default;
}
