/*
 * Offers two ways to shorten a workbench's production: paying, or watching a video. Init binds the
 * widget to one object and reads both prices from its workbench's config. From then on Update
 * polls the workbench, while a click goes straight to Production with the bound object. The texts
 * and the money button are rewritten only when the pair kept in _shown changes.
 */
namespace Veltrane.Client.UI;

/// <summary>The money and the video button of one workbench, as a widget that any layout can hold.</summary>
public sealed class WorkbenchAcceleration : Component
{
    [Setting]
    internal Button _accelerateButton = null!;

    [Setting]
    internal SceneObject _accelerationButtonContainer = null!;

    [Setting]
    internal Label _accelerationCost = null!;

    [Setting]
    internal Image _accelerationMoneyImage = null!;

    [Setting]
    internal AccelerateWorkbenchViewAdButton _accelerateVideoAdButton = null!;

    private ILocationObject? _locationObject;
    private PriceConfig? _goldPrice;
    private PriceConfig? _adPrice;
    /// <summary>
    /// What the texts were last written from; null after Init, so that the next Update writes them
    /// whatever the values are.
    /// </summary>
    private (int Cost, bool EndsAtOnce)? _shown;

    public void Init(ILocationObject locationObject)
    {
        (_locationObject, _shown) = (locationObject, null);
        (_goldPrice, _adPrice) = WorkbenchLib.GetAccelerationPrice(locationObject.Workbench.Required().Config);
        _accelerationMoneyImage.Sprite = ResourcesManager.GetSprite(_goldPrice?.MoneyIdRef?.IconIdRef);
        Update();
    }

    public void Accelerate()
    {
        UILib.PlayClick();
        Production.FinishForMoney(_locationObject.Required(), _goldPrice);
    }

    public void PlayVideoAd() => Production.PlayVideoAd(_locationObject.Required());

    protected override void OnCreate()
    {
        _accelerateButton.Clicked += Accelerate;
        _accelerateVideoAdButton.Click += PlayVideoAd;
    }

    protected override void Update()
    {
        if (_locationObject?.Workbench is not { } workbench)
            return;

        // Whether a video is accepted is not part of the pair compared below, so this has to come
        // before the early return.
        _accelerateVideoAdButton.SceneObject.Active = Production.AcceptsVideo(workbench, _adPrice);
        var videoTicks = _adPrice?.Amount ?? 0;
        // If a video takes off 600 ticks and 500 are left, EndsAtOnce is true and the button
        // offers to finish; with 700 left it names the minutes instead.
        var now = (
            Cost: Production.Cost(workbench, _goldPrice),
            EndsAtOnce: Production.TicksLeft(workbench) <= videoTicks
        );
        if (now == _shown)
            return;

        _shown = now;
        (_accelerationButtonContainer.Active, _accelerationCost.Text) = (now.Cost > 0, $"{now.Cost}");
        _accelerateVideoAdButton.SetText(
            now.EndsAtOnce
                ? Localization.Get("finishProduction")
                : Localization.Get("accelerateTime").Replace("{minutes}", $"{Production.Minutes(videoTicks)}")
        );
    }
}
