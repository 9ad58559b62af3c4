namespace Veltrane.Client.UI;

/// <summary>A line of text that appears at once and fades, together with the image on its parent.</summary>
public sealed class MessagePopup : Component
{
    [Setting]
    internal Label _message = null!;

    private Color? _defaultColor;

    private Image Background => Transform.Parent.Required().Require<Image>();

    public void ShowMessage(string text, float duration)
    {
        var color = _defaultColor ??= _message.Color;
        StopFading();
        Background.SceneObject.Active = true;
        (_message.Text, _message.Color, Background.Color) = (text, color, color);
        Background.TweenAlpha(0, duration);
        _message.TweenAlpha(0, duration).Eased(Ease.InQuad).OnComplete(Hide);
    }

    protected override void OnCreate()
    {
        // A template that starts hidden is only created by its first message.
        if (_defaultColor is not null)
            return;

        (_defaultColor, _message.Alpha) = (_message.Color, 0);
        Hide();
    }

    protected override void OnDisable() => StopFading();

    private void Hide() => Background.SceneObject.Active = false;

    private void StopFading()
    {
        _message.KillTweens();
        Transform.Parent?.Get<Image>()?.KillTweens();
    }
}
