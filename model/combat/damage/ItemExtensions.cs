/*
 * Tracks the ammunition of an item through two of its parameters: the bullets in the clip and
 * whether it has been loaded once. The clip size is worked out on each call from the attack tool's
 * reload component and the skill owner. Size 0 stands for an item without a clip, which counts as
 * loaded and is left alone by SpendBullet and Reload.
 */
namespace Veltrane.Model.Combat;

/// <summary>The clip of a firearm, kept in the item's parameters; an item without a clip needs no ammunition.</summary>
public static class ItemExtensions
{
    public const string ParameterBulletsInClip = "bulletsInClip";
    public const string FirstReloadCompleted = "isFirstReloadCompleted";

    /// <summary>Reloads without a limit on the bullets.</summary>
    public const int FullClip = -1;

    public static ToolConfig? GetAttackTool(this Item item) => item.GetTool(Globals.Configs.Alias.AttackToolType);

    /// <summary>
    /// Null when the item has no attack tool or its tool has no reload component.
    /// </summary>
    public static ToolComponentReloadConfig? GetReloadConfig(this Item item) =>
        item.GetAttackTool()?.Components.First<ToolComponentReloadConfig>();

    public static bool IsSniper(this Item item) =>
        item.GetAttackTool()?.Components.First<ToolComponentWeaponAlgorithmConfig>()?.Type == "Sniper";

    public static int GetWeaponBulletsCount(this Item item) => (int)item.GetParameter(ParameterBulletsInClip);

    /// <summary>Whether the item uses ammunition at all.</summary>
    public static bool HasBullets(this Item item, IHasSkills? skillOwner) => ClipSize(item, skillOwner) > 0;

    public static bool HasWeaponBulletsInClip(this Item item, IHasSkills? skillOwner) =>
        ClipSize(item, skillOwner) == 0 || item.GetWeaponBulletsCount() > 0;

    /// <summary>
    /// An item without ammunition counts as done, so callers need no separate check for it.
    /// </summary>
    public static bool IsFirstReloadCompleted(this Item item, IHasSkills? skillOwner) =>
        !item.HasBullets(skillOwner) || item.GetParameter(FirstReloadCompleted) == 1;

    public static void SpendBullet(this Item item, IHasSkills? skillOwner)
    {
        // An empty clip stays at 0, as the pattern lets through only counts of at least 1.
        if (ClipSize(item, skillOwner) != 0 && item.GetWeaponBulletsCount() is >= 1 and var bullets)
            item.SetParameter(ParameterBulletsInClip, bullets - 1);
    }

    public static void Reload(this Item item, IHasSkills? skillOwner, int maxBullets = FullClip)
    {
        var clipSize = ClipSize(item, skillOwner);
        if (clipSize == 0)
            return;
        // Sets the count rather than adding to it. For a clip of 30, a limit of 12 gives 12 even
        // if 5 bullets were left, a limit of 50 gives 30, and FullClip gives 30.
        item.SetParameter(ParameterBulletsInClip, maxBullets == FullClip ? clipSize : Math.Min(maxBullets, clipSize));
        item.SetParameter(FirstReloadCompleted, 1);
    }

    /// <summary>
    /// True when there is room for at least one more; an item with a stack size of 1 does not
    /// qualify, whatever its quantity.
    /// </summary>
    public static bool CanAddStack(this Item item) =>
        item.ItemIdRef.IsStackable() && item.Quantity < item.ItemIdRef.StackQuantity;

    /// <summary>Whether the item is what another one turns into in a raid.</summary>
    public static bool IsPvpItem(this ItemConfig itemConfig) =>
        Globals.Configs.ItemTable.Values.Any(item => item.PvpItemId == itemConfig.Key);

    private static int ClipSize(Item item, IHasSkills? skillOwner) => item.GetReloadConfig().GetClipSize(skillOwner);
}
