/*
 * Turns engine objects into baked items and gives out the keys by which they are found. An object
 * held by a catalogue entry takes that entry's key; another is written when its key is first asked
 * for, since the key comes from the written bytes. Both ways end in the private Write, which hands
 * this store to a DocumentWriter and files the result under its key.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Veltrane.Content.Baking;

/// <summary>Gives each built thing a key and its bytes. A thing without a name is keyed by its content, so equals merge.</summary>
internal sealed class ItemStore
{
    private readonly Catalogue _catalogue;
    private readonly Dictionary<EngineObject, Entry> _named = [];
    private readonly ConcurrentDictionary<EngineObject, Lazy<string>> _unnamed = new();
    private readonly ConcurrentDictionary<string, BakedItem> _items = new();

    public ItemStore(Catalogue catalogue)
    {
        _catalogue = catalogue;
        // Entries without a value are skipped; if two hold one object, the first gives it its key.
        foreach (var entry in catalogue.Entries)
            if (entry.Value is { } built)
                _named.TryAdd(built, entry);
    }

    /// <summary>
    /// Throws for a key not yet written: KeyOf returns a named object's key without writing it.
    /// </summary>
    public BakedItem this[string key] => _items[key];

    public void Write(Entry entry, EngineObject built) => Write(built, entry.ToString(), entry);

    /// <summary>Null for a tree that is neither in the catalogue nor marked as a template.</summary>
    public string? KeyOf(EngineObject item, string user)
    {
        if (_named.TryGetValue(item, out var entry))
            return entry.Key;
        if (item is SceneObject root && !_catalogue.IsUnnamedTemplate(root))
            return null;
        // Racing threads may each make a Lazy, but only the stored one runs, so an object is
        // written once, with the first caller's user as subject.
        return _unnamed.GetOrAdd(item, _ => new(() => Write(item, user, null))).Value;
    }

    private string Write(EngineObject item, string subject, Entry? entry)
    {
        var writer = new DocumentWriter(item, subject, this, _catalogue);
        var document = writer.Write();
        var type = DocumentFormat.NameOf(item.GetType());
        var asset = item as IMediaAsset;
        var media = asset is null ? null : MediaOf(asset);
        // The type name is hashed too, so that equal bytes of two types get different keys.
        var key =
            entry?.Key
            ?? $"{item.GetType().Name}/{ContentHash.Of([.. Encoding.UTF8.GetBytes(type), .. document, .. media ?? []])}";
        _items[key] = new(
            new(key, entry?.Name, type, asset is null ? null : key + asset.MediaExtension),
            document,
            media,
            writer.References
        );
        return key;
    }

    private static byte[] MediaOf(IMediaAsset asset)
    {
        var media = new MemoryStream();
        asset.WriteMedia(media);
        return media.ToArray();
    }
}
