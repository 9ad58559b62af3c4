/*
 * Looks up tools by item and works out their distances, clip sizes, reload times and noise.
 * Lookups share one index, built from the tool table on first use and kept until InvalidateCache
 * drops it, so a changed table is not seen before that call. The numbers come from the tool's
 * configuration unless it names a skill and there is an owner to read it from.
 */
namespace Veltrane.Model.Combat;

/// <summary>Finds an item's tools, and reads those of their numbers that a skill can override.</summary>
public static class ToolConfigExtensions
{
    /// <summary>
    /// Reload durations are held in tenths: 25 becomes 2.5 seconds, and the float keeps the
    /// division from truncating.
    /// </summary>
    private const float TenthsPerSecond = 10;

    private static Dictionary<string, OrderedDictionary<string, ToolConfig>>? _itemTools;

    /// <summary>The item's tools by tool type, or none.</summary>
    public static IReadOnlyDictionary<string, ToolConfig>? GetToolConfig(this ItemConfig config) =>
        GetToolConfig(config.Key.Required());

    /// <inheritdoc cref="GetToolConfig(ItemConfig)"/>
    public static IReadOnlyDictionary<string, ToolConfig>? GetToolConfig(string itemId) =>
        (_itemTools ??= GroupToolsByItem()).GetValueOrDefault(itemId);

    /// <summary>Forgets the tools, for when other configuration is committed.</summary>
    public static void InvalidateCache() => _itemTools = null;

    public static int GetAttackDistance(this ToolConfig config, ILocationObject? owner)
    {
        if (owner is null || string.IsNullOrEmpty(config.AttackDistanceSkillId))
            return config.AttackDistance;
        // A mounted player strikes with the reach of the ride, so its skills replace the player's
        // own here.
        var ride = owner.IsPlayer ? Game.Instance.User.SaddledTransport.Transport : null;
        var distance = (ride?.Skills ?? owner.Skills).Get(config.AttackDistanceSkillId);
        // A skill of 0 or less falls back to the configured distance: with 150 configured, 0 gives
        // 150 and 200 gives 200.
        return distance > 0 ? distance : config.AttackDistance;
    }

    public static int GetClipSize(this ToolComponentReloadConfig? config, IHasSkills? skillOwner) =>
        config is null ? 0 : SkillOr(config.MaxBulletsSkillId, skillOwner, config.MaxBullets);

    /// <summary>In seconds.</summary>
    public static float GetReloadDuration(this ToolComponentReloadConfig? config, IHasSkills? skillOwner) =>
        config is null ? 0 : SkillOr(config.ReloadDurationSkillId, skillOwner, config.ReloadDuration) / TenthsPerSecond;

    /// <summary>How far a use of the tool is heard, in atoms.</summary>
    public static int GetNoiseRadius(this ToolConfig? config) =>
        config?.Components.First<ToolComponentNoiseConfig>()?.Radius ?? 0;

    /// <summary>
    /// Unlike the attack distance, a skill value of 0 is returned as it is.
    /// </summary>
    private static int SkillOr(string? skillId, IHasSkills? owner, int fixedValue) =>
        owner is null || string.IsNullOrEmpty(skillId) ? fixedValue : owner.Skills.Get(skillId);

    private static Dictionary<string, OrderedDictionary<string, ToolConfig>> GroupToolsByItem()
    {
        Dictionary<string, OrderedDictionary<string, ToolConfig>> itemTools = [];
        foreach (var tool in Globals.Configs.ToolTable.Values)
        {
            // A tool lacking an item or a type has no key to be found by.
            if (tool is not { ItemId: { } itemId, ToolTypeId: { } toolType })
                continue;
            // TryAdd keeps the group an earlier tool began; a later tool of the same item and type
            // replaces the earlier one.
            itemTools.TryAdd(itemId, []);
            itemTools[itemId][toolType] = tool;
        }
        return itemTools;
    }
}
