namespace Veltrane.Model.Items;

/// <summary>Names the owners of inventories in statistics.</summary>
public static class StatisticsLib
{
    public static string GetInventoryOwnerKey(IHasInventory? owner) =>
        (owner as IHasLocationObject)?.LocationObject?.TemplateIdRef.Key ?? "User";
}
