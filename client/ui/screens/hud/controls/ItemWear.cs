namespace Veltrane.Client.UI;

/// <summary>How worn an item is, as the rings round the HUD's buttons show it.</summary>
internal static class ItemWear
{
    /// <summary>From 1 for a new item to 0; no item, and one that does not wear, count as new.</summary>
    public static float ShareLeft(Item? item) =>
        item is { Fatigue: not 0 }
        && item.ItemIdRef.GetSkillForUser(Globals.Configs.Alias.SkillDurability) is > 0 and var durability
            ? 1 - (float)item.Fatigue / durability
            : 1;
}
