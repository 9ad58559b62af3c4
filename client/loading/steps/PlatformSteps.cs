namespace Veltrane.Client.Loading;

/// <summary>Starts a device with little memory at the lowest quality.</summary>
public sealed class LowRamChecker : InstantLoader
{
    protected override void Run() => Services.GraphicsQualityService.EnsureLowRam();
}

/// <summary>Holds the loading, before anything has been sent, until the player accepts the privacy notice.</summary>
public sealed class PrivacyPolicyAcceptCheckLoader : LoaderBase
{
    public override void Process() => IsComplete = PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion;
}

/// <summary>Starts the rewarded-video service.</summary>
public sealed class TamberAdsInitializer : InstantLoader
{
    protected override void Run() => RewardedVideo.Initialize(ClientSettings.AdsGameId);
}

/// <summary>Starts the country lookup, and does not wait for it.</summary>
public sealed class ClientGeoLoader : InstantLoader
{
    protected override void Run() => Services.ClientGeoLocator.GetClientCountryCode();
}

/// <summary>Starts the social network's service.</summary>
public sealed class FacebookInitializer : LoaderBase
{
    private const float TimeoutSeconds = 5;

    private float _startedAt;

    public override void Start()
    {
        _startedAt = Time.UnscaledSeconds;
        SocialNetwork.Initialize(() =>
        {
            IsComplete = SocialNetwork.IsInitialized;
            Error = IsComplete ? null : new LoaderError("Facebook is not initialized");
        });
    }

    public override void Process()
    {
        IsComplete = SocialNetwork.IsInitialized;
        if (!IsComplete && Time.UnscaledSeconds - _startedAt > TimeoutSeconds)
            Error = new LoaderError("Facebook initialization timeout");
    }
}

/// <summary>Tells the social network that the player is here.</summary>
public sealed class FacebookActivator : InstantLoader
{
    protected override void Run() => SocialNetwork.Activate();
}

/// <summary>Lets the automatic quality find its level in the loaded scene, before the player sees it.</summary>
public sealed class AutoGraphicQualitySetter : WaitingLoader
{
    protected override bool IsReady =>
        Services.GraphicsQualityService is not { CurrentMode: GraphicsMode.Auto, IsQualitySet: false };

    public override void Start()
    {
        if (!IsReady)
            Services.GraphicsQualityService.SetAutoQuality();

        base.Start();
    }
}
