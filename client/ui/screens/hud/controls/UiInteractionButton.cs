namespace Veltrane.Client.UI;

/// <summary>A button of the HUD that can be held down as well as clicked.</summary>
public class UiInteractionButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerExitHandler,
        IPointerClickHandler
{
    [Setting]
    internal Image? _icon;

    public event Action? OnClick;

    public SimpleProperty<bool> IsDown { get; } = new(false);

    /// <summary>Stays set until <see cref="ClearPointerFlags"/>.</summary>
    public bool IsClicked { get; private set; }
    public bool IsEnabled { get; private set; }

    /// <summary>What is dimmed while the button is disabled: none for a switch, which keeps its look.</summary>
    private protected CanvasGroup? _group;

    /// <summary>What shrinks the button at a press, working only while it is enabled.</summary>
    private protected ButtonListener? _buttonAnimator;

    public virtual void SetEnable(bool isEnabled)
    {
        IsEnabled = isEnabled;
        IsClicked &= isEnabled;
        _buttonAnimator?.Enabled = isEnabled;
        if (_group is { } group)
            (group.Alpha, group.IsInteractable) = (UILib.AlphaFor(isEnabled), isEnabled);
    }

    public void SetButtonIcon(Sprite? sprite) => _icon?.Sprite = sprite;

    public void ClearPointerFlags() => IsClicked = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsEnabled)
            return;
        IsDown.Value = true;
        InteractionManager.ResetFailObject();
    }

    // Also while disabled, or a button that was disabled in mid-press would come back held.
    public virtual void OnPointerUp(PointerEvent pointer) => IsDown.Value = false;

    public virtual void OnPointerExit(PointerEvent pointer) => IsDown.Value = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsEnabled)
            return;
        IsClicked = true;
        OnClick?.Invoke();
    }

    protected override void OnCreate()
    {
        (_group, _buttonAnimator) = (Get<CanvasGroup>(), Get<ButtonListener>());
        SetEnable(false);
    }

    protected override void OnDisable() => IsDown.Value = IsClicked = false;
}
