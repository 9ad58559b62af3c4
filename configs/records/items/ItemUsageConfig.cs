namespace Veltrane.Configs;

/// <summary>How an item is used.</summary>
public abstract class ItemUsageConfig : IConfig;

/// <summary>The item is worn in a slot.</summary>
public sealed class EquipConfig : ItemUsageConfig;

/// <summary>The item is put into, or taken out of, the slots of the opened object.</summary>
public sealed class InventoryUseConfig : ItemUsageConfig;

/// <summary>The item is used up.</summary>
public sealed class ConsumeConfig : ItemUsageConfig
{
    /// <summary>One use consumes the whole stack, unit by unit.</summary>
    public bool ConsumeStack { get; init; }
}

/// <summary>The item is placed as furniture.</summary>
public sealed class BuildConfig : ItemUsageConfig;
