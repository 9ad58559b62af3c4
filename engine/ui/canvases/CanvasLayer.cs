using System.Runtime.InteropServices;

namespace Veltrane.Engine.UI;

/// <summary>A run of a layer's vertices that is drawn in one call; <paramref name="Area"/> is for its material.</summary>
public readonly record struct UIBatch(
    int Start,
    int Count,
    Texture? Texture,
    Texture? GlyphAtlas,
    Material? Material,
    Clip Clip,
    Rect Area
);

/// <summary>What a canvas draws at one sorting order: triangles in its root's space, and the batches they fall into.</summary>
public sealed class CanvasLayer
{
    /// <summary>The <see cref="UIVertex.GlyphEdge"/> of plain colour, which can join a batch of any texture.</summary>
    public const float Untextured = -1;

    private readonly List<UIVertex> _vertices = [];
    private readonly List<UIBatch> _batches = [];
    private readonly List<Target> _targets = [];
    private readonly List<Graphic> _keptClear = [];

    // The bounds, in the canvas, of the largest plain quad that nothing shows through.
    private Rect _opaque;

    internal CanvasLayer(Canvas root) => Root = root;

    public Canvas Root { get; }
    public int Order { get; private set; }

    /// <summary>Three vertices to a triangle.</summary>
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Whether it is an overlay that hides the whole screen behind an opaque quad of plain colour, unclipped and
    /// unrotated, so that nothing on the screen behind it can be seen.
    /// </summary>
    public bool CoversScreen
    {
        get
        {
            if (_opaque.IsEmpty || Root is not { Mode: CanvasMode.Overlay, IsActiveAndEnabled: true })
                return false;
            var toScreen = Root.Transform.LocalToWorld;
            var (min, max) = (
                Vector3.Transform(new(_opaque.Min, 0), toScreen),
                Vector3.Transform(new(_opaque.Max, 0), toScreen)
            );
            return Math.Min(min.X, max.X) <= 0
                && Math.Min(min.Y, max.Y) <= 0
                && Math.Max(min.X, max.X) >= Display.Width
                && Math.Max(min.Y, max.Y) >= Display.Height;
        }
    }

    internal bool IsBehind(CanvasLayer other) =>
        Root.Mode == other.Root.Mode ? Order < other.Order : Root.Mode == CanvasMode.World;

    internal void Restart(int order)
    {
        Order = order;
        _vertices.Clear();
        _batches.Clear();
        _targets.Clear();
        _keptClear.Clear();
        _opaque = default;
    }

    internal void Draw(Graphic graphic, in Matrix3x2 toCanvas, in Tint tint, in Clip clip, Rect area)
    {
        var quads = graphic.Vertices;
        if (quads.IsEmpty)
            return;
        var batch = new UIBatch(
            _vertices.Count,
            quads.Length / 4 * 6,
            graphic.Texture,
            graphic.GlyphAtlas,
            graphic.DrawnMaterial,
            clip,
            area
        );
        CollectionsMarshal.SetCount(_vertices, batch.Start + batch.Count);
        var triangles = CollectionsMarshal.AsSpan(_vertices)[batch.Start..];
        for (; !quads.IsEmpty; quads = quads[4..], triangles = triangles[6..])
        {
            for (var i = 0; i < 4; i++)
            {
                ref readonly var corner = ref quads[i];
                var edge = corner.GlyphEdge == 0 && batch.Texture is null ? Untextured : corner.GlyphEdge;
                triangles[i] = new(
                    Vector2.Transform(corner.Position, toCanvas),
                    corner.Uv,
                    tint.Apply(corner.Color),
                    edge
                );
            }

            (triangles[4], triangles[5]) = (triangles[0], triangles[2]);
            if (batch is { Texture: null, GlyphAtlas: null, Material: null } && clip == Clip.None)
                NoteOpaque(triangles[..4]);
        }

        if (_batches.Count > 0 && Join(_batches[^1], batch) is { } joined)
            _batches[^1] = joined;
        else
            _batches.Add(batch);
    }

    internal void AddKeptClear(Graphic graphic) => _keptClear.Add(graphic);

