namespace Veltrane.Client.UI;

/// <summary>One of an achievement's two rewards, as a button.</summary>
public sealed class AchievementRewardLine : Component
{
    private const string IdleColor = "buttonGray";

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal UIButton _button = null!;

    /// <summary>Lies over the button and takes its clicks while there is nothing to take.</summary>
    [Setting]
    internal UIButton _cap = null!;

    [Setting]
    internal SceneObject _gatheredMark = null!;

    [Setting]
    internal Image _arrow = null!;

    [Setting]
    internal string _readyColor = null!;

    [Setting]
    internal Color _readyArrowColor;

    [Setting]
    internal Color _idleArrowColor;

    /// <param name="isExhausted">The last level is reached and paid.</param>
    public void Show(MoneyConfig? money, int amount, bool canBeTaken, bool isExhausted)
    {
        _icon.Sprite = ResourcesManager.GetSprite(money?.IconIdRef);
        _caption.Text = $"{amount}";
        _arrow.Color = canBeTaken ? _readyArrowColor : _idleArrowColor;
        _button.SetActiveColor(true, canBeTaken ? _readyColor : IdleColor);
        _button.SetVisibility(!isExhausted);
        _cap.SetVisibility(!canBeTaken && !isExhausted);
        _gatheredMark.Active = isExhausted;
    }
}
