namespace Veltrane.Server;

/// <summary>Keeps other processes out of a data folder. The system releases it however its holder ends.</summary>
public sealed class FolderLock : IDisposable
{
    private const string FileName = "in-use.lock";
    private const int Attempts = 5;

    private readonly FileStream _file;
    private readonly string _path;

    /// <exception cref="ServerStartException">The folder is in use or cannot be written.</exception>
    public FolderLock(string folder)
        : this(folder, opened: null) { }

    /// <param name="opened">Runs each time the file has been opened and held, before the hold is checked.</param>
    internal FolderLock(string folder, Action? opened)
    {
        var path = _path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _file = Take(path, opened) ?? throw new IOException($"The file {path} kept being taken away.");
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

    /// <summary>Releases the folder and takes the file away, so that a clean end leaves only the player's own files.</summary>
    public void Dispose()
    {
        // Removed while still held, so no other copy can have taken it in between.
        try
        {
            File.Delete(_path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that has turned read-only keeps the file; the next holder opens it again.
        }
        _file.Dispose();
    }

    // A copy that ends takes the file away while it still holds it, so one that opened the file just before may come to
    // hold a file that is no longer in the folder, which keeps no one out: the file is then opened again.
    private static FileStream? Take(string path, Action? opened)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            opened?.Invoke();
            // Only a holder removes the file, and only while it still holds it: with no file at the path, the one held
            // here is the file it removed.
            if (File.Exists(path))
                return file;
            file.Dispose();
        }
        return null;
    }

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
