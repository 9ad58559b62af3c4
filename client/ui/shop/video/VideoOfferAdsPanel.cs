namespace Veltrane.Client.UI;

/// <summary>Lists what a video can pay for: one that has just been watched, or one that is yet to be.</summary>
public sealed class VideoOfferAdsPanel : AbstractWindow<VideoOfferAdsSetup>
{
    [Setting]
    internal Transform _offerPrefabsRoot = null!;

    [Setting]
    internal VideoOfferPanelElement _offerPrefab = null!;

    [Setting]
    internal SceneObject _close = null!;

    [Setting]
    internal SceneObject _descriptionPickReward = null!;

    [Setting]
    internal SceneObject _descriptionViewAds = null!;

    [Setting]
    internal Label _adBadgesLeft = null!;

    private bool _isPickingReward;

    /// <summary>Also tells whether the video has been watched already.</summary>
    public event Action<ShopOfferConfig, bool>? PickedReward;

    public void SetReward(ShopOfferConfig offer) => PickedReward?.Invoke(offer, _isPickingReward);

    protected override bool Init(VideoOfferAdsSetup setup)
    {
        _descriptionPickReward.Active = _isPickingReward = setup.IsPickingReward;
        _descriptionViewAds.Active = _close.Active = !_isPickingReward;
        var badges = Services.Game.User.Money.Amount(Globals.Configs.AdsConstants.VoluntarilyMoneyId);
        _adBadgesLeft.Text = Localization.Get(
            "captionVideoBadges",
            new Dictionary<string, string> { ["badgesCount"] = $"{badges}" }
        );

        _offerPrefabsRoot.DestroyChildren();
        foreach (var offer in setup.Offers)
            _offerPrefab.Instantiate(_offerPrefabsRoot).Init(offer, _isPickingReward, this);
        return true;
    }
}
