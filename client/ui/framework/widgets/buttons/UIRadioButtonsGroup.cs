namespace Veltrane.Client.UI;

/// <summary>Keeps one of its boxes selected at a time.</summary>
public sealed class UIRadioButtonsGroup : Component
{
    [Setting]
    internal AbstractRadioBox[] _buttons = [];

    /// <summary>Raised again by a click on the box that is selected already.</summary>
    public event Action<int>? OnSelectionChanged;

    public int CurrentSelectedIndex { get; private set; }

    public AbstractRadioBox[] GetButtons() => _buttons;

    public void InitWithButtons(AbstractRadioBox[] elements)
    {
        _buttons = elements;
        foreach (var (index, button) in elements.Index())
        {
            button.SetSelected(false);
            button.OnValueChanged += (_, _) => SetSelection(index);
        }
    }

    /// <summary>An index without a box deselects them all.</summary>
    public void SetSelection(int index)
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i].IsSelected != (i == index))
                _buttons[i].SetState(i == index);
        }
        CurrentSelectedIndex = index;
        OnSelectionChanged?.Invoke(index);
    }

    protected override void OnCreate() => InitWithButtons(_buttons);
}
