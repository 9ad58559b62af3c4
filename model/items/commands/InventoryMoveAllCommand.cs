/*
 * Holds references to two inventories and resolves them only when executed, so a decoded command
 * acts on the inventories found at that moment. Permission is checked once for the pair before the
 * first item moves, and a refusal throws. The moving itself is left to InventoryLib.PutAllItems,
 * where a null category stands for everything.
 */
namespace Veltrane.Model.Items;

/// <summary>Moves everything, or everything of one category, from one inventory to another.</summary>
public sealed class InventoryMoveAllCommand : Command
{
    private readonly InventoryReference _source;
    private readonly InventoryReference _destination;
    private readonly string? _itemCategory;

    public InventoryMoveAllCommand(
        InventoryWithOwner source,
        InventoryWithOwner destination,
        string? itemCategory = null
    )
    {
        _source = new InventoryReference(source);
        _destination = new InventoryReference(destination);
        _itemCategory = itemCategory;
    }

    public InventoryMoveAllCommand(IDecoder decoder)
    {
        _source = new InventoryReference(decoder.DecodeObject("SourceInventory"));
        _destination = new InventoryReference(decoder.DecodeObject("DestinationInventory"));
        _itemCategory = decoder.DecodeStringOrNull("ItemCategory");
    }

    public override string Name => nameof(InventoryMoveAllCommand);

    public override void Execute()
    {
        var (source, destination) = (_source.Resolve().RequiredInventory, _destination.Resolve().RequiredInventory);
        if (!InventoryLib.CanTake(source, destination))
            throw new InvalidOperationException(InventoryLib.ForbiddenMessage);

        InventoryLib.PutAllItems(source, destination, _itemCategory);
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("SourceInventory", _source);
        encoder.Encode("DestinationInventory", _destination);
        // An empty category is left out of the record, and DecodeStringOrNull reads the missing
        // field back as null.
        encoder.EncodeNotEmpty("ItemCategory", _itemCategory);
    }
}
