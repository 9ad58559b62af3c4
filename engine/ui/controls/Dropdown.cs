namespace Veltrane.Engine.UI;

/// <summary>A choice of one text from a list that unfolds over everything else.</summary>
public sealed class Dropdown : Control, IPointerClickHandler, ISubmitHandler
{
    private readonly List<SceneObject> _rows = [];

    [Setting]
    private string[] _options = [];

    [Setting]
    private int _value;

    /// <summary>Raised when the chosen index changes, by the player or by code.</summary>
    public event Action<int>? Changed;

    [Setting]
    public Label Caption { get; set; } = null!;

    /// <summary>The inactive child that unfolds: below the control, or above it where the screen ends.</summary>
    [Setting]
    public RectTransform Popup { get; set; } = null!;

    /// <summary>An inactive row in the popup, with a label below it, which is copied for each option.</summary>
    [Setting]
    public Toggle RowTemplate { get; set; } = null!;

    public bool IsOpen => Popup.SceneObject.Active;

    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            _options = [.. value];
            Close();
            SetSilently(_value);
        }
    }

    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public void SetSilently(int index)
    {
        _value = Math.Max(0, Math.Min(index, _options.Length - 1));
        Caption.Text = _options.Length > 0 ? _options[_value] : "";
    }

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsOpen)
            Close();
        else if (IsUsable && _options.Length > 0)
            Open();
    }

    /// <summary>Folds the list away; a backdrop in the popup has its clicks do so.</summary>
    public void Close()
    {
        Popup.SceneObject.Active = false;
        foreach (var row in _rows)
        {
            row.Active = false;
            row.Destroy();
        }

        _rows.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Popup.IsAlive())
            Popup.SceneObject.Active = false;
    }

    private void Open()
    {
        Close();
        for (var i = 0; i < _options.Length; i++)
            AddRow(i);
        Popup.SceneObject.Active = true;
        Unfold(upwards: false);
        if (!Popup.IsFullyOnScreen)
            Unfold(upwards: true);
    }

    private void AddRow(int index)
    {
        var row = RowTemplate.Instantiate(RowTemplate.Transform.Parent);
        row.GetInChildren<Label>(includeInactive: true)?.Text = _options[index];
        row.SetSilently(index == _value);
        row.Changed += _ =>
        {
            Close();
            Value = index;
        };
        row.SceneObject.Active = true;
        _rows.Add(row.SceneObject);
    }

    private void Unfold(bool upwards)
    {
        var edge = upwards ? 1 : 0;
        var gap = Math.Abs(Popup.AnchoredPosition.Y);
        (Popup.AnchorMin, Popup.AnchorMax, Popup.Pivot) = (new(0, edge), new(1, edge), new(0.5f, 1 - edge));
        Popup.AnchoredPosition = new(0, upwards ? gap : -gap);
        LayoutEngine.Rebuild(Popup);
    }
}
