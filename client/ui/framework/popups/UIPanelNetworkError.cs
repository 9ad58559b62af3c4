namespace Veltrane.Client.UI;

/// <summary>Says that the server cannot be reached, and retries when asked to or when the network comes back.</summary>
public sealed class UIPanelNetworkError : AbstractWindow<UISetupPanelNetworkError>
{
    // Outlives the panel, which reopens at once when the retry fails too.
    private static readonly ButtonCooldown PressAvailability = new();

    [Setting]
    internal UIButtonText _retryButton = null!;

    private Action? _retryAction;
    private Reachability _startNetworkReachability;

    protected override bool Init(UISetupPanelNetworkError setup)
    {
        (_retryAction, _startNetworkReachability) = (setup.RetryAction, DeviceInfo.Reachability);
        if (PressAvailability.IsCooldownSet)
            PressAvailability.Reset(ButtonCooldown.DefaultCooldownValue);

        RefreshButton();
        return true;
    }

    protected override void Update()
    {
        if (!IsInitialized)
            return;

        if (DeviceInfo.Reachability != Reachability.None && DeviceInfo.Reachability != _startNetworkReachability)
            Retry();
        else
            RefreshButton();
    }

    internal void Retry()
    {
        Close();
        PressAvailability.Reset(ButtonCooldown.DefaultCooldownValue);
        _retryAction?.Invoke();
    }

    private void RefreshButton() =>
        PressAvailability.UpdateButton(_retryButton, Localization.Get("captionButtonReload"));
}
