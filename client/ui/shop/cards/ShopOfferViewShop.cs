/*
 * Adds to the base card a minimum height, the purchases left, an animated effect and a line. The
 * base SetContent calls the virtual Refresh, so the override here already runs while the base is
 * still filling the card.
 */
namespace Veltrane.Client.UI;

/// <summary>A card in a list, which also tells how many purchases are left and may glint.</summary>
public sealed class ShopOfferViewShop : ShopOfferView
{
    [Setting]
    internal LayoutElement? _layoutElement;

    [Setting]
    internal float _minHeightMin = 475;

    [Setting]
    internal float _minHeightMax = 520;

    [Setting]
    internal SceneObject? _remainingObject;

    [Setting]
    internal Label? _remainingCaption;

    [Setting]
    internal SceneObject? _effectBackground;

    [Setting]
    internal SceneObject? _effectOverlay;

    [Setting]
    internal Image? _mask;

    [Setting]
    internal SceneObject? _line;

    public override void SetContent(ShopOfferConfig offer, string placement)
    {
        // Goes first, as it stores ShopOfferConfig and computes ShowFullPrice, which the lines
        // below read.
        base.SetContent(offer, placement);
        _layoutElement?.MinHeight = ShowFullPrice ? _minHeightMax : _minHeightMin;
        // The mask's sprite is set only along with the effect, so it stays untouched unless both
        // effect parts are present.
        if (_effectBackground is null || _effectOverlay is null)
            return;

        _effectBackground.Active = _effectOverlay.Active = ShopOfferConfig?.View?.ShowAnimation == true;
        _mask?.Sprite = ResourcesManager.GetSprite(ShopOfferConfig?.IconIdRef);
    }

    public override void Refresh()
    {
        base.Refresh();
        var limit = ShopOfferConfig.GetComponent<ShopOfferLimitViewConfig>();
        _remainingObject?.Active = limit is not null;
        // With a limit of 5 and a counter at 2, the caption gets 3 and 5.
        if (limit is not null)
            _remainingCaption?.Text = Localization.Format(
                "captionRemainingFormat",
                limit.Value - Services.Game.User.Counter(limit.LimitParameterId),
                limit.Value
            );
    }

    public void SetLine(bool isVisible) => _line?.Active = isVisible;
}
