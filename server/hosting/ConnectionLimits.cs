namespace Veltrane.Server;

/// <summary>What the game connections may cost the server, each and together, and how long one may keep it waiting.</summary>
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
    public int MaxQueuedBytes { get; init; } = 256 << 10;

    /// <summary>What the buffers of the larger frames still to be written to all the connections may hold at once. A
    /// frame that would pass it closes its connection, and the game asks again when it connects again.</summary>
    public long MaxSendingBytes { get; init; } = 4 << 20;

    /// <summary>What the larger frames to players in good standing may hold beyond <see cref="MaxSendingBytes"/>, which
    /// nobody else may take: the largest frame fits in it alone, whatever the others hold.</summary>
    public long ReservedSendingBytes { get; init; } = 64 << 20;

    /// <summary>How many signed-in game connections are open at most. One more that signs in pushes out one whose
    /// account stands worse, or one that stands as well and has been quiet for <see cref="QuietBeforePushOut"/>;
    /// otherwise it is turned away.</summary>
    public int MaxConnections { get; init; } = 32;

    /// <summary>How long a signed-in connection must have been quiet before a newcomer of the same standing may push it
    /// out: longer than the game's ten seconds between pings.</summary>
    public TimeSpan QuietBeforePushOut { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How many connections that have not signed in are open at most. They cost little, with their small
    /// frames and short time, and a newcomer pushes out the oldest of them that has not yet sent its "Auth" whole, so
    /// that a flood of them cannot push out a client whose "Auth" is being answered.</summary>
    public int MaxUnsignedConnections { get; init; } = 512;

    /// <summary>What a frame may hold of its own while it arrives, and again in the rows it is parsed into, so that an
    /// ordinary save always fits, however busy the server is.</summary>
    public int SmallFrameBytes { get; init; } = 256 << 10;

    /// <summary>What the buffers of all the frames being received may hold at once beyond their first
    /// <see cref="SmallFrameBytes"/>. A frame that would pass it closes its connection, and the game sends it again
    /// when it connects again; one that could not fit even alone is refused before it is read.</summary>
    public long MaxReceivingBytes { get; init; } = 4 << 20;

    /// <summary>What the frames of players in good standing may hold beyond <see cref="MaxReceivingBytes"/>, which
    /// nobody else may take: the largest frame fits in it alone, whatever the others hold.</summary>
    public long ReservedReceivingBytes { get; init; } = 64 << 20;

    /// <summary>How long a new connection has to sign in. The game signs in within its first turn.</summary>
    public TimeSpan SignInTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a frame may wait for its next byte, and a written frame for the client to take it.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How fast a frame must arrive at least: it has the stall time-out, and a second for each this many of
    /// its bytes. The game sends its saves a hundred times as fast.</summary>
    public int SlowestFrameBytesPerSecond { get; init; } = 8 << 10;

    /// <summary>How long a signed-in client may send nothing. The game pings after ten quiet seconds.</summary>
    public TimeSpan SilenceTimeout { get; init; } = TimeSpan.FromSeconds(60);
}
