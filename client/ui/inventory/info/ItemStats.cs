namespace Veltrane.Client.UI;

/// <summary>The stats of an item as the player is shown them.</summary>
internal static class ItemStats
{
    /// <summary>Those that the player may see and the item has, in their order.</summary>
    public static IEnumerable<(SkillConfig Skill, int Value)> Of(ItemConfig kind) =>
        Globals
            .Configs.SkillTable.Values.Where(skill => skill.Visible)
            .OrderBy(skill => skill.Order)
            .Select(skill => (Skill: skill, Value: Value(kind, skill.Key.Required())))
            .Where(stat => stat.Value != 0);

    /// <summary>With the player's upgrades, in the unit that is shown.</summary>
    public static int Value(ItemConfig kind, string skill) =>
        UISkillUtils.ConvertSkillValueForUI(skill, kind.GetSkillForUser(skill) ?? 0);
}
