namespace Veltrane.Model.Script;

/// <summary>A script names something that does not exist, or asks for something that cannot be done.</summary>
public sealed class ScriptException(string message) : Exception(message);
