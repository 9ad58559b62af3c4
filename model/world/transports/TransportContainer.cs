/*
 * Holds the player's transports under their config keys and saves them as a list. Loading and Add
 * share AddInternal, but Add alone announces the change. Lookups go through Get, which answers
 * null for a null or unknown id.
 */
namespace Veltrane.Model.World;

/// <summary>The player's transports by id, in the order they were acquired.</summary>
public sealed class TransportContainer : IEncodable
{
    private readonly OrderedDictionary<string, Transport> _transports = [];

    public static TransportContainer CreateFromDecoder(User user, IDecoder? decoder)
    {
        var container = new TransportContainer();
        foreach (var record in decoder?.DecodeListOrEmpty("List") ?? [])
            container.AddInternal(new Transport(user, record));
        return container;
    }

    public void Add(Transport transport)
    {
        AddInternal(transport);
        NotificationCenter.Changed(this);
    }

    public void Remove(string transportId) => _transports.Remove(transportId);

    public bool Has(string? transportId) => Get(transportId) is not null;

    public Transport? Get(string? transportId) =>
        transportId is null ? null : _transports.GetValueOrDefault(transportId);

    /// <summary>
    /// Returns the first robot in insertion order, or null when there is none.
    /// </summary>
    public Transport? GetRobot()
    {
        foreach (var transport in Enumerate())
        {
            if (transport.Config.IsRobot)
                return transport;
        }
        return null;
    }

    public OrderedDictionary<string, Transport>.ValueCollection Enumerate() => _transports.Values;

    public void CommitParameters()
    {
        foreach (var transport in Enumerate())
            transport.Parameters.CommitChanges();
    }

    /// <summary>
    /// An empty container writes nothing, which CreateFromDecoder reads back as an empty list.
    /// </summary>
    public void Encode(IEncoder encoder)
    {
        if (_transports.Count > 0)
            encoder.Encode("List", Enumerate());
    }

    /// <summary>
    /// The key is the config's, so one transport per config can be held; adding a second with the
    /// same key throws.
    /// </summary>
    private void AddInternal(Transport transport) => _transports.Add(transport.Config.Key.Required(), transport);
}
