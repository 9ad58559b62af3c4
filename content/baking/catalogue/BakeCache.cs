/*
 * Stores each result in a file named after the hash of the caller's key and its sources' digests,
 * so a changed input leads to a new file name and a fresh result.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Veltrane.Content.Baking;

/// <summary>Costly results kept on disk between bakes, each under the hash of all that it was made from.</summary>
internal sealed class BakeCache(string folder, string sourceFolder)
{
    private readonly ConcurrentDictionary<string, string> _digests = new();

    public byte[] Get(string key, Func<byte[]> make, string[] sources)
    {
        var inputs = string.Join('\n', sources.Select(source => _digests.GetOrAdd(source, Digest)).Prepend(key));
        var path = Path.Combine(folder, ContentHash.Of(Encoding.UTF8.GetBytes(inputs)).ToString());
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        var made = make();
        SafeFile.Write(path, made);
        return made;
    }

    private string Digest(string source)
    {
        var path = Path.Combine(sourceFolder, source);
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path];
        // Paths are hashed along with contents, so a renamed file counts as a change. The ordinal
        // order makes the digest independent of the order in which the disk lists files.
        return string.Concat(
            files
                .Order(StringComparer.Ordinal)
                .Select(file => $"{Path.GetRelativePath(sourceFolder, file)} {ContentHash.Of(File.ReadAllBytes(file))}")
        );
    }
}
