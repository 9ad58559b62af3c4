namespace Veltrane.Model.Items;

/// <summary>The upgrade steps applied to one kind of item, in order.</summary>
public sealed class ItemUpgrade(string? itemKey) : IEncodable
{
    private readonly List<string> _upgrades = [];
    private readonly List<ItemUpgradeRecipeConfig> _resolved = [];

    public ItemUpgrade(IDecoder decoder)
        : this(decoder.DecodeString("ItemKey")) => decoder.DecodeList("Upgrades", _upgrades);

    public string? ItemKey { get; } = itemKey;

    public void AddUpgrade(string itemUpgradeKey)
    {
        if (!Globals.Configs.ItemUpgradeRecipeTable.ContainsKey(itemUpgradeKey))
            throw new InvalidOperationException("Invalid itemUpgradeRecipeKey!");

        _upgrades.Add(itemUpgradeKey);
    }

    /// <summary>The steps that the configuration still knows. Skills read this every tick, so the list is reused.</summary>
    public List<ItemUpgradeRecipeConfig> GetUpgrades()
    {
        _resolved.Clear();
        foreach (var key in _upgrades)
        {
            if (Globals.Configs.ItemUpgradeRecipeTable.TryGetValue(key, out var recipe))
                _resolved.Add(recipe);
        }

        return _resolved;
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ItemKey", ItemKey);
        encoder.Encode("Upgrades", _upgrades);
    }
}
