using System.Globalization;

namespace Veltrane.Client.DevTools;

/// <summary>One timer: the tick at which it runs out, and how long that is from now.</summary>
public sealed class EditTimerElement : Component
{
    [Setting]
    internal Label _id = null!;

    [Setting]
    internal Label _left = null!;

    [Setting]
    internal InputField _value = null!;

    [Setting]
    internal Slider _slider = null!;

    private long? _shownLeft;

    public long Value { get; private set; }

    public void Init(string parameterId, long value)
    {
        _id.Text = parameterId;
        SetValue(value);
    }

    public void SetValue(long value)
    {
        _value.SetSilently($"{Value = value}");
        ShowTimeLeft();
    }

    public string GetParameterId() => _id.Text;

    /// <summary>The tick as typed.</summary>
    public long GetValue() => long.Parse(_value.Text, CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        _value.Changed += OnValueChanged;
        _slider.Changed += SliderValueChanged;
    }

    protected override void OnDisable()
    {
        _value.Changed -= OnValueChanged;
        _slider.Changed -= SliderValueChanged;
    }

    protected override void Update() => ShowTimeLeft();

    private void SliderValueChanged(float ticksLeft) => SetValue(Services.Game.Ticks + (long)ticksLeft);

    // Half-typed text such as "" or "-" is not yet a tick, and is left until it is one.
    private void OnValueChanged(string text)
    {
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var tick))
            SetValue(tick);
    }

    private void ShowTimeLeft()
    {
        var left = Value - Services.Game.Ticks;
        if (left == _shownLeft)
            return;

        _shownLeft = left;
        _left.Text =
            left < 0
                ? ""
                : $"{LocalizationLib.LocalizeTimeHHMMSSorMMSS(left / Globals.Configs.Units.TicksPerSecond, useColon: true)} ({left})";
        // Silently: the slider clamps, and its handler would write that back over a past or distant timer.
        _slider.SetSilently(left);
    }
}
