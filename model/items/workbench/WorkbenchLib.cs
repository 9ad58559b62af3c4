namespace Veltrane.Model.Items;

/// <summary>The levels and prices of workbenches.</summary>
public static class WorkbenchLib
{
    /// <summary>The levels of the first set whose restriction holds, else those of the default set.</summary>
    public static IReadOnlyList<WorkbenchLevelConfig> GetAvailableWorkbenchLevels(WorkbenchConfig config)
    {
        foreach (var rule in config.LevelSetGenerator)
        {
            if (rule.RestrictionIdRef is { } restriction && Processor.Instance.Execute(restriction).AsBoolean())
                return rule.WorkbenchLevelSetIdRef.Required().WorkbenchLevelsList;
        }

        return config.DefaultLevelSetIdIdRef.Required().WorkbenchLevelsList;
    }

    public static WorkbenchLevelConfig? GetWorkbenchLevel(WorkbenchConfig config, int level) =>
        GetAvailableWorkbenchLevels(config).FirstOrDefault(candidate => candidate.Level == level);

    /// <summary>The prices of acceleration. Their amount is the number of ticks that one unit of the money buys.</summary>
    public static (PriceConfig? MoneyPrice, PriceConfig? AdPrice) GetAccelerationPrice(WorkbenchConfig config)
    {
        var adMoneyId = Globals.Configs.AdsConstants.VoluntarilyMoneyId;
        return (
            config.Accelerations.LastOrDefault(price => price.MoneyId != adMoneyId),
            config.Accelerations.LastOrDefault(price => price.MoneyId == adMoneyId)
        );
    }

    /// <summary>Buys time off the running craft, for at most a given number of units of money.</summary>
    public static void Accelerate(Workbench2 workbench, PriceConfig? price, int maxWriteOff)
    {
        var key = workbench.Config.Key;
        if (price is null)
            throw new InvalidOperationException($"Workbench '{key}' acceleration price is null");

        var units = Math.Min(workbench.CalculateAccelerationCost(price.Amount), maxWriteOff);
        if (units < 1)
            return;

        Game.Instance.User.Money.Change(
            price.MoneyId,
            -units,
            new()
            {
                ["source"] = "workbench",
                ["item_id"] = key,
                ["moneyId"] = price.MoneyId,
            }
        );
        workbench.Accelerate((long)units * price.Amount);
    }

    /// <summary>The ticks that the whole queue takes, counting the running craft in full.</summary>
    public static long CalculateTotalProgressTimeForNotifications(Workbench2 workbench) =>
        workbench.ProgressQueue.Aggregate(0, (ticks, element) => ticks + element.Recipe.Duration * element.CraftsCount);
}
