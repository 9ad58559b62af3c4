namespace Veltrane.Model.Combat;

/// <summary>What a kind of item is worth to the player who has upgraded it, and where it goes.</summary>
public static class ItemConfigExtensions
{
    /// <summary>The item's skill with the player's upgrades; none when neither names it.</summary>
    public static int? GetSkillForUser(this ItemConfig config, string? skillId, Calculator? calculator = null) =>
        skillId is null
            ? null
            : (int?)
                config.GetUpgradedSkill(
                    skillId,
                    Game.Instance.CurrentUser,
                    calculator ?? SkillContainer.DefaultCalculator
                );

    /// <summary>The index of the slot that the item belongs in, or -1.</summary>
    public static int GetMainSlotId(this ItemConfig config) =>
        (config.MainSlotIdRef ?? Globals.Configs.SlotTable.Find(config.Slots.FirstOrDefault()))?.SlotIndex ?? -1;

    public static bool IsStackable(this ItemConfig config) => config.StackQuantity > 1;

    internal static long? GetUpgradedSkill(
        this ItemConfig config,
        string skillId,
        IHasItemUpgrades? upgrader,
        Calculator combine
    )
    {
        long? value = config.Skills.FindSkill(skillId);
        if (upgrader?.ItemUpgrades.Get(config.Key.Required()) is { } upgrades)
            for (var i = 0; i < upgrades.Count; i++)
                value = combine(value, upgrades[i].Skills.FindSkill(skillId));
        return value;
    }
}
