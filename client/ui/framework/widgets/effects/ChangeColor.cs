namespace Veltrane.Client.UI;

/// <summary>Makes the renderer on its object flicker through a gradient.</summary>
public sealed class ChangeColor : Component
{
    [Setting]
    internal Gradient gradient = new(Color.White, Color.White);

    [Setting]
    internal float timeScale = 2;

    [Setting]
    internal string colorString = "_Color";

    private Renderer? _renderer;

    // The renderer's own copies, taken when it first runs, which are then its materials.
    private Material?[] materials = [];

    public void SetTimeScale(float timeScale) => this.timeScale = timeScale;

    public void SetFlicker(Gradient gradient) => this.gradient = gradient;

    protected override void OnStart()
    {
        _renderer = Require<Renderer>();
        materials = _renderer.Materials;
    }

    protected override void Update()
    {
        var color = gradient.Evaluate(float.CosPi(Time.Seconds * timeScale) / 2 + 0.5f);
        foreach (var material in materials)
            material?.SetColor(colorString, color);
        _renderer?.SharedMaterials = materials;
    }
}
