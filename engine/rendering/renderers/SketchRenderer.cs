namespace Veltrane.Engine.Rendering;

/// <summary>A renderer whose mesh is made afresh, in world space, for each camera that sees it.</summary>
public abstract class SketchRenderer : Renderer
{
    private Mesh? _mesh;

    protected SketchRenderer() => CastsShadows = false;

    /// <summary>What it is drawn in while it has been given no material.</summary>
    protected abstract Material DefaultMaterial { get; }

    protected internal sealed override void Submit(DrawList list)
    {
        (_mesh ??= new()).Clear();
        Sketch(_mesh, list.View);
        list.Add(_mesh, 0, SharedMaterial ?? DefaultMaterial, OverridesIfAny, Matrix4x4.Identity);
    }

    protected abstract void Sketch(Mesh mesh, in CameraView view);

    /// <summary>Adds a rectangle that shows a part of the texture upright; the vectors reach from its middle to its sides.</summary>
    protected static void AddCard(Mesh mesh, Vector3 centre, Vector3 right, Vector3 up, Rect uv, Color color) =>
        mesh.AddQuad(
            new(centre - right + up, uv.Min, color),
            new(centre + right + up, new(uv.XMax, uv.Y), color),
            new(centre + right - up, uv.Max, color),
            new(centre - right - up, new(uv.X, uv.YMax), color)
        );
}
