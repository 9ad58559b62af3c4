/*
 * Recolours its label on every update from a gradient while switched on, and turns off an outline
 * on the same object at start.
 */
namespace Veltrane.Client.UI;

/// <summary>Makes the label on its object pulse along a gradient.</summary>
public sealed class UITextColorFlickering : Component
{
    [Setting]
    internal bool _isOn;

    [Setting]
    internal Gradient _gradient = null!;

    [Setting]
    internal float _timeScale = 2;

    private Label Text => field ??= Require<Label>();

    protected override void OnStart()
    {
        if (_isOn)
            Get<OutlineEffect>()?.Enabled = false;
    }

    protected override void Update()
    {
        // The cosine's -1 to 1 becomes 0 to 1. With a time scale of 2 a full pulse lasts one
        // second, starting from the gradient's end.
        if (_isOn)
            Text.Color = _gradient.Evaluate(MathF.Cos((float)Time.Seconds * _timeScale * MathF.PI) * 0.5f + 0.5f);
    }
}
