namespace Veltrane.Client.Core;

/// <summary>The two places from which configuration files are read.</summary>
public static class StorageHelper
{
    private static PackedFilesStorage _streamingAssetsStorage = null!;
    private static FileConfigStorage _persistentConfigStorage = null!;
    private static bool _isMade;

    static StorageHelper()
    {
        MakeOnce();
        // An engine reset starts a new run in the same process, which may have another data folder.
        FrameLoop.OnReset(() => _isMade = false);
    }

    public static IConfigStorage GetStreamingAssetsStorage()
    {
        MakeOnce();
        return _streamingAssetsStorage;
    }

    public static IConfigStorage GetPersistentAssetsStorage()
    {
        MakeOnce();
        return _persistentConfigStorage;
    }

    // At the first use of a run, over the data folder of that moment; the host sets it before.
    private static void MakeOnce()
    {
        if (_isMade)
            return;

        (_streamingAssetsStorage, _persistentConfigStorage) = (new(), new(DataFolders.Persistent));
        _isMade = true;
    }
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