    internal void AddTarget(Graphic graphic, in Matrix3x2 toCanvas, in Clip clip)
    {
        if (Matrix3x2.Invert(toCanvas, out var toLocal))
            _targets.Add(new(graphic, toLocal, graphic.RectTransform.Rect, clip));
    }

    /// <summary>
    /// Adds the screen pixels of each part of an overlay that can be pressed and is seen, smaller than the most area
    /// given: the buttons, bars and panels over the view, and not a clear sheet that takes drags, nor a backdrop. A part
    /// that draws nothing itself, as the corner anywhere in which the stick can be taken, counts by what is drawn in it;
    /// a part that keeps the world clear counts as one that can be pressed.
    /// </summary>
    internal void AddPressed(List<Rect> parts, float mostArea)
    {
        if (Root.Mode != CanvasMode.Overlay)
            return;
        foreach (var target in _targets)
        {
            if (target.Graphic.Color.A <= 0 || !target.Graphic.IsActiveAndEnabled)
                continue;
            var bounds = target.Graphic.RectTransform.ScreenBounds;
            if (bounds.IsEmpty || bounds.Width * bounds.Height >= mostArea)
                continue;
            if (target.Graphic is HitArea)
                bounds = bounds.Intersect(DrawnWithin(target.Graphic.Transform, default));
            if (!bounds.IsEmpty)
                parts.Add(bounds);
        }
        foreach (var graphic in _keptClear)
        {
            var bounds = graphic.RectTransform.ScreenBounds;
            if (
                graphic.IsActiveAndEnabled
                && graphic.Color.A > 0
                && !bounds.IsEmpty
                && bounds.Width * bounds.Height < mostArea
            )
                parts.Add(bounds);
        }
    }

    /// <summary>The screen pixels of what is seen below an object, joined to those given; empty when nothing is.</summary>
    private static Rect DrawnWithin(Transform parent, Rect drawn)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
                continue;
            if (
                child.SceneObject.Get<Graphic>() is { IsActiveAndEnabled: true, Color.A: > 0 } graphic and not HitArea
                && graphic.RectTransform.ScreenBounds is { IsEmpty: false } bounds
            )
                drawn = drawn.IsEmpty ? bounds : drawn.Union(bounds);
            drawn = DrawnWithin(child, drawn);
        }
        return drawn;
    }

    /// <summary>Adds the objects under a screen point, topmost first, until the list holds the most asked for.</summary>
    internal void Hit(Vector2 screenPoint, List<SceneObject> hits, int most)
    {
        if (_targets.Count == 0 || !Root.RectTransform.TryScreenToLocal(screenPoint, out var point))
            return;
        var targets = CollectionsMarshal.AsSpan(_targets);
        for (var i = targets.Length - 1; i >= 0 && hits.Count < most; i--)
        {
            ref readonly var target = ref targets[i];
            if (target.Rect.Contains(Vector2.Transform(point, target.ToLocal)) && target.Clip.Shows(point))
                hits.Add(target.Graphic.SceneObject);
        }
    }

    private void NoteOpaque(ReadOnlySpan<UIVertex> corners)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
        {
            if (corner.Color.A < 1)
                return;
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        // A turned quad would not fill its bounds.
        foreach (var corner in corners)
        {
            if (
                corner.Position.X != min.X && corner.Position.X != max.X
                || corner.Position.Y != min.Y && corner.Position.Y != max.Y
            )
                return;
        }

        var area = Rect.FromMinMax(min, max);
        if (area.Width * area.Height > _opaque.Width * _opaque.Height)
            _opaque = area;
    }

    private static UIBatch? Join(in UIBatch first, in UIBatch second) =>
        first.Material is null
        && second.Material is null
        && first.Clip == second.Clip
        && Agree(first.Texture, second.Texture)
        && Agree(first.GlyphAtlas, second.GlyphAtlas)
            ? first with
            {
                Count = first.Count + second.Count,
                Texture = first.Texture ?? second.Texture,
                GlyphAtlas = first.GlyphAtlas ?? second.GlyphAtlas,
            }
            : null;

    private static bool Agree(Texture? a, Texture? b) => a is null || b is null || a == b;

    private readonly record struct Target(Graphic Graphic, Matrix3x2 ToLocal, Rect Rect, Clip Clip);
}
