namespace Veltrane.Engine.Device;

/// <summary>Reads the files shipped with the application, from any thread. Paths use "/" and may start with one.</summary>
public static class PackedFiles
{
    public static bool Exists(string path) => File.Exists(Locate(path));

    public static bool FolderExists(string path) => Directory.Exists(Locate(path));

    public static string ReadText(string path) => File.ReadAllText(Require(path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(Require(path));

    public static Stream Open(string path) => File.OpenRead(Require(path));

    /// <summary>The files of a folder in name order, as paths that the other methods take; none for a missing folder.</summary>
    public static string[] List(string folder, string pattern = "*", bool recursive = false) =>
        FolderExists(folder)
            ?
            [
                .. Directory
                    .GetFiles(
                        Require(folder),
                        pattern,
                        recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly
                    )
                    .Select(file => Path.GetRelativePath(DataFolders.Packed, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    private static string Require(string path) =>
        Locate(path) ?? throw new FileNotFoundException($"{path} is not among the packed files.");

    // Null for a path that leads out of the folder.
    private static string? Locate(string path) =>
        path.Contains('\0') || path.Contains(':') || path.Split('/', '\\').Contains("..")
            ? null
            : Path.Join(DataFolders.Packed, path.TrimStart('/', '\\'));
}
