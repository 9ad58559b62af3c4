namespace Veltrane.Configs;

/// <summary>The target in an instruction's header.</summary>
public abstract class InstructionDescriptionConfig : IConfig;

/// <summary>An object to find.</summary>
public sealed class InstructionDescriptionLocationObjectConfig : InstructionDescriptionConfig
{
    public string? LocationObjectId { get; init; }
    public LocationObjectConfig? LocationObjectIdRef => Resolve(ref field, LocationObjectId);
}

/// <summary>An item to find.</summary>
public sealed class InstructionDescriptionItemConfig : InstructionDescriptionConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);
}
