namespace Veltrane.Engine.Rendering;

/// <summary>Makes its object visible to cameras while it is enabled.</summary>
public abstract class Renderer : Component
{
    private readonly List<Material> _ownMaterials = [];
    private int _slot;

    /// <summary>Raised before each camera that sees the renderer draws it.</summary>
    public event Action? WillRender;

    /// <summary>The materials as they are, shared with every other renderer that was given them.</summary>
    [Setting]
    public Material?[] SharedMaterials { get; set; } = [];

    public Material? SharedMaterial
    {
        get => SharedMaterials is [var first, ..] ? first : null;
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    /// <summary>Materials that may be changed for this renderer alone: reading swaps shared ones for copies.</summary>
    public Material?[] Materials => SharedMaterials = Array.ConvertAll(SharedMaterials, Own);

    /// <summary>The first of the <see cref="Materials"/>.</summary>
    public Material? Material =>
        SharedMaterial is { } first && _ownMaterials.Contains(first) ? first : Materials.FirstOrDefault();

    /// <summary>Values that override the materials' for this renderer; cheaper than copies of them, and written in place.</summary>
    public ShaderValues Overrides => OverridesIfAny ??= new();

    [Setting]
    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// Whether it hides the canvases in the world that stand behind it; a figure that the camera follows does not, or
    /// it would hide the labels of what lies ahead.
    /// </summary>
    [Setting]
    public bool HidesCanvases { get; set; } = true;

    /// <summary>Metres from the camera beyond which it is not drawn at the best quality; 0 for no limit.</summary>
    [Setting]
    public float DrawDistance { get; set; }

    /// <summary>Only kept, like <see cref="ProbeAnchor"/>: all light is worked out while drawing.</summary>
    [Setting]
    public bool UsesLightProbes { get; set; } = true;

    [Setting]
    public Transform? ProbeAnchor { get; set; }

    /// <summary>The box round what is drawn, in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<Renderer> Active { get; } = [];

    protected ShaderValues? OverridesIfAny { get; private set; }

    /// <returns>Whether the handlers have left the renderer switched on.</returns>
    internal bool AnnounceRender()
    {
        EngineLog.Raise(WillRender);
        return IsActiveAndEnabled;
    }

    /// <summary>Adds whatever is to be drawn for the list's camera.</summary>
    protected internal abstract void Submit(DrawList list);

    protected override void OnEnable()
    {
        _slot = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        (Active[_slot] = Active[^1])._slot = _slot;
        Active.RemoveAt(Active.Count - 1);
    }

    private Material? Own(Material? material)
    {
        if (material is null || _ownMaterials.Contains(material))
            return material;
        _ownMaterials.Add(material.Copy());
        return _ownMaterials[^1];
    }
}
