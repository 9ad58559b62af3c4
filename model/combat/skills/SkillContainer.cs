using System.Collections.Immutable;

namespace Veltrane.Model.Combat;

/// <summary>Computes a skill on every read from base value, effects, equipment, weapon, achievements and multiplier, in that order.</summary>
/// <remarks>
/// Read several times in every tick for each walker, so a read goes by reference and by index wherever it can: a
/// caller that holds the skill's record passes it, the owners' containers are reached without interfaces, and the
/// sum is built without a delegate unless an overridden term asks for one.
/// </remarks>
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

    private static readonly Calculator Multiply = (a, b) => Combine(a, b, isProduct: true);

    private readonly bool _isRiddenByEffectOwner = skillOwner is Transport && effectOwner is User;

    // The object that holds these skills, when it is its own owner of everything: its effects, equipment and weapon
    // are then read through its fields.
    private readonly LocationObjectBase? _self =
        effectOwner is LocationObjectBase self && inventoryOwner == self && locationObjectOwner == self ? self : null;

    /// <summary>Addition.</summary>
    public static Calculator DefaultCalculator { get; } = (a, b) => Combine(a, b, isProduct: false);

    public int Get(string? name, SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition)
    {
        var isProduct = IsProduct(algorithm);
        if (name is null || Globals.Configs.SkillTable.Find(name) is not { } config)
            throw new KeyNotFoundException($"GetSkill failed: no SkillConfig [{name}] found");
        Span<long?> value = [null];
        Compute([config], value, isProduct, depth: 0);
        return (int)(value[0] ?? 0);
    }

    /// <summary>The same as <see cref="Get(string?, SkillCountAlgorithm)"/> for a record of the skill table.</summary>
    public int Get(SkillConfig skill, SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition)
    {
        Span<long?> value = [null];
        Compute([skill], value, IsProduct(algorithm), depth: 0);
        return (int)(value[0] ?? 0);
    }

    /// <summary>Two skills, each as a read of its own would give it, from one walk over the sources of both.</summary>
    public (int First, int Second) Get(
        SkillConfig first,
        SkillConfig second,
        SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition
    )
    {
        Span<long?> values = [null, null];
        Compute([first, second], values, IsProduct(algorithm), depth: 0);
        return ((int)(values[0] ?? 0), (int)(values[1] ?? 0));
    }

    /// <summary>Two contributions combined by a sum or by a product in hundredths; an absent one yields the other.</summary>
    internal static long? Combine(long? a, long? b, bool isProduct) =>
        a is not { } x ? b
        : b is not { } y ? x
        : isProduct ? x * y / Percent
        : x + y;

    /// <summary>What the item in use, its upgrades and the current interaction contribute.</summary>
    protected virtual long? GetWeaponSkill(string name, Calculator combine)
    {
        if (locationObjectOwner?.LocationObject is not { } actor)
            return null;
        var interaction = actor.Interaction;
        return GetWeaponSkillOf(interaction, ItemInUse(actor, interaction), name, combine == Multiply);
    }

    private static bool IsProduct(SkillCountAlgorithm algorithm) =>
        algorithm switch
        {
            SkillCountAlgorithm.Addition => false,
            SkillCountAlgorithm.Multiplication => true,
            _ => throw new ArgumentException($"Invalid algorithm {algorithm}"),
        };

    /// <summary>The item of the current interaction, which may have none; the weapon or hand when idle.</summary>
    private static Item? ItemInUse(ILocationObject actor, Interaction? interaction) =>
        interaction is null ? actor.WeaponOrHandItem : interaction.Item;

    private long? GetWeaponSkillOf(Interaction? interaction, Item? item, string name, bool isProduct)
    {
        long? value = null;
        if (item is not null)
        {
            var config = item.ItemIdRef;
            value = config.Skills.FindSkill(name);
            if (itemUpgradesOwner?.ItemUpgrades.Get(config.Key.Required()) is { } upgrades)
                for (var i = 0; i < upgrades.Count; i++)
                    value = Combine(value, upgrades[i].Skills.FindSkill(name), isProduct);
        }
        return interaction?.GetSkill(name) is { } lent ? Combine(value, lent, isProduct) : value;
    }

    /// <summary>Builds each skill from its sources in the order of their terms; skills read together share the walk.</summary>
    private void Compute(ReadOnlySpan<SkillConfig> skills, Span<long?> values, bool isProduct, int depth)
    {
        for (var k = 0; k < skills.Length; k++)
            values[k] = baseSkills?.FindSkill(skills[k].Key.Required());

        // An idle object knows that it has no effects without reading its container.
        ImmutableArray<Effect> effects =
            _self is { } self ? (self.HasNoOwnEffects ? [] : self.EffectContainer.GetEffectsList())
            : effectOwner is not null ? effectOwner.EffectContainer.GetEffectsList()
            : [];
        foreach (var effect in effects)
            if (effect.EffectIdRef is var source && (source.AffectTransport || !_isRiddenByEffectOwner))
                for (var k = 0; k < skills.Length; k++)
                    if (source.Skills.TryGetValue(skills[k].Key, out var lent))
                        values[k] = Combine(values[k], lent, isProduct);

        if ((_self ?? inventoryOwner)?.InventoryWithSlots.Items is { Count: > 0 } equipment)
            for (var i = 0; i < equipment.Count; i++)
            {
                var (lends, slot) = (equipment[i].ItemIdRef.Skills, equipment[i].InventoryIndex);
                for (var k = 0; k < skills.Length; k++)
                    if (lends.TryGetValue(skills[k].Key, out var worn) && !IsCarriedOnly(slot))
                        values[k] = Combine(values[k], worn, isProduct);
            }

        // A term that another kind of holder computes its own way is asked for through the virtual step.
        var interaction = _self?.Interaction;
        var item = _self is null ? null : ItemInUse(_self, interaction);
        for (var k = 0; k < skills.Length; k++)
        {
            var name = skills[k].Key.Required();
            var wielded = _self is not null
                ? GetWeaponSkillOf(interaction, item, name, isProduct)
                : GetWeaponSkill(name, isProduct ? Multiply : DefaultCalculator);
            values[k] = Combine(values[k], wielded, isProduct);
            if (achievementsOwner is not null)
                values[k] = Combine(
                    values[k],
                    achievementsOwner.Achievements.GetAchievementSkill(name, isProduct ? Multiply : DefaultCalculator),
                    isProduct
                );
        }

        for (var k = 0; k < skills.Length; k++)
            if (skills[k].SkillModifier is SkillMultiplierConfig multiplier)
                values[k] = ModifySkill(skills[k].Key.Required(), values[k], multiplier, depth);
    }

    private long? ModifySkill(string name, long? value, SkillMultiplierConfig multiplier, int depth)
    {
        // A chain longer than the table has come round to a skill that it has passed.
        if (depth >= Globals.Configs.SkillTable.Count)
            throw new InvalidOperationException($"GetSkill failed: the multiplier of [{name}] leads back to itself");
        if (multiplier.SkillIdRef is not { } factor)
            throw new KeyNotFoundException($"GetSkill failed: no SkillConfig [{multiplier.SkillId}] found");
        Span<long?> by = [null];
        Compute([factor], by, isProduct: true, depth + 1);
        return value * (by[0] ?? Percent) / Percent;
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
