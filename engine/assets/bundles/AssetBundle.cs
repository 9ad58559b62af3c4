using System.IO.Compression;
using System.Text.Json;

namespace Veltrane.Engine.Assets;

/// <summary>A file of templates, scenes and assets, each of which is read when it is first asked for.</summary>
/// <remarks>
/// The file's bytes stay in memory for as long as anything may still need them, so unloading a bundle never spoils
/// what was taken from it, nor a lazy reference into it. The built-in bundle, which ships with the application, is
/// read from its file instead.
/// </remarks>
public sealed class AssetBundle
{
    private static readonly List<AssetBundle> LoadedList = [];
    private static readonly Dictionary<ContentHash, WeakReference<AssetBundle>> Opened = [];

    private readonly ZipArchive _archive;
    private readonly bool _checksFiles;
    private readonly BundleIndex _index;
    private readonly Dictionary<string, BundleItem> _items;
    private readonly ILookup<string?, BundleItem> _itemsByName;
    private readonly Dictionary<string, AssetBundle> _dependencies = [];

    // Everything read so far can be found again; it is also held, until unused assets are unloaded.
    private readonly Dictionary<string, WeakReference<EngineObject>> _read = [];
    private readonly HashSet<EngineObject> _held = [];

    static AssetBundle() =>
        FrameLoop.OnReset(() =>
        {
            LoadedList.Clear();
            Opened.Clear();
        });

    private AssetBundle(Stream content, bool checksFiles)
    {
        _checksFiles = checksFiles;
        _archive = new(content);
        _index =
            JsonSerializer.Deserialize<BundleIndex>(ReadFile(BundleIndex.FileName))
            ?? throw new InvalidDataException("The bundle has no index.");
        _items = _index.Items.ToDictionary(item => item.Key);
        _itemsByName = _index.Items.ToLookup(item => item.Name);
    }

    public static IReadOnlyList<AssetBundle> Loaded => LoadedList;

    public string Name => _index.Name;

    public IEnumerable<string> AssetNames => _index.Items.Select(item => item.Name).OfType<string>().Distinct();

    /// <summary>Loads a bundle from its file's content. Its dependencies may be loaded before or after it.</summary>
    public static AssetBundle Load(byte[] content)
    {
        // What is still in use from an earlier load of the same file is found again rather than read twice.
        var hash = ContentHash.Of(content);
        if (!Opened.TryGetValue(hash, out var earlier) || !earlier.TryGetTarget(out var bundle))
            Opened[hash] = new(bundle = new(new MemoryStream(content, writable: false), checksFiles: false));
        LoadedList.RemoveAll(other => other.Name == bundle.Name);
        foreach (var other in LoadedList)
        {
            bundle.Link(other);
            other.Link(bundle);
        }
        LoadedList.Add(bundle);
        return bundle;
    }

    /// <summary>Loads a shipped bundle and its dependencies straight from the packed files, without the cache.</summary>
    public static AssetBundle LoadPacked(string name)
    {
        if (LoadedList.Find(loaded => loaded.Name == name) is { } known)
            return known;
        var bundle = Load(PackedFiles.ReadBytes($"Bundles/{name}"));
        foreach (var dependency in bundle._index.Imports.Values.Distinct())
            if (dependency != BuiltInAssets.FileName)
                LoadPacked(dependency);
        return bundle;
    }

    /// <summary>The asset, scene or template of that name; for a component type, that component of the template's root.</summary>
    /// <returns>Null when there is none.</returns>
    public T? Load<T>(string name)
        where T : EngineObject
    {
        var wanted = typeof(T).IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : typeof(T);
        var item = _itemsByName[name].FirstOrDefault(item => DocumentFormat.FindType(item.Type).IsAssignableTo(wanted));
        var loaded = item is null ? null : Resolve(item.Key);
        return loaded as T ?? (loaded as SceneObject)?.Get<T>();
    }

    public void Unload() => LoadedList.Remove(this);

    /// <summary>Also lets go of all that was read, which a later load then reads anew.</summary>
    public void UnloadCompletely()
    {
        Unload();
        _read.Clear();
        _held.Clear();
    }

    public override string ToString() => Name;

    /// <summary>For a bundle whose hash nobody knows: each file is held against its own checksum as it is read.</summary>
    /// <param name="content">Read from whenever an asset is first asked for, and so kept open; it must be able to seek.</param>
    internal static AssetBundle OpenUnverified(Stream content) => new(content, checksFiles: true);

    /// <summary>Closes the file of a bundle that nothing will read from again.</summary>
    internal void Close() => _archive.Dispose();

    internal EngineObject Resolve(string key)
    {
        if (!_items.TryGetValue(key, out var item))
            return Exporter(key).Resolve(key);
        if (!_read.TryGetValue(key, out var weak) || !weak.TryGetTarget(out var loaded) || !loaded.IsAlive())
            loaded = Read(item);
        _held.Add(loaded);
        return loaded;
    }

    internal void Loosen() => _held.Clear();

    internal void Forget(EngineObject asset)
    {
        _held.Remove(asset);
        foreach (var (key, weak) in _read)
            if (weak.TryGetTarget(out var loaded) && loaded == asset)
                _read.Remove(key);
    }

    private void Link(AssetBundle other)
    {
        if (_index.Imports.ContainsValue(other.Name))
            _dependencies[other.Name] = other;
    }

    private AssetBundle Exporter(string key)
    {
        var name = _index.Imports[key];
        return (name == BuiltInAssets.FileName ? BuiltInAssets.Bundle : _dependencies.GetValueOrDefault(name))
            ?? throw new InvalidOperationException($"The bundle {Name} needs {key} from {name}, which is not loaded.");
    }

    private EngineObject Read(BundleItem item)
    {
        using var document = JsonDocument.Parse(ReadFile($"{item.Key}.json"), new() { MaxDepth = 256 });
        var reader = new DocumentReader(document.RootElement, this);
        var loaded = reader.CreateBlank(DocumentFormat.FindType(item.Type));
        _read[item.Key] = new(loaded); // already, for references that lead back here
        try
        {
            reader.Fill(loaded);
            if (loaded is IMediaAsset media && item.Media is { } file)
            {
                media.ReadMedia(ReadFile(file));
                // A picture on the graphics device needs no decoded copy in memory, since its file can be read again.
                (loaded as Texture)?.KeepSource(() => ReadFile(file));
            }
            (loaded as Asset)?.NotifyLoaded();
            return loaded;
        }
        catch
        {
            _read.Remove(item.Key);
            throw;
        }
    }

    private MemoryStream ReadFile(string name)
    {
        var entry = _archive.GetEntry(name) ?? throw new InvalidDataException($"The bundle has no file {name}.");
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        var length = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        if (length < content.Length || (_checksFiles && Crc32.Of(content) != entry.Crc32))
            throw new InvalidDataException($"The file {name} of a bundle is damaged.");
        return new(content);
    }
}
