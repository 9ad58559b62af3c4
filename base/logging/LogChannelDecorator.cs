/*
 * Implements ILog by handing each call to the given ILogChannel with the stored channel name in
 * front. It keeps nothing else, so filtering, remembering and printing are left to the log behind
 * it.
 */
namespace Veltrane.Base;

/// <summary>Puts one channel's name on everything it passes to the log.</summary>
public sealed class LogChannelDecorator(string channel, ILogChannel logChannel) : ILog
{
    public void Trace(string message) => logChannel.Trace(channel, message);

    public void Debug(string message) => logChannel.Debug(channel, message);

    public void Info(string message) => logChannel.Info(channel, message);

    public void Warn(string message) => logChannel.Warn(channel, message);

    public void Error(string message) => logChannel.Error(channel, message);

    public void Error(Exception exception, string message) => logChannel.Error(channel, exception, message);
}
