namespace Veltrane.Model.Combat;

/// <summary>Computes a skill on every read from base value, effects, equipment, weapon, achievements and multiplier, in that order.</summary>
public class SkillContainer(
    IReadOnlyDictionary<string, int>? baseSkills,
    IHasSkills skillOwner,
    IHasEffect? effectOwner,
    IHasInventory? inventoryOwner,
    IHasAchievements? achievementsOwner,
    IHasLocationObject? locationObjectOwner,
    IHasItemUpgrades? itemUpgradesOwner
) : ISkillContainer
{
    private const int Percent = 100;

    private static readonly Calculator Multiply = (a, b) => a * b / Percent ?? a ?? b;

    private readonly bool _isRiddenByEffectOwner = skillOwner is Transport && effectOwner is User;

    /// <summary>Addition.</summary>
    public static Calculator DefaultCalculator { get; } = (a, b) => a + b ?? a ?? b;

    public int Get(string? name, SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition)
    {
        var combine = algorithm switch
        {
            SkillCountAlgorithm.Addition => DefaultCalculator,
            SkillCountAlgorithm.Multiplication => Multiply,
            _ => throw new ArgumentException($"Invalid algorithm {algorithm}"),
        };
        return (int)(GetInternal(name, combine, depth: 0) ?? 0);
    }

    /// <summary>What the item in use, its upgrades and the current interaction contribute.</summary>
    protected virtual long? GetWeaponSkill(string name, Calculator combine)
    {
        if (locationObjectOwner?.LocationObject is not { } actor)
            return null;
        var value = actor.InteractionItemOrWeapon()?.ItemIdRef.GetUpgradedSkill(name, itemUpgradesOwner, combine);
        return actor.Interaction?.GetSkill(name) is { } lent ? combine(value, lent) : value;
    }

    private long? GetInternal(string? name, Calculator combine, int depth)
    {
        if (name is null || Globals.Configs.SkillTable.Find(name) is not { } config)
            throw new KeyNotFoundException($"GetSkill failed: no SkillConfig [{name}] found");

        long? value = baseSkills?.FindSkill(name);
        if (effectOwner is not null)
            foreach (var effect in effectOwner.EffectContainer.GetEffectsList())
                if (
                    effect.EffectIdRef is var source
                    && (source.AffectTransport || !_isRiddenByEffectOwner)
                    && source.Skills.TryGetValue(name, out var lent)
                )
                    value = combine(value, lent);

        if (inventoryOwner?.InventoryWithSlots.Items is { } equipment)
            for (var i = 0; i < equipment.Count; i++)
                if (
                    equipment[i].ItemIdRef.Skills.TryGetValue(name, out var worn)
                    && !IsCarriedOnly(equipment[i].InventoryIndex)
                )
                    value = combine(value, worn);

        if (GetWeaponSkill(name, combine) is { } wielded)
            value = combine(value, wielded);
        if (achievementsOwner is not null)
            value = combine(value, achievementsOwner.Achievements.GetAchievementSkill(name, combine));

        return config.SkillModifier is SkillMultiplierConfig multiplier
            ? ModifySkill(name, value, multiplier, depth)
            : value;
    }

    private long? ModifySkill(string name, long? value, SkillMultiplierConfig multiplier, int depth)
    {
        // A chain longer than the table has come round to a skill that it has passed.
        if (depth >= Globals.Configs.SkillTable.Count)
            throw new InvalidOperationException($"GetSkill failed: the multiplier of [{name}] leads back to itself");
        return value * (GetInternal(multiplier.SkillId, Multiply, depth + 1) ?? Percent) / Percent;
    }

    /// <summary>Pockets lend nothing, and the weapon counts through its own term.</summary>
    private static bool IsCarriedOnly(int slotIndex)
    {
        var constants = Globals.Configs.Constants;
        foreach (var pocket in constants.PocketSlotsList)
            if (pocket?.SlotIndex == slotIndex)
                return true;
        return constants.WeaponSlotRef?.SlotIndex == slotIndex;
    }
}
