namespace Veltrane.Client.UI;

/// <summary>Says that the game is waiting for its server, and why: it is out of reach, it has no room for the save, or
/// the save has grown too large to be kept.</summary>
public sealed class UIWindowWaitServer : AbstractWindow<UISetupWindowWaitServer>
{
    [Setting]
    internal UILocalization _caption = null!;

    [Setting]
    internal UILocalization _description = null!;

    /// <summary>Tells the player why the server refuses the save, rather than that the server is gone.</summary>
    /// <param name="saveRefusal">The code of the server's refusal of the save; null when it has refused none.</param>
    public void ShowCause(string? saveRefusal)
    {
        var (caption, description) = saveRefusal switch
        {
            GameServer.StorageRefusal => ("captionStorageFull", "descriptionStorageFull"),
            GameServer.TooLargeRefusal => ("captionSaveTooLarge", "descriptionSaveTooLarge"),
            _ => ("captionWaitServer", "descriptionWaitServer"),
        };
        if (_caption.Key != caption)
            (_caption.Key, _description.Key) = (caption, description);
    }

    protected override bool Init(UISetupWindowWaitServer setup) => true;
}

/// <summary>Blocks the game behind a spinner, until its opener closes it.</summary>
/// <remarks>Without the spinner it shows a retry button instead, which waits out its timeout in model time again each time it is pressed.</remarks>
public sealed class ThrobberWindow : AbstractWindow<ThrobberSetup>
{
    [Setting]
    internal UIButton RetryButton = null!;

    [Setting]
    internal SceneObject Trobber = null!;

    private long _retryTimeout;
    private long _nextRetryTick;

    public override void Final()
    {
        base.Final();
        RetryButton.SetContent(null);
    }

    protected override bool Init(ThrobberSetup setup)
    {
        Trobber.Active = setup.Throbber;
        RetryButton.SetVisibility(!setup.Throbber);
        if (!setup.Throbber)
        {
            _retryTimeout = (long)(setup.RetryTimeout.TotalSeconds * Globals.Configs.Units.TicksPerSecond);
            RetryButton.SetContent(RestartCooldown);
            RestartCooldown();
        }
        return true;
    }

    protected override void Update()
    {
        if (IsInitialized && RetryButton.SceneObject.Active)
            RetryButton.SetAvailable(Services.Game.Ticks >= _nextRetryTick);
    }

    private void RestartCooldown() => _nextRetryTick = Services.Game.Ticks + _retryTimeout;
}

/// <summary>Turns its object in real time, to show that the game is waiting and not stuck.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = -300;

    protected override void Update() =>
        Transform.LocalEulerAngles = new(0, 0, Time.UnscaledSeconds * DegreesPerSecond % 360);
}
