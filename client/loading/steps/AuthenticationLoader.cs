/*
 * Runs sign-in attempts against the authenticator, whose two events bring the outcome back. Start
 * subscribes and makes the first attempt; OnFailure then shows a panel, gives up with an Error,
 * retries at once or sets a time that Process watches. Success and giving up both remove the
 * handlers.
 */
namespace Veltrane.Client.Loading;

/// <summary>Signs the player in, trying several times; a maintenance or an old client stops the loading behind a panel.</summary>
public sealed class AuthenticationLoader(int authAttempts, IBoxWrapper<string?> authUrl) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<AuthenticationLoader>();

    private int _attemptsLeft = authAttempts;
    /// <summary>
    /// Null while no delayed retry is pending; comparing null with the time is false, so Process
    /// then does nothing.
    /// </summary>
    private float? _retryAt;

    public override void Start()
    {
        Services.Authenticator.AuthenticationSuccess += OnSuccess;
        Services.Authenticator.AuthenticationFailed += OnFailure;
        Try();
    }

    public override void Process()
    {
        if (_retryAt < Time.Seconds)
            Try();
    }

    private static void StopBehind(AbstractWindowSetup panel)
    {
        InterfaceController.Instance.CloseAllOpenedPanels();
        InterfaceController.OpenPanel(panel);
    }

    /// <summary>
    /// Gives null unless the value is a positive long that DateTimeOffset can represent, since
    /// FromUnixTimeSeconds throws beyond that range.
    /// </summary>
    private static DateTime? MaintenanceEnd(AuthResponse response) =>
        response.Metadata?.GetValueOrDefault(AuthResponse.MaintenanceTillKey) is long seconds and > 0
        && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime
            : null;

    private void Try()
    {
        // Cleared first, so Process does not start further attempts while this one awaits its
        // answer.
        _retryAt = null;
        Services.Authenticator.StartAuthentication(authUrl.Get());
    }

    private void OnSuccess()
    {
        IsComplete = true;
        StopListening();
    }

    private void OnFailure(AuthenticationFailure failure)
    {
        var response = failure.AuthResponse;
        // Lowers the count before the checks below: with authAttempts at 3, the third ordinary
        // failure reaches 0 and gives up.
        Log.Trace($"Authentication failure: '{failure}'. Attempts left: {--_attemptsLeft}");
        if (response.Status == AuthStatus.Unauthorized)
            Services.Authenticator.InvalidateAuth();

        // Neither panel branch sets IsComplete or Error, so this step stays unfinished and
        // schedules no retry.
        if (response.Status == AuthStatus.Maintenance)
            StopBehind(new UISetupPanelMaintenance(MaintenanceEnd(response)));
        else if (response.Status == AuthStatus.UpgradeRequired)
            StopBehind(new UpgradeRequiredSetup());
        else if (_attemptsLeft <= 0)
            GiveUp(response);
        else if (response.RetryAfterSeconds > 0)
            _retryAt = Time.Seconds + response.RetryAfterSeconds;
        else
            Try();
    }

    private void GiveUp(AuthResponse response)
    {
        // An answer that was refused on this side has no HTTP exchange, and so counts as a network error.
        Error = new LoaderHttpNetworkError(
            response.HttpResponse?.Headers,
            response.HttpRequest?.Configuration.Url,
            response.HttpResponse?.StatusCode ?? 0,
            response.ErrorMessage
        );
        StopListening();
    }

    private void StopListening()
    {
        Services.Authenticator.AuthenticationSuccess -= OnSuccess;
        Services.Authenticator.AuthenticationFailed -= OnFailure;
    }
}
