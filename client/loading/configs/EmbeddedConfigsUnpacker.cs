/*
 * Installs the configuration archive that ships with the game if its version is higher than the
 * one in the work folder. Process starts the worker on its first call, polls it on later ones, and
 * commits in the loading loop once the files are in place.
 */
namespace Veltrane.Client.Loading;

/// <summary>Unpacks the shipped configuration, when the work folder is older than it.</summary>
public sealed class EmbeddedConfigsUnpacker : LoaderBase
{
    private const string ArchivePath = "Configs/Configs.zip";

    private static readonly ILog Log = LogManager.GetLogger<EmbeddedConfigsUnpacker>();

    private Task? _unpacking;

    /// <summary>
    /// Equal versions count as up to date, so an unchanged game unpacks nothing.
    /// </summary>
    public override void Start() =>
        IsComplete =
            ConfigManagerHelper.GetPersistentConfigsVersion()
            >= EmbeddedConfigManager.Instance.Credentials.ContentVersion;

    public override void Process()
    {
        if (_unpacking is null)
        {
            Log.Info("Start unpacking embedded configs...");
            _unpacking = ConfigArchive.InBackground(Unpack);
        }
        else if (_unpacking.Exception?.InnerException is { } failure)
        {
            // The worker's exception arrives wrapped by the task, and nothing is committed in this
            // case.
            Fail("Embedded configs unpacking error", failure);
        }
        else if (_unpacking.IsCompletedSuccessfully)
        {
            Commit();
        }
    }

    private static void Unpack()
    {
        using var archive = PackedFiles.Open(ArchivePath);
        ConfigArchive.Install(archive);
    }

    private void Commit()
    {
        try
        {
            Globals.Instance.Commit();
            Log.Info("Embedded configs unpacked successfully...");
            IsComplete = true;
        }
        catch (Exception failure)
        {
            Fail("Embedded configs commit configuration error", failure);
        }
    }

    private void Fail(string what, Exception failure)
    {
        Log.Error($"{what} {failure}");
        Error = new LoaderError(failure.ToString());
    }
}
