/*
 * Picks one of three colours from the slider's normalized value and gives it to all the targets,
 * at creation and again at each change until destruction.
 */
namespace Veltrane.Client.UI;

/// <summary>Changes the colour of a bar as the slider on its object empties.</summary>
public sealed class ColoredValue : Component
{
    private Slider? _slider;

    [Setting]
    public Graphic?[] Targets { get; set; } = [];

    [Setting]
    public Color NormalColor { get; set; } = Color.White;

    [Setting]
    public Color MiddleColor { get; set; } = Color.White;

    [Setting]
    public Color LowColor { get; set; } = Color.White;

    [Setting]
    public float NormalColorThreshold { get; set; } = 0.3f;

    [Setting]
    public float MiddleColorThreshold { get; set; } = 0.1f;

    public void SetColor(Color color)
    {
        foreach (var target in Targets)
            target?.Color = color;
    }

    protected override void OnCreate()
    {
        _slider = Get<Slider>();
        _slider?.Changed += OnChanged;
        // Paints the starting state without waiting for a change. The 0 is a dummy, as the handler
        // reads the slider itself.
        OnChanged(0);
    }

    protected override void OnDestroy() => _slider?.Changed -= OnChanged;

    private void OnChanged(float _)
    {
        // The lowest band is tested first and the bounds are strict: with the default thresholds
        // 0.05 is low, 0.1 middle and 0.3 normal. Without a slider the targets keep their colours.
        if (_slider?.NormalizedValue is { } fill)
            SetColor(
                fill < MiddleColorThreshold ? LowColor
                : fill < NormalColorThreshold ? MiddleColor
                : NormalColor
            );
    }
}
