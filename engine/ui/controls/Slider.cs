namespace Veltrane.Engine.UI;

/// <summary>A value in a range, shown from left to right; without a hittable graphic it is a display bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Setting]
    private float _value;

    [Setting]
    private float _min;

    [Setting]
    private float _max = 1;

    /// <summary>Raised when the value changes, by the player or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched over the filled share of its parent.</summary>
    [Setting]
    public RectTransform? Fill { get; set; }

    /// <summary>Moved along its parent, which is also the length that the pointer is measured against.</summary>
    [Setting]
    public RectTransform? Handle { get; set; }

    [Setting]
    public bool WholeNumbers { get; set; }

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public float Value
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

    /// <summary>The value as a share of the range; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = float.Lerp(_min, _max, value);
    }

    public void SetSilently(float value)
    {
        value = value > _min ? Math.Max(_min, Math.Min(value, _max)) : _min;
        _value = WholeNumbers ? MathF.Round(value) : value;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (IsUsable && track.TryScreenToLocal(pointer.Position, out var point))
            NormalizedValue = Math.Clamp((point.X - track.Rect.X) / track.Rect.Width, 0, 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}
