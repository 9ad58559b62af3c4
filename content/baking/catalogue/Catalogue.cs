using System.Collections.Concurrent;
using System.Text;

namespace Veltrane.Content.Baking;

/// <summary>Everything that is to be baked. Its static members serve the code that builds those things.</summary>
/// <remarks>
/// An asset that a template merely holds needs no entry. It is stored once however many equal ones were built, in the
/// bundle that uses it, or in <see cref="SharedBundle"/> when several do.
/// </remarks>
public sealed class Catalogue(string sourceFolder, string cacheFolder)
{
    public const string SharedBundle = "shared_dependencies";

    private static readonly AsyncLocal<Catalogue?> Ambient = new();

    private readonly Dictionary<string, List<Entry>> _entries = [];
    private readonly ConcurrentDictionary<string, bool> _problems = new();
    private readonly ConcurrentDictionary<SceneObject, bool> _unnamedTemplates = new();
    private readonly BakeCache _cache = new(cacheFolder, sourceFolder);

    /// <summary>The catalogue being baked.</summary>
    public static Catalogue Current => Ambient.Value ?? throw new InvalidOperationException("Nothing is being baked.");

    /// <summary>The folder of the content's sources, for reading hand-written files.</summary>
    public string SourceFolder => sourceFolder;

    /// <summary>What ships inside the application, to be loaded before any bundle; it cannot refer to one.</summary>
    public BundleContents BuiltIn => new(this, BuiltInAssets.FileName);

    public IReadOnlyList<string> Problems => [.. _problems.Keys.Order(StringComparer.Ordinal)];

    internal string CacheFolder => cacheFolder;
    internal SortedSet<string> BundleNames { get; } = new(StringComparer.Ordinal);
    internal Dictionary<string, Func<byte[]>> Files { get; } = [];
    internal Dictionary<string, Func<byte[]>> ConfigFiles { get; } = [];
    internal List<Action> Checks { get; } = [];
    internal IEnumerable<SceneObject> UnnamedTemplates => _unnamedTemplates.Keys;
    internal IEnumerable<Entry> Entries =>
        _entries.Values.SelectMany(entries => entries).OrderBy(entry => entry.Key, StringComparer.Ordinal);

    /// <summary>A named asset, template or template's root component, to refer to. To build it into a tree, take its <c>Copy()</c>.</summary>
    public static T Get<T>(string name)
        where T : EngineObject
    {
        var entry =
            Current.Find<T>(name)
            ?? throw new ContentException($"There is no {Entry.KindOf(typeof(T)).Name} called \"{name}\".");
        var built = entry.Build() ?? throw new ContentException($"It needs {entry}, which could not be built.");
        return built as T
            ?? (built as SceneObject)?.Get<T>()
            ?? throw new ContentException($"The root of {entry} has no {typeof(T).Name}.");
    }

    /// <summary>A reference that the game reads only when it is first used; two templates may so refer to each other.</summary>
    public static AssetRef<T> Ref<T>(string name)
        where T : EngineObject => new(name, () => Get<T>(name));

    /// <summary>Makes a tree that is in no other a template without a name, such as the row that one list repeats.</summary>
    public static T Template<T>(T member)
        where T : SceneMember
    {
        Current._unnamedTemplates[member.Transform.Root.SceneObject] = true;
        return member;
    }

    /// <summary>Keeps a costly result between bakes; outside a bake it is simply made.</summary>
    /// <param name="key">Names the result, and holds every input that is not in a source.</param>
    /// <param name="make">Makes it.</param>
    /// <param name="sources">The files and folders, code included, that it comes from, below the source folder.</param>
    public static byte[] Cached(string key, Func<byte[]> make, params string[] sources) =>
        Ambient.Value?._cache.Get(key, make, sources) ?? make();

    /// <summary>A bundle of that name, which is baked even if nothing is put into it.</summary>
    public BundleContents Bundle(string name)
    {
        if (!BundleCache.IsValidName(name))
            Report($"\"{name}\" cannot be the name of a bundle.");
        BundleNames.Add(name);
        return new(this, name);
    }

    /// <summary>Adds a scene in the bundle where the game looks for it, and returns the bundle for its resources.</summary>
    public BundleContents AddScene(string name, Func<IEnumerable<SceneObject>> roots)
    {
        var bundle = $"scene_{name.ToLowerInvariant()}";
        Bundle(bundle).AddScene(name, roots);
        return Bundle($"{bundle}_resources");
    }

    /// <summary>Adds a packed file, such as "Locations/home.json".</summary>
    public void AddFile(string path, Func<string> text) => AddOnce(Files, path, text);

    /// <summary>Adds a file to the configuration archive, such as "common/item.json".</summary>
    public void AddConfig(string path, Func<string> text) => AddOnce(ConfigFiles, path, text);

    /// <summary>Adds a check, which runs when everything has been built and calls <see cref="Report"/> for each mistake.</summary>
    public void AddCheck(Action check) => Checks.Add(check);

    /// <summary>Notes a mistake. The bake goes on to find the others, and then fails without writing anything.</summary>
    public void Report(string problem) => _problems[problem] = true;

    /// <summary>The bundle that holds a thing; null when there is no such thing.</summary>
    public string? BundleOf<T>(string name)
        where T : EngineObject => Find<T>(name)?.Bundle;

    public bool HasBundle(string name) => BundleNames.Contains(name);

    internal void Add(Entry entry)
    {
        if (!_entries.TryGetValue(entry.Name, out var namesakes))
            _entries[entry.Name] = namesakes = [];
        if (namesakes.Find(other => other.Kind == entry.Kind) is { } twin)
            Report($"The {entry} is added twice, to {twin.Bundle} and to {entry.Bundle}.");
        else
            namesakes.Add(entry);
    }

    internal bool IsUnnamedTemplate(SceneObject root) => _unnamedTemplates.ContainsKey(root);

    /// <summary>Runs an author's code with this as the current catalogue, and reports what it throws.</summary>
    internal void Attempt(string subject, Action work)
    {
        var outer = Ambient.Value;
        Ambient.Value = this;
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Report($"{subject}: {(exception is ContentException ? exception.Message : exception)}");
        }
        Ambient.Value = outer;
    }

    private Entry? Find<T>(string name) =>
        _entries.GetValueOrDefault(name)?.Find(entry => entry.Kind.IsAssignableTo(Entry.KindOf(typeof(T))));

    private void AddOnce(Dictionary<string, Func<byte[]>> files, string path, Func<string> text)
    {
        var bytes = new Lazy<byte[]>(() => Encoding.UTF8.GetBytes(text()));
        if (!files.TryAdd(path, () => bytes.Value))
            Report($"The file {path} is added twice.");
    }
}
