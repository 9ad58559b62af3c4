namespace Veltrane.Client.Scene;

// Beside building mode, outside the setups' own namespace: a scene button cannot make one from its key.
/// <summary>Opens building mode, with a piece of furniture in hand if one is given.</summary>
public sealed class BuildingScreenSetup(ItemConfig? furnitureItem) : AbstractScreenSetup
{
    public ItemConfig? FurnitureItem => furnitureItem;

    public static BuildingScreenSetup Create() => new(null);
}
