using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veltrane.Configs;

/// <summary>The base of every configuration record: a read-only image of one JSON object.</summary>
/// <remarks>
/// A property with an <c>init</c> accessor is filled from the JSON member of its name. Five more shapes are worked out
/// on first use, and <see cref="ConfigSchema"/> recognises them by these names:
/// <code>
/// IconId   + IconIdRef => Resolve(...)       a row of the table of the property's type, or null
/// Slots    + SlotsList => ResolveAll(...)    the rows of a list of ids
/// TitleKey + Title => Localize(...)          the text of the key "title" in the current language
/// _usageJson      + Usage => Unpack(...)         a variant: { "kind": { ... } }
/// _componentsJson + Components => UnpackAll(...) an array of variants
/// </code>
/// The kinds that a variant accepts are the record types that its property can hold.
/// </remarks>
public abstract class IConfig
{
    /// <summary>The references whose id was looked up and not found; null in a healthy record.</summary>
    private HashSet<string>? _danglingReferences;

    /// <summary>The file that the record was read from, which the errors of its variants name.</summary>
    private readonly string? _source = ConfigSerializer.Source;

    /// <summary>The manager in which every record, whichever manager read it, looks up references and texts.</summary>
    public static IConfigManager? ConfigManagerInstance { get; set; }

    /// <summary>The name of the record's file, and of its kind in a variant: "item" for <see cref="ItemConfig"/>.</summary>
    public string ConfigName => field ??= ConfigNames.Of(GetType());

    /// <summary>The process-wide manager, null before one is loaded.</summary>
    /// <remarks>
    /// The reader hands each record the manager that reads it, and the record does not keep it: an old record's
    /// unresolved references resolve in whatever manager is current at their first read.
    /// </remarks>
    public IConfigManager? ConfigManager
    {
        get => ConfigManagerInstance;
        set { }
    }

    private static IConfigManager Current =>
        ConfigManagerInstance ?? throw new InvalidOperationException("No configuration has been loaded yet");

    /// <summary>Looks an id up once; an empty or unknown id is no record, and not an error.</summary>
    private protected T? Resolve<T>(ref T? cache, string? id, [CallerMemberName] string reference = "")
        where T : IConfig
    {
        if (cache is not null || string.IsNullOrEmpty(id) || _danglingReferences?.Contains(reference) == true)
            return cache;

        cache = ConfigCatalogue.TableOf<T>(Current).Find(id);
        if (cache is null)
            (_danglingReferences ??= []).Add(reference);
        return cache;
    }

    /// <summary>Looks a list of ids up once, passing over the empty and the unknown.</summary>
    private protected ConfigList<T> ResolveAll<T>(ref ConfigList<T>? cache, ConfigList<string>? ids)
        where T : IConfig => cache ??= FindAll<T>(ids ?? []);

    /// <summary>Never cached, so that a change of language shows at once. No key is asked for as the empty key.</summary>
    private protected string Localize(string? key) => Current.Localize(key ?? "");

    /// <summary>Reads a variant once. A null payload is a record of its kind with nothing set.</summary>
    private protected T? Unpack<T>(ref T? cache, ref JObject? json)
        where T : IConfig
    {
        if (json is null)
            return cache;

        if (TryGetKind<T>(json, out var kind, out var payload))
            cache = (T?)(ConfigSerializer.ReadPayload(payload, kind, _source) ?? Activator.CreateInstance(kind));
        json = null;
        return cache;
    }

    /// <summary>Reads a component list once. A null payload is an entry that holds no record.</summary>
    private protected ConfigList<T?> UnpackAll<T>(ref ConfigList<T?>? cache, ref JArray? json)
        where T : IConfig
    {
        if (cache is not null)
            return cache;

        var components = new List<T?>();
        foreach (var element in json ?? [])
            if (element is JObject variant && TryGetKind<T>(variant, out var kind, out var payload))
                components.Add((T?)ConfigSerializer.ReadPayload(payload, kind, _source));
        json = null;
        return cache = new(components);
    }

    /// <summary>Only a variant's first member counts, and only when it names a kind of <typeparamref name="T"/>.</summary>
    private static bool TryGetKind<T>(
        JObject variant,
        [NotNullWhen(true)] out Type? kind,
        [NotNullWhen(true)] out JToken? payload
    )
    {
        var first = variant.First as JProperty;
        payload = first?.Value;
        kind = first is null ? null : ConfigSchema.KindsOf(typeof(T)).GetValueOrDefault(first.Name);
        return kind is not null && payload is not null;
    }

    private ConfigList<T> FindAll<T>(ConfigList<string> ids)
        where T : IConfig =>
        new(
            ids.Where(id => !string.IsNullOrEmpty(id))
                .Select(id => ConfigCatalogue.TableOf<T>(Current).Find(id))
                .OfType<T>()
        );
}
