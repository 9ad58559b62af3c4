namespace Veltrane.Base;

/// <summary>Owns the process-wide log and hands out handles on it.</summary>
public static class LogManager
{
    public static Logger LogChannel { get; } = new();

    public static ILog GetLogger(string channel) => new LogChannelDecorator(channel, LogChannel);

    /// <summary>A handle on the channel named by the type's full name.</summary>
    public static ILog GetLogger(Type type) => GetLogger(type.FullName ?? type.Name);

    /// <inheritdoc cref="GetLogger(Type)"/>
    public static ILog GetLogger<T>() => GetLogger(typeof(T));
}
