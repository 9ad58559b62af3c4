/*
 * Keeps texts in a concurrent dictionary under normalized paths, so that several threads may read
 * and write at once. Folders are not stored: one exists only while some key starts with its name,
 * and it vanishes with its last file.
 */
using System.Collections.Concurrent;

namespace Veltrane.Base;

/// <summary>Files held in memory, for configuration that is checked or tried out before it is written anywhere.</summary>
public sealed class MemoryConfigStorage : IConfigStorage
{
    private readonly ConcurrentDictionary<string, string> _files = new();

    /// <summary>The text of a file; setting it makes or replaces the file.</summary>
    public string this[string path]
    {
        get => ReadTextFile(path);
        set => _files[Normalize(path)] = value;
    }

    public void Delete(string path) => _files.TryRemove(Normalize(path), out _);

    public TextReader GetTextReaderStream(string path) => new StringReader(ReadTextFile(path));

    public string ReadTextFile(string path) =>
        _files.TryGetValue(Normalize(path), out var text)
            ? text
            : throw new FileNotFoundException($"Could not find file '{path}'", path);

    public bool DirectoryExists(string path) => FilesUnder(Folder(path)).Any();

    public bool FileExists(string path) => _files.ContainsKey(Normalize(path));

    public string[] GetFiles(string path)
    {
        var folder = Folder(path);
        // A slash after the folder's own prefix means a subfolder: for /a/, the file /a/b.txt
        // stays and /a/c/d.txt is left out.
        return DirectoryExists(folder)
            ? [.. FilesUnder(folder).Where(file => file.IndexOf('/', folder.Length) < 0)]
            : throw new DirectoryNotFoundException($"Could not find folder '{path}'");
    }

    private IEnumerable<string> FilesUnder(string folder) =>
        _files.Keys.Where(file => file.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>
    /// Gives the spellings of a path one key: a\b.txt, a/b.txt and /a/b.txt/ all become /a/b.txt.
    /// Letter case still counts.
    /// </summary>
    private static string Normalize(string path) => "/" + path.Replace('\\', '/').Trim('/');

    /// <summary>
    /// The closing slash keeps /ab/x.txt out of the folder /a. The trim is for the root, which
    /// would otherwise become // and match nothing.
    /// </summary>
    private static string Folder(string path) => Normalize(path).TrimEnd('/') + "/";
}
