namespace Veltrane.Base;

/// <summary>A tree of text files that several threads may read at once.</summary>
/// <remarks>Paths are relative to the store's root, with or without a leading separator.</remarks>
public interface IConfigStorage
{
    TextReader GetTextReaderStream(string path);

    /// <summary>The whole file, as UTF-8 unless a byte-order mark says otherwise.</summary>
    string ReadTextFile(string path);
    bool DirectoryExists(string path);
    bool FileExists(string path);

    /// <summary>The files directly in a folder, as paths that can be handed back to the store.</summary>
    string[] GetFiles(string path);
}
