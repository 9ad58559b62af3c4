/*
 * Shows the ribbon in the stripe's colour with its localized word, or hides it on null; a stripe
 * without a colour is white, and one without a localization id has no text.
 */
namespace Veltrane.Client.UI;

/// <summary>A coloured word across an offer's card.</summary>
public sealed class UIRibbon : Component
{
    [Setting]
    internal SceneObject _ribbonObject = null!;

    [Setting]
    internal Image _ribbonSprite = null!;

    [Setting]
    internal Label _ribbonText = null!;

    public void SetContent(ShopOfferStripeConfig? stripe)
    {
        _ribbonObject.Active = stripe is not null;
        _ribbonSprite.Color = stripe?.ColorIdRef?.ColorCode?.ToTamberColor() ?? Color.White;
        _ribbonText.Text = stripe?.LocalizationId is { } key ? Localization.Get(key) : "";
    }
}
