/*
 * Compares the committed configuration's version with the server's and, if the server's is higher,
 * fetches content.zip into the temporary folder through a FileDownloader. Start decides and
 * begins, Process relays the outcome, and ConfigsUnpacker later installs the file.
 */
namespace Veltrane.Client.Loading;

/// <summary>Downloads the server's configuration, when that is newer than the committed one.</summary>
public sealed class ConfigsDownloader : LoaderBase
{
    private DownloadState _state;
    private FileDownloader? _downloader;

    private enum DownloadState
    {
        NotStarted,

        // Never entered: the credentials come inside the archive.
        DownloadingCredentials,
        DownloadingConfigs,
        Done,
        Error,
    }

    public override string Name => $"{nameof(ConfigsDownloader)}[{_state}]";

    private static AuthenticationData Server => Services.Authenticator.CurrentAuthData;

    /// <summary>
    /// With 41 committed, a server at 42 needs an update, and one at 41 or 40 does not.
    /// ConfigsUnpacker repeats this test, so nothing may be committed between the two steps.
    /// </summary>
    public static bool IsConfigUpdateRequired() => Globals.Configs.Credentials.ContentVersion < Server.ConfigsVersion;

    public override void Start()
    {
        if (_state != DownloadState.NotStarted)
            return;

        if (!IsConfigUpdateRequired())
        {
            _state = DownloadState.Done;
            Complete(hasDownloaded: false);
            return;
        }

        DirectoryExtention.DeleteFullDirectory(ConfigConstants.ConfigsTempFolder);
        (_state, GetProgress) = (DownloadState.DownloadingConfigs, 0.5f);
        _downloader = new($"{Server.ConfigsUrl}content.zip?v={Server.ConfigsVersion}", ConfigArchive.DownloadPath);
        _downloader.Start();
    }

    public override void Process()
    {
        // The downloader makes its own retries, so an error seen here is final.
        _downloader?.Process();
        if (_downloader is { Error: { } error })
            (Error, _state) = (error, DownloadState.Error);
        else if (_downloader is { IsComplete: true })
            Complete(hasDownloaded: true);
    }

    private void Complete(bool hasDownloaded)
    {
        IsComplete = true;
        Analytics?.AddCompletionData("Download", hasDownloaded);
    }
}
