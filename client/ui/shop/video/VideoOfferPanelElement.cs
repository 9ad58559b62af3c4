/*
 * Fills one row from an offer and shows one of two buttons, both leading to the panel's SetReward:
 * a plain one when a reward is being picked, otherwise one that waits for the offer's video.
 */
namespace Veltrane.Client.UI;

/// <summary>One reward of the video panel.</summary>
public sealed class VideoOfferPanelElement : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label _count = null!;

    [Setting]
    internal UIButton _getRewardButton = null!;

    [Setting]
    internal ViewAdButton _viewAdButton = null!;

    public void Init(ShopOfferConfig offer, bool isPickingReward, VideoOfferAdsPanel panel)
    {
        _icon.Sprite = ResourcesManager.GetSprite(offer.IconIdRef);
        _title.Text = offer.Title;
        // Only the first item's quantity is shown; a missing or empty drop set passes null.
        _count.ShowText(offer.PurchaseItemDropSetIdRef?.Items is [var first, ..] ? $"{first.Quantity}" : null);

        _getRewardButton.SetVisibility(isPickingReward);
        _getRewardButton.SetContent(() => panel.SetReward(offer));
        _viewAdButton.SceneObject.Active = !isPickingReward;
        _viewAdButton.Init(offer);
        _viewAdButton.Click += panel.SetReward;
    }
}
