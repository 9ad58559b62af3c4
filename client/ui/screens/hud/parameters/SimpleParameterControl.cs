/*
 * Draws the reading held by ControlBaseParameters, rounding its place between the limits to a
 * whole percent for label and slider. Enabling refreshes the reading before drawing it, and later
 * draws come through UpdateView. Slider, label and trail picture are each optional.
 */
namespace Veltrane.Client.UI;

/// <summary>A parameter as a bar and a percentage, with a trail that shows what has just been lost.</summary>
public sealed class SimpleParameterControl : ControlBaseParameters
{
    public const int MaxVisualValue = 100;

    [Setting]
    internal Slider? _parameterSlider;

    [Setting]
    internal Label? _parameterText;

    [Setting]
    internal Image? _background;

    /// <summary>The seconds that the trail takes to catch up.</summary>
    [Setting]
    internal float _time = 5;

    private long _prevValue;

    public override void UpdateView()
    {
        var percent = (int)MathF.Round(MaxVisualValue * Maths.InverseLerp(MinValue, MaxValue, CurrentValue));
        _parameterText?.Text = $"{percent}";
        _parameterSlider?.Value = percent;
        if (_background is not null)
            UpdateTrail(_background);
    }

    protected override void OnCreate()
    {
        // The slider is given whole percents, so its own range is overwritten to match.
        if (_parameterSlider is { } slider)
            (slider.Min, slider.Max) = (0, MaxVisualValue);
    }

    protected override void OnEnable()
    {
        UpdateParameters();
        UpdateView();
    }

    protected override void OnDisable() => _background?.KillTweens();

    private void UpdateTrail(Image trail)
    {
        var fill = Maths.InverseLerp(0, MaxValue, CurrentValue);
        trail.KillTweens();
        // Only a loss is animated: with a maximum of 100, going from 80 to 60 slides the trail to
        // 0.6 over _time, while a gain sets it at once. Values below zero count as zero here.
        if (_prevValue > Math.Max(0, CurrentValue))
            trail.TweenFill(fill, _time);
        else
            trail.FillAmount = fill;
        _prevValue = CurrentValue;
    }
}
