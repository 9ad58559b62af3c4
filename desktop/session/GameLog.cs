/*
 * Passes the engine's log entries on to the game's log channel and serves as that channel's
 * console, where it drops information; Join connects the two and clears the engine's own output.
 */
using Veltrane.Base;

namespace Veltrane.Desktop;

/// <summary>Makes one log of the engine's and the game's, of which the console shows only warnings and errors.</summary>
internal sealed class GameLog : ILogConsole
{
    private static readonly ILog Engine = LogManager.GetLogger("Engine");

    private readonly StandardLogConsole _console = new();

    public static void Join()
    {
        LogManager.LogChannel.Console = new GameLog();
        EngineLog.Output = null;
        EngineLog.Written += Forward;
    }

    public void Info(string text) { }

    public void Warning(string text) => _console.Warning(text);

    public void Error(string text) => _console.Error(text);

    private static void Forward(EngineLogEntry entry)
    {
        // Errors keep the whole exception, warnings only its message; every other level counts as
        // information.
        if (entry.Level == EngineLogLevel.Error)
            LogManager.LogChannel.Error("Engine", entry.Exception, entry.Message);
        else if (entry.Level == EngineLogLevel.Warning)
            Engine.Warn($"{entry.Message} {entry.Exception?.Message}");
        else
            Engine.Info(entry.Message);
    }
}
