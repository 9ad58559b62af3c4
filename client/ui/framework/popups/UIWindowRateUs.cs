/*
 * Offers three ways out, Dismiss, AnswerNotVery and AnswerExcellent, which differ in the cooldown
 * they take from the config. All three pass through Answer, which closes the window and saves that
 * cooldown as the rating delay. Init tracks that the window was shown and sets the portrait, which
 * Final clears.
 */
namespace Veltrane.Client.UI;

/// <summary>Asks how the player likes the game. Each answer has its own time until the question comes again.</summary>
public sealed class UIWindowRateUs : AbstractWindow<RateUsWindowSetup>
{
    public const string PortraitKey = "woman3Icon";

    [Setting]
    internal Button[] _buttonsClose = [];

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Button _buttonNotVery = null!;

    [Setting]
    internal Button _buttonExcellent = null!;

    private static RateConstantsConfig Cooldowns => Globals.Configs.RateConstants;

    public override void Final()
    {
        base.Final();
        _image.Sprite = null;
    }

    protected override bool Init(RateUsWindowSetup setup)
    {
        Platform.Track("RateServiceShowWindow", []);
        _image.Sprite = ResourcesManager.GetSprite(PortraitKey);
        return true;
    }

    internal void Dismiss() => Answer(Cooldowns.RateWindowCloseCooldown);

    internal void AnswerNotVery() => Answer(Cooldowns.RateWindowUnsatisfiedCooldown);

    internal void AnswerExcellent()
    {
        // The delay is saved before the store page opens, so it is kept even if the player does
        // not return to the game.
        Answer(Cooldowns.RateWindowSatisfiedCooldown);
        WebPages.Open(ClientSettings.StoreUrl + DeviceInfo.AppIdentifier);
    }

    private void Answer(int cooldown)
    {
        Close();
        PlayerPrefsWrapper.RateUsDelay.Save(cooldown);
    }
}
