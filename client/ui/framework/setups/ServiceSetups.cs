namespace Veltrane.Client.UI;

/// <summary>Says that the game is waiting for the server.</summary>
public sealed class UISetupWindowWaitServer : AbstractWindowSetup
{
    public override bool AllowTopPanel => false;
}

/// <summary>Covers the game while a request is on its way.</summary>
public sealed class ThrobberSetup(TimeSpan retryTimeout, bool throbber) : AbstractWindowSetup
{
    public TimeSpan RetryTimeout => retryTimeout;
    public bool Throbber => throbber;
}

/// <summary>Says that the server is being worked on.</summary>
public sealed class UISetupPanelMaintenance(DateTime? maintenanceTill) : AbstractWindowSetup
{
    public DateTime? MaintenanceTill => maintenanceTill;
}

/// <summary>Says that the server cannot be reached.</summary>
public sealed class UISetupPanelNetworkError(Action? retryAction) : AbstractWindowSetup
{
    public Action? RetryAction => retryAction;
}

/// <summary>Says that content could not be downloaded.</summary>
public sealed class UISetupPanelDownloadError(Action? retryAction) : AbstractWindowSetup
{
    public Action? RetryAction => retryAction;
}

/// <summary>Says that this version of the game is too old.</summary>
public sealed class UpgradeRequiredSetup : AbstractWindowSetup;

/// <summary>Asks for a rating.</summary>
public sealed class RateUsWindowSetup(RatingEvent? ratingEvent = null) : AbstractWindowSetup
{
    public RatingEvent? RatingEvent => ratingEvent;
}
