namespace Veltrane.Client.UI;

/// <summary>What a video is watched for: it hears how the video ended, and pays.</summary>
public interface IVideoAdPlayContext
{
    bool IsValid();

    void ProcessShowResult(VideoResult showResult);

    string? GetTrackingId();
}

/// <summary>A video that pays for an offer.</summary>
public sealed record ShopOfferVideoAdPlayContext(ShopOfferConfig? Offer) : IVideoAdPlayContext
{
    public bool IsValid() => Offer is not null;

    public void ProcessShowResult(VideoResult showResult)
    {
        if (showResult == VideoResult.Finished && Offer is not null)
            Services.ModelService.ProcessCommand(new VideoOfferRewardCommand(Offer.Key.Required()));
    }

    public string? GetTrackingId() => Offer?.Key;
}

/// <summary>A video whose outcome goes to a callback.</summary>
public sealed class VideoAdPlayCallbackContext(Action<VideoResult>? videoShownCallback) : IVideoAdPlayContext
{
    public bool IsValid() => true;

    public void ProcessShowResult(VideoResult showResult) => videoShownCallback?.Invoke(showResult);

    public string GetTrackingId() => VideoOffersService.Unnamed;
}
