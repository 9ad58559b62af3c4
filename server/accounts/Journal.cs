namespace Veltrane.Server;

/// <summary>Model commands for a player's game to run; pending until an upload reports the id.</summary>
/// <param name="Commands">A JSON array of commands in their wire form.</param>
public sealed record Journal(string Id, string Commands);
