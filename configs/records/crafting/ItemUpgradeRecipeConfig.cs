namespace Veltrane.Configs;

/// <summary>One step of an item's upgrade track.</summary>
public sealed class ItemUpgradeRecipeConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>The price of the step.</summary>
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    /// <summary>Added to every unit of the item once the step is applied.</summary>
    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];
}
