namespace Veltrane.Model.World;

/// <summary>What a template's construction type can say.</summary>
public static class ConstructionTypes
{
    public const string Floor = "Floor";
    public const string Wall = "Wall";
    public const string Furniture = "Furniture";
}
