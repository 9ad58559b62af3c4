namespace Veltrane.Server;

/// <summary>The server cannot start; the message says why in words fit for a player.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
