/*
 * Replaces the weapon term of the base computation; the null location object passed to the base
 * keeps it on the path that calls this override.
 */
namespace Veltrane.Model.Combat;

/// <summary>A transport's skills, whose weapon is the attack item of its ride.</summary>
public sealed class SkillContainerTransport(
    IReadOnlyDictionary<string, int>? baseSkills,
    IHasSkills skillOwner,
    TransportConfig transportConfig,
    IHasEffect? effectOwner,
    IHasInventory? inventoryOwner,
    IHasAchievements? achievementsOwner
) : SkillContainer(baseSkills, skillOwner, effectOwner, inventoryOwner, achievementsOwner, null, null)
{
    private readonly TransportComponentRideConfig? _config = transportConfig.GetRide();

    /// <summary>
    /// Null, not 0, when nothing is listed, so a product is left unchanged.
    /// </summary>
    protected override long? GetWeaponSkill(string name, Calculator combine) =>
        _config?.AttackItemIdRef?.Skills.FindSkill(name);
}
