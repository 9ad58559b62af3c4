namespace Veltrane.Model.Items;

/// <summary>The order of a sorted bag: by usage, then rarity, then id.</summary>
/// <remarks>Durability belongs to the kind, so it could never tell two stacks of one id apart.</remarks>
internal sealed class ItemsComparison : IComparer<Item>
{
    private static readonly string?[] Usages = ["consume", "equip", "build"];
    private static readonly string?[] Rarities = ["normal", "different", "rare", "veryrare", "epic"];

    public static ItemsComparison Instance { get; } = new();

    public int Compare(Item? x, Item? y)
    {
        var (a, b) = (x?.ItemIdRef, y?.ItemIdRef);
        var order = CompareStrings(a?.Usage?.ConfigName, b?.Usage?.ConfigName, Usages, unlistedRank: int.MaxValue);
        if (order == 0)
            order = CompareStrings(a?.RarityId, b?.RarityId, Rarities, unlistedRank: -1);
        return order != 0 ? order : string.CompareOrdinal(x?.ItemId, y?.ItemId);
    }

    private static int CompareStrings(string? a, string? b, string?[] ranking, int unlistedRank)
    {
        var order = RankOf(a).CompareTo(RankOf(b));
        return order != 0 ? order : string.CompareOrdinal(a, b);

        int RankOf(string? text) => Array.IndexOf(ranking, text) is >= 0 and var rank ? rank : unlistedRank;
    }
}
