namespace Veltrane.Model.Items;

/// <summary>The crafts of one recipe that are still to be made into one result cell.</summary>
public sealed class Workbench2QueueElement(string workbenchRecipeConfigId, int inventoryIndex, int craftsCount = 1)
    : IEncodable
{
    public Workbench2QueueElement(IDecoder decoder)
        : this(
            decoder.DecodeRequiredString("WorkbenchRecipeConfigId"),
            decoder.DecodeInt("InventoryIndex"),
            decoder.DecodeInt("CraftsCount")
        ) { }

    public string WorkbenchRecipeConfigId { get; } = workbenchRecipeConfigId;

    public WorkbenchRecipeConfig Recipe => Globals.Configs.WorkbenchRecipeTable[WorkbenchRecipeConfigId];

    /// <summary>The result cell.</summary>
    public int InventoryIndex { get; } = inventoryIndex;

    /// <summary>The crafts left, the running one included.</summary>
    public int CraftsCount { get; internal set; } = craftsCount;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("WorkbenchRecipeConfigId", WorkbenchRecipeConfigId);
        encoder.Encode("InventoryIndex", InventoryIndex);
        encoder.Encode("CraftsCount", CraftsCount);
    }
}
