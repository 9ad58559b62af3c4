namespace Veltrane.Configs;

/// <summary>Configuration could not be read; the message says where, and the inner exception why.</summary>
public sealed class ConfigException(string source, Exception cause)
    : Exception($"Failed to read configuration [{source}]: {cause.Message}", cause);
