namespace Veltrane.Engine.UI;

/// <summary>Changes the quads of the graphic on its object each time they are built, in component order.</summary>
public abstract class MeshEffect : UIComponent
{
    public abstract void Modify(QuadMesh mesh);

    protected override void OnEnable() => InvalidateMesh();

    protected override void OnDisable() => InvalidateMesh();

    protected void InvalidateMesh()
    {
        if (IsOnStage)
            Get<Graphic>()?.InvalidateMesh();
    }

    /// <summary>Stores a setting that the effect depends on.</summary>
    protected void Reshape<T>(ref T setting, T value)
    {
        if (Redraw(ref setting, value))
            InvalidateMesh();
    }
}

/// <summary>Multiplies a graphic by one colour at its top, blending to another at its bottom.</summary>
public sealed class GradientEffect : MeshEffect
{
    [Setting]
    public Color Top
    {
        get;
        set => Reshape(ref field, value);
    } = Color.White;

    [Setting]
    public Color Bottom
    {
        get;
        set => Reshape(ref field, value);
    } = Color.Black;

    public override void Modify(QuadMesh mesh)
    {
        var area = RectTransform.Rect;
        if (area.Height <= 0)
            return;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color *= Color.Lerp(Bottom, Top, (vertex.Position.Y - area.Y) / area.Height);
    }
}

/// <summary>Draws a shifted copy of a graphic beneath it.</summary>
public sealed class ShadowEffect : MeshEffect
{
    [Setting]
    public Color Color
    {
        get;
        set => Reshape(ref field, value);
    } = new(0, 0, 0, 0.5f);

    [Setting]
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    } = new(0, -2);

    public override void Modify(QuadMesh mesh)
    {
        foreach (ref var vertex in mesh.CopyBeneath(mesh.Vertices.Length))
        {
            vertex.Position += Offset;
            vertex.Color = Color with { A = Color.A * vertex.Color.A };
        }
    }
}

/// <summary>Draws a rim round a graphic, which keeps text readable over the world.</summary>
public sealed class OutlineEffect : MeshEffect
{
    private const float FaintestEdge = 0.15f;
    private static readonly Vector2[] Diagonals = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    [Setting]
    public Color Color
    {
        get;
        set => Reshape(ref field, value);
    } = new(0, 0, 0, 0.8f);

    [Setting]
    public float Width
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public override void Modify(QuadMesh mesh)
    {
        var count = mesh.Vertices.Length;
        if (Get<Label>() is { } label)
        {
            // Glyphs are simply drawn once more, cut from their distance field further out.
            var edge = Math.Max(FaintestEdge, Font.Edge * (1 - Width / (label.FittedSize * Font.FieldReach)));
            Paint(mesh.CopyBeneath(count), Vector2.Zero, edge);
            return;
        }

        foreach (var diagonal in Diagonals)
            Paint(mesh.CopyBeneath(count), diagonal * Width, 0);
    }

    private void Paint(Span<UIVertex> copy, Vector2 offset, float edge)
    {
        foreach (ref var vertex in copy)
            vertex = new(vertex.Position + offset, vertex.Uv, Color with { A = Color.A * vertex.Color.A }, edge);
    }
}

/// <summary>
/// Lays a plate of one colour, its corners cut, under all that a graphic draws, as far round it as the padding: a
/// reading that stands over the world keeps its own ground, and goes with the graphic when it is switched off.
/// </summary>
public sealed class BackdropEffect : MeshEffect
{
    [Setting]
    public Color Color
    {
        get;
        set => Reshape(ref field, value);
    } = new(0, 0, 0, 0.6f);

    /// <summary>How far the plate reaches past what is drawn, across and up.</summary>
    [Setting]
    public Vector2 Padding
    {
        get;
        set => Reshape(ref field, value);
    } = new(8, 4);

    /// <summary>How much of each corner is cut off, along either side; at most half the plate's height.</summary>
    [Setting]
    public float Corner
    {
        get;
        set => Reshape(ref field, value);
    } = 6;

    public override void Modify(QuadMesh mesh)
    {
        if (mesh.Vertices.IsEmpty)
            return;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in mesh.Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        (min, max) = (min - Padding, max + Padding);
        var cut = Math.Clamp(Corner, 0, Math.Min(max.X - min.X, max.Y - min.Y) / 2);
        // Three quads, each clockwise from its bottom left: the band across the middle and the two cut ends over it.
        Span<Vector2> corners =
        [
            new(min.X + cut, min.Y),
            new(min.X, min.Y + cut),
            new(max.X, min.Y + cut),
            new(max.X - cut, min.Y),
            new(min.X, min.Y + cut),
            new(min.X, max.Y - cut),
            new(max.X, max.Y - cut),
            new(max.X, min.Y + cut),
            new(min.X, max.Y - cut),
            new(min.X + cut, max.Y),
            new(max.X - cut, max.Y),
            new(max.X, max.Y - cut),
        ];
        var plate = mesh.AddBeneath(corners.Length);
        for (var i = 0; i < corners.Length; i++)
            plate[i] = new(corners[i], Vector2.Zero, Color, CanvasLayer.Untextured);
    }
}
