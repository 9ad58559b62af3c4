/*
 * Installs the archive that ConfigsDownloader left on disk, on a worker thread, while Process
 * polls the task from the loading loop and commits after it has ended. With no update due, Start
 * completes the step at once.
 */
namespace Veltrane.Client.Loading;

/// <summary>Unpacks and commits the downloaded configuration, if there is one.</summary>
public sealed class ConfigsUnpacker : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<ConfigsUnpacker>();

    private Task? _unpacking;

    public override void Start()
    {
        IsComplete = !ConfigsDownloader.IsConfigUpdateRequired();
        if (!IsComplete)
            _unpacking = ConfigArchive.InBackground(Unpack);
    }

    public override void Process()
    {
        if (_unpacking is not { IsCompleted: true })
            return;

        if (_unpacking.Exception?.InnerException is { } failure)
            Error = new LoaderError(failure.ToString());

        Globals.Instance.Commit();
        IsComplete = true;
    }

    private static void Unpack()
    {
        try
        {
            using var archive = File.OpenRead(ConfigArchive.DownloadPath);
            ConfigArchive.Install(archive);
        }
        finally
        {
            // After a success the folder has already been moved away, and only the archive is left
            // to delete.
            CleanUp(ConfigArchive.ExtractionFolder, ConfigArchive.DownloadPath);
        }
    }

    /// <summary>
    /// File failures are logged, since one thrown from the finally block would hide the unpacking's
    /// own.
    /// </summary>
    private static void CleanUp(string folder, string archive)
    {
        try
        {
            DirectoryExtention.DeleteFullDirectory(folder);
            File.Delete(archive);
        }
        catch (Exception failure) when (SafeFile.IsFailure(failure))
        {
            Log.Error(failure, $"Could not delete '{folder}' or '{archive}'");
        }
    }
}
