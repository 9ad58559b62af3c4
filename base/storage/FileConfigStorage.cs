/*
 * Reads configuration from disk, turning each store path into one under the root folder before it
 * calls the file system.
 */
namespace Veltrane.Base;

/// <summary>The files under one folder of the device.</summary>
public sealed class FileConfigStorage(string rootDirectory) : IConfigStorage
{
    /// <summary>
    /// With no separator at its end, the cut in GetFiles leaves one at the front: root /data turns
    /// /data/a/b.txt into /a/b.txt.
    /// </summary>
    private readonly string _rootDirectory = Path.TrimEndingDirectorySeparator(rootDirectory);

    public TextReader GetTextReaderStream(string path) => File.OpenText(GetPath(path));

    public string ReadTextFile(string path) => File.ReadAllText(GetPath(path));

    public bool DirectoryExists(string path) => Directory.Exists(GetPath(path));

    public bool FileExists(string path) => File.Exists(GetPath(path));

    public string[] GetFiles(string path) =>
        Array.ConvertAll(Directory.GetFiles(GetPath(path)), file => file[_rootDirectory.Length..]);

    private string GetPath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // The leading separator has to go, because Path.Combine drops the root when its second
        // part is rooted.
        return Path.Combine(_rootDirectory, path[0] is '/' or '\\' ? path[1..] : path);
    }
}
