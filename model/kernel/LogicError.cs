namespace Veltrane.Model.Kernel;

/// <summary>A state that cannot occur has occurred.</summary>
public sealed class LogicError(string message) : Exception(message);
