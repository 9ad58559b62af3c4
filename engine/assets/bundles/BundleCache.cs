using System.Collections.Concurrent;

namespace Veltrane.Engine.Assets;

/// <summary>The bundles kept on disk, by name and content hash. No file is trusted before its hash has been checked.</summary>
public static class BundleCache
{
    private static readonly ConcurrentDictionary<string, bool> Verified = new();

    static BundleCache() => FrameLoop.OnReset(Verified.Clear);

    /// <summary>A folder needs no time to open.</summary>
    public static bool IsReady => true;

    private static string Folder => Path.Combine(DataFolders.Persistent, "BundleCache");

    /// <summary>Whether a name is one that a bundle can have, and so safe as the name of a file.</summary>
    public static bool IsValidName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>A damaged file is reported and removed, so that it is fetched again.</summary>
    public static bool Contains(string name, ContentHash hash)
    {
        if (!IsValidName(name) || !File.Exists(PathOf(name, hash)))
            return false;
        try
        {
            if (!Verified.ContainsKey(PathOf(name, hash)))
                VerifyCached(name, hash, File.ReadAllBytes(PathOf(name, hash)));
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFailure(exception))
        {
            EngineLog.Warning($"The cached bundle {name} cannot be used: {exception.Message}");
            return false;
        }
    }

    public static List<ContentHash> Versions(string name) =>
        IsValidName(name) && Directory.Exists(Path.Combine(Folder, name))
            ?
            [
                .. Directory
                    .GetFiles(Path.Combine(Folder, name))
                    .Select(file => ContentHash.Parse(Path.GetFileName(file)))
                    .Where(hash => hash != default),
            ]
            : [];

    /// <returns>False when the file could not be removed.</returns>
    public static bool Remove(string name, ContentHash hash) =>
        IsValidName(name) && SafeFile.TryDelete(PathOf(name, hash));

    public static bool Clear() => SafeFile.TryDelete(Folder);

    /// <summary>A request that, once sent, brings a bundle into the cache over "file://" or HTTP without loading it.</summary>
    public static WebRequest Download(string url, string name, ContentHash hash) =>
        new(HttpMethod.Get, url)
        {
            Sink = content =>
            {
                if (ContentHash.Of(content) != hash)
                    throw new InvalidDataException($"The bundle {name} does not have the hash {hash}.");
                SafeFile.Write(PathOf(name, hash), content);
                Verified[PathOf(name, hash)] = true;
            },
        };

    /// <summary>A request that, once sent, loads a bundle from the cache alone.</summary>
    public static BundleRequest Load(string name, ContentHash hash) => new(name, hash);

    internal static string PathOf(string name, ContentHash hash) =>
        IsValidName(name)
            ? Path.Combine(Folder, name, hash.ToString())
            : throw new InvalidDataException($"\"{name}\" is not the name of a bundle.");

    internal static void VerifyCached(string name, ContentHash hash, byte[] content)
    {
        if (ContentHash.Of(content) == hash)
        {
            Verified[PathOf(name, hash)] = true;
            return;
        }
        Remove(name, hash);
        throw new InvalidDataException($"The bundle {name} does not have the hash {hash}.");
    }
}

/// <summary>The loading of a cached bundle. One that is missing or damaged shows as a network error.</summary>
public sealed class BundleRequest : WebRequest
{
    private byte[]? _content;

    internal BundleRequest(string name, ContentHash hash)
        : base(HttpMethod.Get, name)
    {
        LocalFile = () => BundleCache.PathOf(name, hash);
        Sink = content => BundleCache.VerifyCached(name, hash, _content = content);
    }

    /// <summary>Null until the request has succeeded. The bundle counts as loaded from the first time this is read.</summary>
    public AssetBundle? Bundle => field ??= IsSuccess && _content is not null ? AssetBundle.Load(_content) : null;
}
