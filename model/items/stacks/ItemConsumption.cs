namespace Veltrane.Model.Items;

/// <summary>Uses up a consumable unit by unit, wherever it lies.</summary>
internal static class ItemConsumption
{
    /// <param name="takeUnit">Removes one unit from its store; false when it cannot, which ends the use.</param>
    /// <param name="targetInventory">What the item's bonus script finds under that name, if anything.</param>
    public static void Consume(Item item, ConsumeConfig usage, Func<bool> takeUnit, IInventory? targetInventory)
    {
        var kind = item.ItemIdRef;
        var wanted = usage.ConsumeStack ? item.Quantity : 1;
        var consumed = 0;
        while (consumed < wanted && IsAllowed(kind) && takeUnit())
        {
            RunBonus(kind, targetInventory);
            consumed++;
        }

        InventoryAnaliticLib.TrackItemUsage(item, consumed);
    }

    private static bool IsAllowed(ItemConfig kind)
    {
        if (kind.ConsumeRestrictionIdRef is not { } restriction || Processor.Instance.Execute(restriction).AsBoolean())
            return true;

        kind.RestrictionFailBonusIdRef.Run();
        return false;
    }

    private static void RunBonus(ItemConfig kind, IInventory? targetInventory)
    {
        if (kind.ConsumeBonusIdRef is not { } bonus)
            return;

        using var config = Processor.Instance.GetDefaultConfig();
        if (targetInventory is not null)
            config.AddContext(ScriptContext.TargetInventory, targetInventory);
        Processor.Instance.Execute(bonus, config);
    }
}
