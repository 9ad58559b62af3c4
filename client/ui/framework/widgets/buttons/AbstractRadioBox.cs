namespace Veltrane.Client.UI;

/// <summary>A box that a click selects or deselects.</summary>
public abstract class AbstractRadioBox : Component, IPointerClickHandler
{
    [Setting]
    internal Image[] _availableGraphics = [];

    private bool _isAvailable = true;

    /// <summary>Tells whether it is selected now, and whether a click did that. It is raised even when nothing changed.</summary>
    public event Action<bool, bool>? OnValueChanged;

    public bool IsSelected { get; private set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (_isAvailable)
            SetSelected(!IsSelected, isClicked: true);
    }

    public void SetSelected(bool isSelected, bool isClicked = false)
    {
        SetState(isSelected);
        OnValueChanged?.Invoke(IsSelected, isClicked);
    }

    /// <summary>Tells nobody.</summary>
    public void SetState(bool isSelected)
    {
        IsSelected = isSelected;
        UpdateVisual();
    }

    /// <summary>Also deselects it, either way.</summary>
    public void SetAvailable(bool isAvailable)
    {
        SetState(false);
        _isAvailable = isAvailable;
        Get<PointerFeedback>()?.IsDimmed = !isAvailable;
        foreach (var graphic in _availableGraphics)
            graphic.Alpha = UILib.AlphaFor(isAvailable);
    }

    protected abstract void UpdateVisual();

    protected override void OnDestroy() => OnValueChanged = null;
}

/// <summary>A radio box with one object for each state.</summary>
public sealed class UIRadioBox : AbstractRadioBox
{
    [Setting]
    internal SceneObject? _onImage;

    [Setting]
    internal SceneObject? _offImage;

    protected override void UpdateVisual()
    {
        _onImage?.Active = IsSelected;
        _offImage?.Active = !IsSelected;
    }
}

/// <summary>A radio box with several objects for each state.</summary>
public sealed class UIRadioBox2 : AbstractRadioBox
{
    [Setting]
    internal SceneObject[] _onImage = [];

    [Setting]
    internal SceneObject[] _offImage = [];

    protected override void UpdateVisual()
    {
        _onImage.SetActive(IsSelected);
        _offImage.SetActive(!IsSelected);
    }
}
