namespace Veltrane.Server;

/// <summary>What one game connection may cost the server, and how long it may keep the server waiting.</summary>
/// <remarks>
/// Any process on the machine can reach the game port, so every connection is bounded before it has signed in. The
/// time-outs are real time, whatever clock the server tells the time by.
/// </remarks>
public sealed record ConnectionLimits
{
    /// <summary>The largest frame that the game reads, and so the largest the server sends or takes from a player.</summary>
    public int MaxFrameBytes { get; init; } = 64 << 20;

    /// <summary>The largest frame before "Auth": an "Auth" with the longest id, a token and an id of its own fits in a fifth.</summary>
    public int MaxAuthFrameBytes { get; init; } = 1 << 10;

    /// <summary>What a connection may have still to write, in frames up to this size, beside one larger frame. The game
    /// asks one thing at a time, so a client that has two larger answers or this much of smaller ones to read is
    /// dropped.</summary>
    public int MaxQueuedBytes { get; init; } = 1 << 20;

    /// <summary>How many game connections are open at most. A newcomer pushes out one that has not signed in, or else
    /// the one that has been quiet longest.</summary>
    public int MaxConnections { get; init; } = 32;

    /// <summary>How long a new connection has to sign in. The game signs in within its first turn.</summary>
    public TimeSpan SignInTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a frame may wait for its next byte, and a written frame for the client to take it.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a signed-in client may send nothing. The game pings after ten quiet seconds.</summary>
    public TimeSpan SilenceTimeout { get; init; } = TimeSpan.FromSeconds(60);
}
