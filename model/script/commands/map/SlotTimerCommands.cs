namespace Veltrane.Model.Script.Commands;

/// <summary>Starts the timer of the slot on which the player stands, after which the slot leaves the map.</summary>
public class SetSlotTimerCommand() : ScriptAction("duration")
{
    private static readonly ILog Log = LogManager.GetLogger<SetSlotTimerCommand>();

    protected virtual bool KeepsRunningTimer => false;

    protected sealed override void Run(ScriptCall call)
    {
        var (duration, user) = (call.Integer("duration"), call.User);
        var slotId = StoodSlot.Of(user);
        if (user.GlobalMap.Slots.GetOrDefault(slotId)?.MapSlotConfig.TimerId is not { Length: > 0 } timerId)
            Log.Debug($"Timer for slot {slotId} does not exist and will not be set");
        else if (!(KeepsRunningTimer && user.Timers.Has(timerId)))
            user.Timers.Set(timerId, Game.Ticks + duration);
    }
}

/// <summary>Starts the timer of the slot on which the player stands, unless it has been started.</summary>
public sealed class SetSlotTimerIfNullCommand : SetSlotTimerCommand
{
    protected override bool KeepsRunningTimer => true;
}

/// <summary>The ticks left to the slot on which the player stands; -1 without a running timer.</summary>
public sealed class GetSlotTimerCommand : ScriptNumber
{
    private const long Default = -1;

    protected override long Compute(ScriptCall call) =>
        MapLib.GetSlotTimer(StoodSlot.Of(call.User)) is > 0 and var expiry ? expiry - Game.Ticks : Default;
}

/// <summary>The slot on which the player stands, for the commands that cannot do without one.</summary>
internal static class StoodSlot
{
    /// <exception cref="ArgumentNullException">A journey runs, so the player stands on no slot of the map.</exception>
    public static string Of(User user) =>
        user.MapMovement.StandSlot()
        ?? throw new ArgumentNullException("key", "The player stands on no map slot during a journey");
}
