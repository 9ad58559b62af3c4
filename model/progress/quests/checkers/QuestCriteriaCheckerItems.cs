namespace Veltrane.Model.Progress;

/// <summary>Met while the player carries or wears the right amounts of some items.</summary>
public sealed class QuestCriteriaCheckerItems : ItemCountChecker, IQuestCriteriaChecker
{
    public QuestCriteriaCheckerItems(QuestCriteriaItemsConfig config)
        : base(config.Items.Select(row => new ItemCountCriteriaEntry(row))) => Placement = config.Placement;

    public QuestCriteriaCheckerItems(QuestCriteriaItemSetConfig config)
        : base(config.ItemSetIdRef.Required().Items.Select(row => new ItemCountCriteriaEntry(row))) =>
        Placement = config.Placement;

    /// <summary>Where items count: "equipped", "bag" or "any".</summary>
    public string? Placement { get; }

    public bool CheckCriteria() => CheckAll();

    public void GetProgressOfEntry(int index, out int current, out int total) =>
        (current, total) = ItemSet.ElementAtOrDefault(index) is { } entry ? (entry.Count, entry.Value) : (0, 0);

    public override string ToString() => $"ItemSet: {string.Join(", ", ItemSet)}, Placement: {Placement}";

    /// <summary>The player's units of an item in a placement; null for an unknown placement.</summary>
    internal static int? Count(string? itemId, string? placement) =>
        placement switch
        {
            "equipped" => InventoryLib.CountItem(Game.Instance.User.InventoryWithSlots, itemId),
            "bag" => InventoryLib.CountItem(Game.Instance.User.InventoryBag, itemId),
            "any" => Count(itemId, "equipped") + Count(itemId, "bag"),
            _ => null,
        };

    protected override int CountOf(string? itemId) =>
        Count(itemId, Placement)
        ?? throw new InvalidOperationException($"Placement argument [ {Placement} ] is invalid");
}
