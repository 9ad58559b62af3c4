/*
 * Passes the clicks of a wrapped button to one replaceable action, after an optional sound.
 * OnCreate subscribes once and SetContent only swaps the stored action, so repeated calls never
 * stack handlers. Looks are set apart from the action and do not affect it.
 */
namespace Veltrane.Client.UI;

/// <summary>A button whose action is handed to it, and which can look unavailable while it still takes clicks.</summary>
public class UIButton : Component
{
    [Setting]
    internal Button _button = null!;

    [Setting]
    internal UIColorSwitcherConfig? _colorSwitcher;

    [Setting]
    internal Graphic[] _contents = [];

    [Setting]
    internal bool _playSound = true;

    private Action? _clickAction;

    public void SetContent(Action? onClick) => _clickAction = onClick;

    public void SetAvailable(bool isAvailable, bool? isInteractive = null)
    {
        // Without isInteractive, clicks follow the look; SetAvailable(false, true) dims the button
        // yet leaves it clickable.
        _button.IsInteractable = isInteractive ?? isAvailable;
        _button.Get<PointerFeedback>()?.IsDimmed = !isAvailable;
        _colorSwitcher?.SetColor(isAvailable);
        foreach (var graphic in _contents)
            graphic.Alpha = UILib.AlphaFor(isAvailable);
    }

    public void SetActiveColor(bool isActiveColor, string? configColor = null)
    {
        // A configured colour goes in before the state is chosen; null or empty skips that step.
        if (!string.IsNullOrEmpty(configColor))
            _colorSwitcher?.SetConfigColor(configColor);
        _colorSwitcher?.SetColor(isActiveColor);
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    protected override void OnCreate() => _button.Clicked += OnClick;

    private void OnClick()
    {
        if (_playSound)
            UILib.PlayClick();
        _clickAction?.Invoke();
    }
}
