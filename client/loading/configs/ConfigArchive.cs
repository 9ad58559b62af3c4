namespace Veltrane.Client.Loading;

/// <summary>Unpacks a configuration archive so that the work folder is always one whole version, the old or the new.</summary>
public static class ConfigArchive
{
    private const string Credentials = "common/credentials.json";

    /// <summary>The latest unpacking. A host on a hand-driven clock waits for it between frames.</summary>
    public static Task Unpacking { get; private set; } = Task.CompletedTask;

    internal static string DownloadPath => ConfigConstants.ConfigsTempFolder + "content.zip";
    internal static string ExtractionFolder => ConfigConstants.ConfigsTempFolder + "Configs";

    /// <summary>Runs the work on a worker, after any that a dropped loading has left running in the same folders.</summary>
    internal static Task InBackground(Action work) =>
        Unpacking = Unpacking.ContinueWith(
            _ => work(),
            CancellationToken.None,
            TaskContinuationOptions.LongRunning,
            TaskScheduler.Default
        );

    internal static void Install(Stream archive)
    {
        var (fresh, work) = (ExtractionFolder, Path.TrimEndingDirectorySeparator(ConfigConstants.ConfigsWorkFolder));
        var replaced = ConfigConstants.ConfigsTempFolder + "Replaced";
        DirectoryExtention.DeleteFullDirectory(fresh);
        DirectoryExtention.DeleteFullDirectory(replaced);
        ZipUtils.ExtractZipFile(archive, fresh);
        if (!File.Exists(Path.Combine(fresh, Credentials)))
            throw new InvalidDataException($"The configuration archive has no {Credentials}");

        // A kill between the two moves leaves no work folder, which the next start fills from the shipped archive.
        if (Directory.Exists(work))
            Directory.Move(work, replaced);

        try
        {
            Directory.Move(fresh, work);
        }
        catch (Exception) when (Directory.Exists(replaced))
        {
            Directory.Move(replaced, work);
            throw;
        }

        SafeFile.TryDelete(replaced);
    }
}
