namespace Veltrane.Model.World;

/// <summary>What is done to the objects of a location document while it is read.</summary>
public enum Conversion
{
    None = 0,

    /// <summary>Objects become their raid variants.</summary>
    ToPvP = 1,

    /// <summary>Raid variants become their originals again.</summary>
    FromPvP = 2,
}
