using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.Kernel;

/// <summary>A snapshot of what an object encodes, which shares nothing with it and can be replayed on any thread.</summary>
public sealed class MemoryEncoder : IEncoder, IEncodable
{
    // A save is tens of thousands of small objects. While one is being taken, each writes onto the end of one list that
    // this thread keeps, and gets an array of exactly its own entries when it is done, so that no object leaves
    // behind the arrays that a list of its own would outgrow.
    [ThreadStatic]
    private static List<KeyValuePair<string, MemoryEncoderEntry>>? _taking;

    private KeyValuePair<string, MemoryEncoderEntry>[] _repository = [];
    private int _count;

    // Where this snapshot's entries begin in the list of the thread that takes it; -1 once it has been taken, or when
    // it is written by hand.
    private int _takingFrom = -1;

    [return: NotNullIfNotNull(nameof(encodable))]
    public static MemoryEncoder? FromEncodable(IEncodable? encodable) => encodable is null ? null : Snapshot(encodable);

    public static void CloneEntry(IEncoder encoder, string key, in MemoryEncoderEntry entry) =>
        MemoryEncoderEntry.EncodeValue(entry, key, encoder);

    /// <summary>Writes the recorded entries again, in their order.</summary>
    public void Encode(IEncoder encoder)
    {
        for (var i = 0; i < _count; i++)
            CloneEntry(encoder, _repository[i].Key, _repository[i].Value);
    }

    /// <summary>A view of this snapshot that writes every entry with its type tag.</summary>
    public IEncodable EncoderWithMeta() => new MemoryEncoderWithMeta(_repository.AsSpan(0, _count).ToArray());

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
        where T : IEncodable => Store(key, new(MemoryEncoderEntry.EncodableList, SnapshotAll(value)));

    public void Encode(string key, IEnumerable<int> value) =>
        Store(key, new(MemoryEncoderEntry.IntList, value.ToArray()));

    public void Encode(string key, IEnumerable<long> value) =>
        Store(key, new(MemoryEncoderEntry.LongList, value.ToArray()));

    public void Encode(string key, IEnumerable<string?> value) =>
        Store(key, new(MemoryEncoderEntry.StringList, value.ToArray()));

    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable
    {
        var members = new KeyValuePair<string, MemoryEncoder>[value.Count];
        var i = 0;
        foreach (var (name, member) in value)
            members[i++] = new(name, Snapshot(member));
        Store(key, new(MemoryEncoderEntry.EncodableDictionary, new SnapshotMap<MemoryEncoder>(members, i)));
    }

    public void Encode(string key, IReadOnlyDictionary<string, int> value) =>
        Store(key, new(MemoryEncoderEntry.IntDictionary, SnapshotMap<int>.Of(value)));

    public void Encode(string key, IReadOnlyDictionary<string, long> value) =>
        Store(key, new(MemoryEncoderEntry.LongDictionary, SnapshotMap<long>.Of(value)));

    public void Encode(string key, IReadOnlyDictionary<string, string> value) =>
        Store(key, new(MemoryEncoderEntry.StringDictionary, SnapshotMap<string>.Of(value)));

    private static MemoryEncoder Snapshot<T>(T value)
        where T : IEncodable
    {
        var taking = _taking ??= [];
        var snapshot = new MemoryEncoder { _takingFrom = taking.Count };
        try
        {
            value.Encode(snapshot);
            snapshot._count = taking.Count - snapshot._takingFrom;
            if (snapshot._count > 0)
            {
                snapshot._repository = new KeyValuePair<string, MemoryEncoderEntry>[snapshot._count];
                taking.CopyTo(snapshot._takingFrom, snapshot._repository, 0, snapshot._count);
            }
        }
        finally
        {
            // Also after a failure, so that the snapshots around this one find their own entries at the end.
            taking.RemoveRange(snapshot._takingFrom, taking.Count - snapshot._takingFrom);
            snapshot._takingFrom = -1;
        }
        return snapshot;
    }

    private static MemoryEncoder[] SnapshotAll<T>(IEnumerable<T> elements)
        where T : IEncodable
    {
        if (elements is not IReadOnlyCollection<T> known)
            return [.. elements.Select(Snapshot)];

        var snapshots = new MemoryEncoder[known.Count];
        var i = 0;
        foreach (var element in known)
            snapshots[i++] = Snapshot(element);
        return snapshots;
    }

    private void Store(string key, MemoryEncoderEntry entry)
    {
        if (_takingFrom >= 0)
        {
            var taking = _taking!;
            for (var i = _takingFrom; i < taking.Count; i++)
            {
                if (taking[i].Key == key)
                {
                    taking[i] = new(key, entry);
                    return;
                }
            }
            taking.Add(new(key, entry));
            return;
        }

        for (var i = 0; i < _count; i++)
        {
            if (_repository[i].Key == key)
            {
                _repository[i] = new(key, entry);
                return;
            }
        }
        if (_count == _repository.Length)
            Array.Resize(ref _repository, Math.Max(4, _count * 2));
        _repository[_count++] = new(key, entry);
    }

    /// <summary>Writes a snapshot's entries as pairs of "Type" and "Value".</summary>
    private sealed class MemoryEncoderWithMeta(KeyValuePair<string, MemoryEncoderEntry>[] repository) : IEncodable
    {
        public void Encode(IEncoder encoder) =>
            encoder.Encode("Repository", new OrderedDictionary<string, MemoryEncoderEntry>(repository));
    }
}
