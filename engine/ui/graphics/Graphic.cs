namespace Veltrane.Engine.UI;

/// <summary>Something that a canvas draws and the pointer can hit; a subclass builds its quads.</summary>
public abstract class Graphic : UIComponent
{
    private readonly QuadMesh _mesh = new();
    private Rect _builtFor;
    private bool _isMeshStale = true;
    private bool _isMaterialStale = true;

    [Setting]
    public Color Color
    {
        get;
        set => Reshape(ref field, value);
    } = Color.White;

    /// <summary>Whether the pointer stops here.</summary>
    [Setting]
    public bool IsHittable
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>
    /// On an overlay, whether what is drawn in the world only whole keeps clear of it as of a part that can be pressed,
    /// though the pointer passes it: a reading that the world's labels must not lie under.
    /// </summary>
    [Setting]
    public bool KeepsWorldClear
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Whether the masks above cut this graphic.</summary>
    [Setting]
    public bool IsMaskable
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>A material with one of <see cref="UIShaders"/>; none for ordinary drawing.</summary>
    [Setting]
    public Material? Material
    {
        get;
        set
        {
            field = value;
            InvalidateMaterial();
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The picture that the quads show; plain colour when there is none.</summary>
    public virtual Texture? Texture => null;

    /// <summary>The material after the modifiers on this object have had their turn.</summary>
    public Material? DrawnMaterial
    {
        get
        {
            if (!_isMaterialStale)
                return field;
            _isMaterialStale = false;
            field = Material;
            foreach (var component in SceneObject.Components)
                if (component is IMaterialModifier modifier && component.Enabled)
                    field = modifier.Modify(field);
            return field;
        }
    }

    /// <summary>The quads as they are drawn, effects included.</summary>
    public ReadOnlySpan<UIVertex> Vertices
    {
        get
        {
            if (_isMeshStale || _builtFor != RectTransform.Rect)
            {
                (_isMeshStale, _builtFor) = (false, RectTransform.Rect);
                EngineLog.Guard(static graphic => graphic.Rebuild(), this);
            }

            return _mesh.Vertices;
        }
    }

    internal virtual Texture? GlyphAtlas => null;

    /// <summary>Has the quads built again before they are next drawn.</summary>
    public void InvalidateMesh()
    {
        _isMeshStale = true;
        InvalidateCanvas();
    }

    /// <summary>Has the material modifiers asked again before the next drawing.</summary>
    public void InvalidateMaterial()
    {
        _isMaterialStale = true;
        InvalidateCanvas();
    }

    protected abstract void BuildMesh(QuadMesh mesh);

    /// <summary>Stores a setting that the quads depend on, and says whether it changed.</summary>
    protected bool Reshape<T>(ref T setting, T value)
    {
        if (!Redraw(ref setting, value))
            return false;
        _isMeshStale = true;
        return true;
    }

    private void Rebuild()
    {
        _mesh.Clear();
        BuildMesh(_mesh);
        foreach (var component in SceneObject.Components)
            if (component is MeshEffect { Enabled: true } effect)
                effect.Modify(_mesh);
    }
}

/// <summary>Replaces the material of the graphic on its object.</summary>
public interface IMaterialModifier
{
    Material? Modify(Material? material);
}
