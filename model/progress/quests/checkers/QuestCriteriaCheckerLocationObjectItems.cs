namespace Veltrane.Model.Progress;

/// <summary>Follows the bag of the first object of a template, and keeps its last answer while there is none.</summary>
public sealed class QuestCriteriaCheckerLocationObjectItems(
    QuestCriteriaLocationObjectInventoryConfig config,
    IDecoder? saved
)
    : ItemCountChecker(
        saved?.DecodeList("ItemSet").Select(entry => new ItemCountCriteriaEntry(entry))
            ?? config.Items.Select(row => new ItemCountCriteriaEntry(row))
    ),
        IQuestCriteriaChecker
{
    private readonly Game _game = Game.Instance;
    private InventoryBag? _inventory;
    private bool _isCriteriaMet;

    public bool CheckCriteria() => _isCriteriaMet;

    public void Initialize()
    {
        OnLocationChange(_game.CurrentLocation);
        _game.OnLocationChange += OnLocationChange;
    }

    // Only the location is let go: the bag stays bound, and the checker goes with its quest.
    public void TearDown() => _game.OnLocationChange -= OnLocationChange;

    public void Encode(IEncoder encoder) => encoder.Encode("ItemSet", ItemSet);

    protected override int CountOf(string? itemId) => InventoryLib.CountItem(_inventory, itemId);

    private void OnLocationChange(Location? location)
    {
        if (location is null)
            Bind(null);
        else if (
            location.LocationObjects.FirstOrDefault(candidate =>
                candidate.TemplateIdRef.Key == config.LocationObjectId
            ) is
            { } container
        )
            Bind(container.InventoryBag);
        Recount();
    }

    private void Bind(InventoryBag? inventory)
    {
        _inventory?.OnChange -= Recount;
        _inventory = inventory;
        _inventory?.OnChange += Recount;
    }

    private void Recount()
    {
        if (_inventory is not null)
            _isCriteriaMet = CheckAll();
    }
}
