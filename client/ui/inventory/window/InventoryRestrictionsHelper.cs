namespace Veltrane.Client.UI;

/// <summary>A condition on doing something with an item.</summary>
public interface IUsageItemRestriction
{
    bool IsAvailable();
}

/// <summary>Allows it at home only.</summary>
public sealed class RestrictionHomeLocation : IUsageItemRestriction
{
    public bool IsAvailable() => Services.Game.CurrentLocation is not null && LocationLib.IsPlayerAtHome;
}

/// <summary>Says whether an action on items is allowed now. The game restricts none so far.</summary>
public static class InventoryRestrictionsHelper
{
    public static Dictionary<string, ItemCommandType> UsageToItemCommandType { get; } = [];
    public static Dictionary<ItemCommandType, IUsageItemRestriction[]> Restrictions { get; } = [];

    public static bool CheckRestrictions(string usageKey) =>
        !UsageToItemCommandType.TryGetValue(usageKey, out var commandType) || CheckRestrictions(commandType);

    public static bool CheckRestrictions(ItemCommandType commandType) =>
        Restrictions.GetValueOrDefault(commandType, []).All(restriction => restriction.IsAvailable());
}
