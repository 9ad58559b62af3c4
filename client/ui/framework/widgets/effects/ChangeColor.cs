namespace Veltrane.Client.UI;

/// <summary>Makes the renderer on its object flicker through a gradient.</summary>
public sealed class ChangeColor : Component
{
    [Setting]
    internal Gradient _gradient = new(Color.White, Color.White);

    [Setting]
    internal float _timeScale = 2;

    [Setting]
    internal string _colorString = "_Color";

    private Material?[] _materials = [];

    public void SetTimeScale(float timeScale) => _timeScale = timeScale;

    public void SetFlicker(Gradient gradient) => _gradient = gradient;

    protected override void OnStart() => _materials = Require<Renderer>().Materials;

    protected override void Update()
    {
        var color = _gradient.Evaluate(float.CosPi(Time.Seconds * _timeScale) / 2 + 0.5f);
        foreach (var material in _materials)
            material?.SetColor(_colorString, color);
    }
}
