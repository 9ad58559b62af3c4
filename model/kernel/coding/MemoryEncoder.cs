using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.Kernel;

/// <summary>A snapshot of what an object encodes, which shares nothing with it and can be replayed on any thread.</summary>
public sealed class MemoryEncoder : IEncoder, IEncodable
{
    // An object has a handful of keys and a save has tens of thousands of objects: a scan beats a table for each.
    private readonly List<KeyValuePair<string, MemoryEncoderEntry>> _repository = [];

    [return: NotNullIfNotNull(nameof(encodable))]
    public static MemoryEncoder? FromEncodable(IEncodable? encodable) => encodable is null ? null : Snapshot(encodable);

    public static void CloneEntry(IEncoder encoder, string key, in MemoryEncoderEntry entry) =>
        MemoryEncoderEntry.EncodeValue(entry, key, encoder);

    /// <summary>Writes the recorded entries again, in their order.</summary>
    public void Encode(IEncoder encoder)
    {
        foreach (var (key, entry) in _repository)
            CloneEntry(encoder, key, entry);
    }

    /// <summary>A view of this snapshot that writes every entry with its type tag.</summary>
    public IEncodable EncoderWithMeta() => new MemoryEncoderWithMeta(_repository);

    public void Encode(string key, int value) => Store(key, new(MemoryEncoderEntry.Int, value));

    public void Encode(string key, long value) => Store(key, new(MemoryEncoderEntry.Long, value));

    public void Encode(string key, string? value) => Store(key, new(MemoryEncoderEntry.String, value));

    public void Encode(string key, bool value) => Store(key, new(MemoryEncoderEntry.Bool, value ? 1 : 0));

    public void Encode(string key, IEncodable value)
    {
        try
        {
            Store(key, new(MemoryEncoderEntry.Encodable, Snapshot(value)));
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"Error when encoding '{key}'", error);
        }
    }

    public void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable => Store(key, new(MemoryEncoderEntry.EncodableList, value.Select(Snapshot).ToArray()));

    public void Encode(string key, IEnumerable<int> value) =>
        Store(key, new(MemoryEncoderEntry.IntList, value.ToArray()));

    public void Encode(string key, IEnumerable<long> value) =>
        Store(key, new(MemoryEncoderEntry.LongList, value.ToArray()));

    public void Encode(string key, IEnumerable<string?> value) =>
        Store(key, new(MemoryEncoderEntry.StringList, value.ToArray()));

    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable => Store(key, new(MemoryEncoderEntry.EncodableDictionary, Copy(value, Snapshot)));

    public void Encode(string key, IReadOnlyDictionary<string, int> value) =>
        Store(key, new(MemoryEncoderEntry.IntDictionary, Copy(value, Same)));

    public void Encode(string key, IReadOnlyDictionary<string, long> value) =>
        Store(key, new(MemoryEncoderEntry.LongDictionary, Copy(value, Same)));

    public void Encode(string key, IReadOnlyDictionary<string, string> value) =>
        Store(key, new(MemoryEncoderEntry.StringDictionary, Copy(value, Same)));

    private static MemoryEncoder Snapshot<T>(T value)
        where T : IEncodable
    {
        var snapshot = new MemoryEncoder();
        value.Encode(snapshot);
        return snapshot;
    }

    private static T Same<T>(T value) => value;

    private static OrderedDictionary<string, TCopy> Copy<T, TCopy>(
        IReadOnlyDictionary<string, T> members,
        Func<T, TCopy> copy
    )
    {
        var result = new OrderedDictionary<string, TCopy>(members.Count);
        foreach (var (name, member) in members)
            result.Add(name, copy(member));
        return result;
    }

    private void Store(string key, MemoryEncoderEntry entry)
    {
        for (var i = 0; i < _repository.Count; i++)
        {
            if (_repository[i].Key == key)
            {
                _repository[i] = new(key, entry);
                return;
            }
        }
        _repository.Add(new(key, entry));
    }

    /// <summary>Writes a snapshot's entries as pairs of "Type" and "Value".</summary>
    private sealed class MemoryEncoderWithMeta(List<KeyValuePair<string, MemoryEncoderEntry>> repository) : IEncodable
    {
        public void Encode(IEncoder encoder) =>
            encoder.Encode("Repository", new OrderedDictionary<string, MemoryEncoderEntry>(repository));
    }
}
