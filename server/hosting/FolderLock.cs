namespace Veltrane.Server;

/// <summary>Keeps other processes out of a data folder. The system releases it however its holder ends.</summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream _file;

    /// <exception cref="ServerStartException">The folder is in use or cannot be written.</exception>
    public FolderLock(string folder)
    {
        var path = Path.Combine(folder, "in-use.lock");
        try
        {
            Directory.CreateDirectory(folder);
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (IsHeld(path))
        {
            throw new ServerStartException($"Another copy of Veltrane is already using the folder {folder}.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {folder} cannot be written: {failure.Message}", failure);
        }
    }

    public void Dispose() => _file.Dispose();

    // A read-only disk refuses the lock with the same exception as a holder does, but still lets the file be read.
    private static bool IsHeld(string path)
    {
        try
        {
            File.OpenRead(path).Dispose();
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
    }
}
