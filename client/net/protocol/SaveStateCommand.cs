namespace Veltrane.Client.Net;

/// <summary>An upload: the whole player record and current location, as they were when it was built.</summary>
[ProtocolMessageType("SaveState", Outgoing = true)]
public sealed class SaveStateCommand : ProtocolMessage
{
    private readonly MemoryEncoder _user;
    private readonly MemoryEncoder? _currentLocation;
    private readonly string[] _executedJournals;
    private readonly long _lastSaveTimestamp;

    public SaveStateCommand(
        User user,
        Location? currentLocation,
        ICollection<string> executedJournals,
        long lastSaveTimestamp
    )
        : this(
            MemoryEncoder.FromEncodable(user)!,
            MemoryEncoder.FromEncodable(currentLocation),
            executedJournals,
            lastSaveTimestamp
        ) { }

    /// <summary>Empties <paramref name="executedJournals"/>, so that each id travels in exactly one upload.</summary>
    public SaveStateCommand(
        MemoryEncoder user,
        MemoryEncoder? currentLocation,
        ICollection<string> executedJournals,
        long lastSaveTimestamp
    )
    {
        (_user, _currentLocation, _lastSaveTimestamp) = (user, currentLocation, lastSaveTimestamp);
        _executedJournals = [.. executedJournals];
        executedJournals.Clear();
    }

    /// <summary>When set, this very object is the message, header and all.</summary>
    internal JObject? Json { get; private init; }

    /// <summary>An upload written by hand, for the developer's reset of a player.</summary>
    public static SaveStateCommand HackFromJson(JObject json, long lastSaveTimestamp) =>
        new(new MemoryEncoder(), null, new List<string>(), lastSaveTimestamp) { Json = json };

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        if (Json is not null)
        {
            ((JsonEncoder)encoder).HackSetJson(Json);
            return;
        }

        encoder.Encode("User", _user);
        if (_currentLocation is not null)
            encoder.Encode("CurrentLocation", _currentLocation);
        encoder.Encode("ExecutedJournals", _executedJournals);
        encoder.Encode("LastSaveTime", _lastSaveTimestamp);
    }
}
