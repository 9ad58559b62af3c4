namespace Veltrane.Model.Items;

/// <summary>The player's upgrades by kind of item; they raise the skills of every copy and change no stack.</summary>
public sealed class ItemUpgradeContainer() : IEncodable
{
    private readonly Dictionary<string, ItemUpgrade> _upgrades = [];

    public ItemUpgradeContainer(IDecoder decoder)
        : this() => decoder.DecodeDictionary("Upgrades", _upgrades, upgrade => new ItemUpgrade(upgrade));

    /// <summary>The steps applied to a kind, valid until the next call for it; null when it was never upgraded.</summary>
    public List<ItemUpgradeRecipeConfig>? Get(string key) => _upgrades.GetValueOrDefault(key)?.GetUpgrades();

    public void Set(string? itemKey, string itemUpgradeKey)
    {
        if (itemKey is null || !Globals.Configs.ItemTable.ContainsKey(itemKey))
            throw new InvalidOperationException("Invalid itemKey!");

        if (!_upgrades.TryGetValue(itemKey, out var upgrade))
            _upgrades[itemKey] = upgrade = new ItemUpgrade(itemKey);
        upgrade.AddUpgrade(itemUpgradeKey);
    }

    public void Encode(IEncoder encoder) => encoder.Encode("Upgrades", _upgrades);
}
