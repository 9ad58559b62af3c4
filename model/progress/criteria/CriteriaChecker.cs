namespace Veltrane.Model.Progress;

/// <summary>Checks the conditions on the player's parameters and timers that offers carry.</summary>
public static class CriteriaChecker
{
    public static bool AreAllCriteriaSatisfied(IEnumerable<IConfig?>? criteria) =>
        criteria is null || criteria.All(CheckCriterion);

    public static bool CheckCriterion(IConfig? criterion) =>
        criterion switch
        {
            CriteriaTimerConfig timer => CheckTimer(timer),
            CriteriaParamConfig parameter => CheckParam(parameter),
            _ => throw new InvalidOperationException($"Criterion {criterion?.GetType().Name} is unknown to checker"),
        };

    /// <param name="baseline">Where counting starts: only growth beyond it is compared.</param>
    public static bool CheckParam(CriteriaParamConfig criterion, long baseline = 0) =>
        CriteriaLib.CheckCriteria(
            CriteriaLib.StringToCompareType(criterion.Compare),
            baseline + criterion.Value,
            Game.Instance.User.Counter(criterion.ParamId)
        );

    /// <summary>Holds while the timer runs and, once it has expired, in the active phase of each round of its loop.</summary>
    public static bool CheckTimer(CriteriaTimerConfig criterion)
    {
        if (criterion.TimerId is not { } timerId || !Game.Instance.User.Timers.TryGetValue(timerId, out var expiresAt))
            return false;

        var overdue = Game.Instance.Ticks - expiresAt;
        if (overdue < 0)
            return true;

        // A timer that scripts set without a row of its own does not loop.
        return Globals.Configs.TimerTable.Find(timerId)?.LoopConfig() is { } loop
            && loop.Period + loop.Cooldown is > 0 and var round
            && overdue % round < loop.Period;
    }
}
