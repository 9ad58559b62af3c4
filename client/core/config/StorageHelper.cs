namespace Veltrane.Client.Core;

/// <summary>The two places from which configuration files are read.</summary>
public static class StorageHelper
{
    public static IConfigStorage GetStreamingAssetsStorage() => new PackedFilesStorage();

    public static IConfigStorage GetPersistentAssetsStorage() => new FileConfigStorage(DataFolders.Persistent);
}

/// <summary>The files that ship with the game.</summary>
public sealed class PackedFilesStorage : IConfigStorage
{
    public TextReader GetTextReaderStream(string path) => new StreamReader(PackedFiles.Open(path));

    public string ReadTextFile(string path) => PackedFiles.ReadText(path);

    public bool DirectoryExists(string path) => PackedFiles.FolderExists(path);

    public bool FileExists(string path) => PackedFiles.Exists(path);

    public string[] GetFiles(string path) => PackedFiles.List(path);
}
