namespace Veltrane.Client.UI;

/// <summary>Shown when content could not be downloaded; its button starts the download again.</summary>
public sealed class UIPanelDownloadError : AbstractWindow<UISetupPanelDownloadError>
{
    [Setting]
    internal Button _retryButton = null!;

    private Action? _retryAction;

    protected override bool Init(UISetupPanelDownloadError setup)
    {
        _retryAction = setup.RetryAction;
        return true;
    }

    internal void Retry()
    {
        Close();
        _retryAction?.Invoke();
    }
}
