/*
 * Keeps a button and a loading picture in step, so that one of them shows while the other is
 * hidden. While marked unavailable, the base class asks the video service in Update and stops
 * asking at the first positive answer. The subclasses say which offer is asked about and turn the
 * click into an event of their own.
 */
namespace Veltrane.Client.UI;

/// <summary>A button that is shown as loading until its video has once been available.</summary>
public abstract class AbstractViewAdButton : Component
{
    [Setting]
    internal Button _viewAdButton = null!;

    [Setting]
    internal SceneObject _loadingState = null!;

    private bool _isAvailable;

    protected virtual string? VideoOfferId => null;

    protected abstract void OnClick();

    protected void SetAvailable(bool isAvailable)
    {
        _viewAdButton.SceneObject.Active = _isAvailable = isAvailable;
        _loadingState.Active = !isAvailable;
    }

    protected override void OnCreate()
    {
        _viewAdButton.Clicked += OnClick;
        SetAvailable(false);
    }

    protected override void Update()
    {
        // Once the flag is true the service is not asked again, so the button stays up until
        // SetAvailable(false) is called.
        if (
            !_isAvailable
            && Services.VideoOffersService.GetOfferAvailability(VideoOfferId) == VideoOfferAvailabilty.Available
        )
            SetAvailable(true);
    }
}

/// <summary>Asks for the video of an offer.</summary>
public sealed class ViewAdButton : AbstractViewAdButton
{
    private ShopOfferConfig? _offer;

    public event Action<ShopOfferConfig>? Click;

    protected override string? VideoOfferId => _offer?.AdsId;

    public void Init(ShopOfferConfig offer)
    {
        _offer = offer;
        // Back to loading, so that the next Update asks about the new offer instead of keeping the
        // answer given for the previous one.
        SetAvailable(false);
    }

    protected override void OnClick() => Click?.Invoke(_offer.Required());
}

/// <summary>Asks for a video that speeds a workbench up.</summary>
public sealed class AccelerateWorkbenchViewAdButton : AbstractViewAdButton
{
    [Setting]
    internal Label _viewAdButtonText = null!;

    public event Action? Click;

    public void SetText(string text) => _viewAdButtonText.Text = text;

    protected override void OnClick() => Click?.Invoke();
}
