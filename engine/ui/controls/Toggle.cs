namespace Veltrane.Engine.UI;

/// <summary>A control that is on or off: a check box, a switch, or one of a group of tabs.</summary>
public sealed class Toggle : Control, IPointerClickHandler, ISubmitHandler
{
    [Setting]
    private bool _isOn;

    /// <summary>Raised when the value changes, by the player or by code.</summary>
    public event Action<bool>? Changed;

    [Setting]
    public SceneObject? ShownWhenOn { get; set; }

    [Setting]
    public SceneObject? ShownWhenOff { get; set; }

    /// <summary>Makes this one of the toggles below that object of which only one is on; a click cannot switch it off.</summary>
    [Setting]
    public SceneObject? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        Show();
        if (isOn && Group is not null)
            foreach (var other in Group.GetAllInChildren<Toggle>(includeInactive: true))
                if (other != this && other.Group == Group)
                    other.IsOn = false;
    }

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsUsable)
            IsOn = Group is not null || !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        ShownWhenOn?.Active = _isOn;
        ShownWhenOff?.Active = !_isOn;
    }
}
