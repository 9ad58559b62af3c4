namespace Veltrane.Server;

/// <summary>Where a server keeps its accounts, which content it hands out and on which loopback ports it listens.</summary>
/// <param name="DataFolder">The folder of the database; made when it is missing.</param>
/// <param name="ContentFolder">The baked content: the folder that holds "Configs" and "Bundles".</param>
public sealed record ServerSettings(string DataFolder, string ContentFolder)
{
    /// <summary>The port of the login and the downloads; 0 takes a free one.</summary>
    public int HttpPort { get; init; }

    /// <summary>The port of the game connection; 0 takes a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>A JSON file whose members every new player's record starts with.</summary>
    public string? NewRecordTemplate { get; init; }

    /// <summary>What a game connection may cost, and how long it may keep the server waiting.</summary>
    public ConnectionLimits Limits { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told of failures that no client can be told of. Never given a token.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
