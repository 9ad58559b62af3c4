namespace Veltrane.Base;

/// <summary>A line-oriented console with three severities, to which the log echoes its entries.</summary>
public interface ILogConsole
{
    void Info(string text);
    void Warning(string text);
    void Error(string text);
}

/// <summary>Prints information to standard output, and warnings and errors to standard error.</summary>
public sealed class StandardLogConsole : ILogConsole
{
    public void Info(string text) => Console.Out.WriteLine(text.AsSpan().TrimEnd());

    public void Warning(string text) => Console.Error.WriteLine($"warning: {text.AsSpan().TrimEnd()}");

    public void Error(string text) => Console.Error.WriteLine($"error: {text.AsSpan().TrimEnd()}");
}
