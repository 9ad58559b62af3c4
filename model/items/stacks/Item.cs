namespace Veltrane.Model.Items;

/// <summary>One stack of one kind of item, lying in a cell of a bag or in an equipment slot.</summary>
public sealed class Item(string itemId, int quantity, int inventoryIndex, ParameterContainer parameters) : IEncodable
{
    /// <summary>The index of a stack that lies in no cell, and the answer of a search that found none.</summary>
    public const int NoIndex = -1;

    private const string FatigueParameter = "fatigue";

    private readonly ParameterContainer _parameters = parameters;
    private IReadOnlyDictionary<string, ToolConfig>? _tools;

    public Item(string itemId, int quantity, int inventoryIndex)
        : this(itemId, quantity, inventoryIndex, new ParameterContainer(holder: null)) { }

    /// <summary>Copies kind, quantity and place; the copy is unworn and not yet obtained.</summary>
    public Item(Item other)
        : this(other.ItemId, other.Quantity, other.InventoryIndex) { }

    public Item(IDecoder decoder)
        : this(
            decoder.DecodeRequiredString("ItemId"),
            decoder.DecodeInt("Quantity"),
            decoder.DecodeInt("InventoryIndex"),
            new ParameterContainer(decoder.DecodeObjectOrNull("Parameters"), holder: null)
        )
    {
        IsObtained = decoder.DecodeBoolOrDefault("IsObtained", true);

        // The stack is kept all the same: a later configuration may know its kind again.
        if (!Globals.Configs.ItemTable.ContainsKey(ItemId))
            Debug.LogErrorFormat("Pvp key not found {0}", ItemId);
    }

    public string ItemId { get; } = itemId;

    /// <summary>The record of this kind of item; fails when the item table lacks it.</summary>
    public ItemConfig ItemIdRef => Globals.Configs.ItemTable[ItemId];

    public int Quantity { get; set; } = quantity;

    /// <summary>The cell or slot that the stack occupies.</summary>
    public int InventoryIndex { get; set; } = inventoryIndex;

    /// <summary>Whether quests have already counted this stack as obtained by the player.</summary>
    public bool IsObtained { get; set; }

    /// <summary>Wear; the item breaks when it reaches the durability of its kind.</summary>
    public int Fatigue
    {
        get => (int)_parameters.Get(FatigueParameter);
        set
        {
            _parameters.Set(FatigueParameter, value);
            _parameters.CommitChanges();
        }
    }

    public long GetParameter(string key) => _parameters.Get(key);

    public void SetParameter(string key, long value) => _parameters.Set(key, value);

    public ToolConfig? GetTool(string? toolTypeId)
    {
        _tools ??= ToolConfigExtensions.GetToolConfig(ItemId);
        return toolTypeId is null ? null : _tools?.GetValueOrDefault(toolTypeId);
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ItemId", ItemId);
        encoder.Encode("Quantity", Quantity);
        encoder.Encode("InventoryIndex", InventoryIndex);
        if (!IsObtained)
            encoder.Encode("IsObtained", false);
        if (!_parameters.IsEmpty)
            encoder.Encode("Parameters", _parameters);
    }

    public override string ToString() =>
        $"ItemId: {ItemId}, Quantity: {Quantity}, InventoryIndex: {InventoryIndex}, Fatigue: {Fatigue}";
}
