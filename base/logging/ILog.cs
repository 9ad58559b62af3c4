namespace Veltrane.Base;

/// <summary>A class's handle on the log, bound to one channel.</summary>
public interface ILog
{
    void Trace(string message);
    void Debug(string message);
    void Info(string message);
    void Warn(string message);
    void Error(string message);
    void Error(Exception exception, string message);
}
