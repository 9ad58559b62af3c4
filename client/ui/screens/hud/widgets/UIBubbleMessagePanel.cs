/*
 * Polls the service for a message, fades it in, holds it and fades it out. One tween field carries
 * the whole cycle: Show puts the fade-in and the wait there, Hide replaces them with the fade-out,
 * and Update asks for another message only when neither is playing.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the messages that scripts post, one after another; a click sends one away early.</summary>
public sealed class UIBubbleMessagePanel : Component
{
    [Setting]
    internal CanvasGroup _fadeGroup = null!;

    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _message = null!;

    [Setting]
    internal Button _buttonHide = null!;

    [Setting]
    internal float _animationTime;

    private Tween? _sequence;

    protected override void OnCreate()
    {
        _buttonHide.Clicked += Hide;
        (_fadeGroup.Alpha, _fadeGroup.BlocksPointer) = (0, false);
    }

    protected override void Update()
    {
        // GetNext stands last so that it is not called while a message is still on view or fading.
        if (
            UILib.IsFrame30()
            && _sequence is not { IsPlaying: true }
            && Services.BubbleMessagesService.GetNext() is { } message
        )
            Show(message);
    }

    private void Show(BubbleMessageEntry message)
    {
        message.ColoredText.Paint(_message, _background);
        _icon.Sprite = ResourcesManager.GetSprite(message.Icon);
        _fadeGroup.BlocksPointer = true;
        // The cast keeps fractions of a second: at 10 ticks a second, 25 ticks hold for 2.5
        // seconds, not 2.
        _sequence = Tweens
            .Sequence()
            .Append(_fadeGroup.TweenAlpha(1, _animationTime))
            .AppendInterval((float)message.DurationTicks / Globals.Configs.Units.TicksPerSecond)
            .OnComplete(Hide)
            .For(this);
    }

    private void Hide()
    {
        // After an early click the rest of the sequence must not run on against the fade-out.
        _sequence?.Kill();
        _fadeGroup.BlocksPointer = false;
        _sequence = _fadeGroup.TweenAlpha(0, _animationTime);
    }
}
