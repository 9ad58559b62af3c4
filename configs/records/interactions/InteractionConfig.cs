namespace Veltrane.Configs;

/// <summary>What one object does to another.</summary>
public abstract class InteractionConfig : IConfig;
