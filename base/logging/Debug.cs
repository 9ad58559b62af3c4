/*
 * Forwards messages to one shared logger handle as Info or Error entries; the two format variants
 * build their text first.
 */
using System.Globalization;

namespace Veltrane.Base;

/// <summary>The model's short way to the log, on the channel "Model".</summary>
public static class Debug
{
    private static readonly ILog Logger = LogManager.GetLogger("Model");

    public static void Log(object message) => Logger.Info(message.ToString() ?? "");

    public static void LogFormat(string format, params object?[] args) => Logger.Info(Format(format, args));

    public static void LogError(object message) => Logger.Error(message.ToString() ?? "");

    public static void LogErrorFormat(string format, params object?[] args) => Logger.Error(Format(format, args));

    /// <summary>
    /// Formats before the logger is entered, so a placeholder without its argument, such as {1}
    /// with only one given, throws FormatException to the caller.
    /// </summary>
    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
