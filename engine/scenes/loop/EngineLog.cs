namespace Veltrane.Engine.Scenes;

public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine's console.</summary>
public readonly record struct EngineLogEntry(EngineLogLevel Level, string Message, Exception? Exception)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The engine's console, and the guards that keep one failing callback from stopping the rest.</summary>
public static class EngineLog
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<EngineLogEntry>? Written;

    /// <summary>Where entries are printed; null for nowhere.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    public static void Info(string message) => Write(new(EngineLogLevel.Info, message, null));

    public static void Warning(string message, Exception? exception = null) =>
        Write(new(EngineLogLevel.Warning, message, exception));

    public static void Error(string message, Exception? exception = null) =>
        Write(new(EngineLogLevel.Error, message, exception));

    /// <summary>Runs somebody else's code and logs what it throws.</summary>
    public static void Guard(Action? action) => Guard(static action => action?.Invoke(), action);

    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Error("A callback failed.", exception);
        }
    }

    /// <summary>Raises an event so that a handler which throws does not keep it from the others.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler);
    }

    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, argument);
    }

    private static void Write(EngineLogEntry entry)
    {
        Output?.WriteLine(entry);
        Written?.Invoke(entry);
    }
}
