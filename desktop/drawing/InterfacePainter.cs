using System.Runtime.CompilerServices;
using Veltrane.Engine.UI;

namespace Veltrane.Desktop;

/// <summary>Draws the batches of the canvases: those in the world for each camera, and the overlays over them all.</summary>
internal sealed class InterfacePainter : IDisposable
{
    private const string ShaderFile = "interface";
    private const int PictureSlot = 0;
    private const int GlyphSlot = 1;

    // For each shader name, the switch that makes it of the one file, and the property that it reads.
    private static readonly Dictionary<string, (string Switch, string Property)> Effects = new()
    {
        [UIShaders.Fill] = ("FILL", "_Fill"),
        [UIShaders.Frame] = ("FRAME", ""),
        [UIShaders.Ring] = ("RING", "_InnerScale"),
        [UIShaders.Ripple] = ("RIPPLE", "_RadiusShift"),
        [UIShaders.Glow] = ("GLOW", "_TextOffset"),
    };

    /// <summary>
    /// How far in front of a see-through canvas something must stand to hide it: the thing that it hangs over, and
    /// what stands close round it, do not.
    /// </summary>
    private const float SeeThroughReach = 2;

    /// <summary>
    /// How strongly a canvas drawn over the world is drawn where something in the scene hides its middle: enough to be
    /// read and followed, faint enough not to be read as written on what stands before it.
    /// </summary>
    internal const float BeyondOpacity = 0.45f;

    /// <summary>
    /// The fewest screen pixels from top to bottom in which a canvas drawn over the world is drawn faint where something
    /// hides its middle. A caption further off is no more than a thin faint tag on the wall, its words too small to be
    /// read: it is hidden by the wall as the thing beyond it is, and is drawn again once it is near enough to be read.
    /// </summary>
    internal const float LeastFaintHeight = 16;

    /// <summary>The least distance from the eye at which a see-through canvas is weighed against what hides it.</summary>
    private const float NearestWeighed = 0.3f;

    private readonly ShaderProgram _plain = ShaderProgram.Load(ShaderFile);
    private readonly Dictionary<string, ShaderProgram> _effectPrograms = [];
    private readonly List<(
        CanvasLayer Layer,
        (bool ShowsThrough, int Order, float Nearness, int Index) Rank
    )> _inWorld = [];
    private readonly Dictionary<Canvas, Rect> _drawnWhole = [];
    private readonly Dictionary<Canvas, bool> _isMiddleSeen = [];
    private readonly HashSet<Canvas> _isTooSmallToBeFaint = [];
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly DeviceBuffer _vertices = new();

    /// <param name="forgetWhatDoesNotHide">
    /// Clears the depth of what does not hide the canvases behind it; run once, before the first see-through canvas.
    /// </param>
    public void DrawWorld(in CameraView view, Action forgetWhatDoesNotHide, bool isFlipped = false)
    {
        _inWorld.Clear();
        foreach (var layer in Canvases.Layers)
        {
            if (
                layer.Root is { Mode: CanvasMode.World, IsActiveAndEnabled: true } root
                && view.Camera.CullingMask.Contains(root.SceneObject.Layer)
            )
                _inWorld.Add(
                    (
                        layer,
                        (
                            root.ShowsThrough,
                            layer.Order,
                            -Vector3.Distance(root.Transform.Position, view.Eye),
                            _inWorld.Count
                        )
                    )
                );
        }

        _inWorld.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        _drawnWhole.Clear();
        foreach (var (layer, rank) in _inWorld)
        {
            if (!rank.ShowsThrough || !layer.Root.DrawnOnlyWhole || Extent(layer) is not { IsEmpty: false } extent)
                continue;
            _drawnWhole[layer.Root] = _drawnWhole.TryGetValue(layer.Root, out var before)
                ? before.Union(extent)
                : extent;
        }

        var hasForgotten = false;
        foreach (var (layer, rank) in _inWorld)
        {
            if (!rank.ShowsThrough)
            {
                Draw(layer, view.ViewProjection);
                continue;
            }
            if (!hasForgotten)
            {
                forgetWhatDoesNotHide();
                hasForgotten = true;
                WeighMiddles(view);
            }
            var worldToClip =
                NearerBy(SeeThroughReach, layer.Root.Transform.Position, view)
                * view.ViewProjection
                * Shifted(layer.Root.ScreenShift, view, isFlipped);
            // What is drawn only whole is hidden whole or not at all: by what hides its middle, and else over what stands
            // in front of a part of it, as a post or a trunk before one end of a caption. What is drawn over the world is
            // hidden by nothing in it, but where a wall or a rock hides its middle it is drawn faint, as a mark of
            // something beyond that wall rather than a sign on it.
            if (!_isMiddleSeen.TryGetValue(layer.Root, out var isSeen))
            {
                if (!layer.Root.DrawnOverTheWorld)
                {
                    Draw(layer, worldToClip);
                    continue;
                }
                // Not weighed against what hides it: drawn over the world in full.
                isSeen = true;
            }
            if (!isSeen && (!layer.Root.DrawnOverTheWorld || _isTooSmallToBeFaint.Contains(layer.Root)))
                continue;
            Rlgl.DisableDepthTest();
            Draw(layer, worldToClip, isSeen ? 1 : BeyondOpacity);
            Rlgl.EnableDepthTest();
        }
    }

    /// <summary>
    /// Settles, for each canvas drawn only whole, whether its middle is seen. The canvases write no depth, so what they
    /// are weighed against stands as it will while they are drawn: the depths are all read together, and the device
    /// waits for the scene once a camera rather than once a canvas.
    /// </summary>
    private void WeighMiddles(in CameraView view)
    {
        _isMiddleSeen.Clear();
        _isTooSmallToBeFaint.Clear();
        foreach (var (root, whole) in _drawnWhole)
        {
            var worldToClip = NearerBy(SeeThroughReach, root.Transform.Position, view) * view.ViewProjection;
            var isSeen = _isMiddleSeen[root] = IsSeen(root, whole.Center, worldToClip);
            if (!isSeen && root.DrawnOverTheWorld && ScreenHeight(root, whole, view.ViewProjection) < LeastFaintHeight)
                _isTooSmallToBeFaint.Add(root);
        }
    }

    /// <summary>The pixels from the bottom to the top of the middle of a rectangle of a canvas, as a camera draws it.</summary>
    private static unsafe float ScreenHeight(Canvas root, Rect rect, in Matrix4x4 worldToClip)
    {
        var viewport = stackalloc int[4];
        OpenGl.GetIntegerv(OpenGl.Viewport, viewport);
        var half = new Vector2(viewport[2], viewport[3]) / 2;
        var (bottom, top) = (
            OnViewport(new(rect.Center.X, rect.Y), root, worldToClip, half),
            OnViewport(new(rect.Center.X, rect.YMax), root, worldToClip, half)
        );
        return bottom is { } from && top is { } to ? Vector2.Distance(from, to) : float.PositiveInfinity;

        static Vector2? OnViewport(Vector2 point, Canvas root, in Matrix4x4 worldToClip, Vector2 half)
        {
            var world = Vector3.Transform(new Vector3(point, 0), root.Transform.LocalToWorld);
            var clip = Vector4.Transform(new Vector4(world, 1), worldToClip);
            return clip.W <= 0 ? null : new Vector2(clip.X, clip.Y) / clip.W * half;
        }
    }

    /// <summary>Where a layer's vertices lie in its root canvas; empty when it has none.</summary>
    private static Rect Extent(CanvasLayer layer)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in layer.Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Whether a point of a canvas, drawn with a transform, lies in front of what has been drawn at its pixel: what lies
    /// beyond the viewport, where nothing could hide it, is seen.
    /// </summary>
    private static unsafe bool IsSeen(Canvas root, Vector2 point, in Matrix4x4 worldToClip)
    {
        var world = Vector3.Transform(new Vector3(point, 0), root.Transform.LocalToWorld);
        var clip = Vector4.Transform(new Vector4(world, 1), worldToClip);
        if (clip.W <= 0)
            return false;
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = stackalloc int[4];
        OpenGl.GetIntegerv(OpenGl.Viewport, viewport);
        var (x, y) = (
            (int)(viewport[0] + (ndc.X + 1) / 2 * viewport[2]),
            (int)(viewport[1] + (ndc.Y + 1) / 2 * viewport[3])
        );
        if (x < viewport[0] || y < viewport[1] || x >= viewport[0] + viewport[2] || y >= viewport[1] + viewport[3])
            return true;
        float depth;
        OpenGl.ReadPixels(x, y, 1, 1, OpenGl.DepthComponent, OpenGl.Float, (byte*)&depth);
        return depth >= (ndc.Z + 1) / 2 - DepthTolerance;
    }

    /// <summary>How much nearer than a canvas's point what was drawn there must be to hide it: the depth's rounding.</summary>
    private const float DepthTolerance = 1e-5f;

    /// <summary>
    /// Moves what is drawn by screen pixels, at whatever depth it lies; in a pass drawn upside down into a target, the
    /// screen's up is the clip's down.
    /// </summary>
    private static Matrix4x4 Shifted(Vector2 pixels, in CameraView view, bool isFlipped)
    {
        if (pixels == Vector2.Zero)
            return Matrix4x4.Identity;
        var size = view.Camera.PixelRect.Size;
        var shift = Matrix4x4.Identity;
        (shift.M41, shift.M42) = (2 * pixels.X / size.X, (isFlipped ? -2 : 2) * pixels.Y / size.Y);
        return shift;
    }

    /// <summary>
    /// Brings what is drawn towards the eye without moving it on the screen, so that only what stands further in front
    /// of it than the reach is in front: a perspective leaves the screen as it is when the world is shrunk about the eye,
    /// and a camera without one when it is moved along the view.
    /// </summary>
    private static Matrix4x4 NearerBy(float reach, Vector3 position, in CameraView view)
    {
        if (view.Camera.IsOrthographic)
        {
            var depth = Vector3.Dot(position - view.Eye, view.Forward);
            return Matrix4x4.CreateTranslation(-view.Forward * Math.Clamp(depth - NearestWeighed, 0, reach));
        }
        var distance = Vector3.Distance(position, view.Eye);
        return distance <= NearestWeighed
            ? Matrix4x4.Identity
            : Matrix4x4.CreateTranslation(-view.Eye)
                * Matrix4x4.CreateScale(Math.Max(distance - reach, NearestWeighed) / distance)
                * Matrix4x4.CreateTranslation(view.Eye);
    }

    public void DrawOverlays()
    {
        var pixelsToClip =
            Matrix4x4.CreateScale(2f / Display.Width, 2f / Display.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        foreach (var layer in Canvases.Layers)
        {
            if (layer.Root is { Mode: CanvasMode.Overlay, IsActiveAndEnabled: true })
                Draw(layer, pixelsToClip);
        }
    }

    public void Dispose()
    {
        _vertices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private void Draw(CanvasLayer layer, in Matrix4x4 worldToClip, float opacity = 1)
    {
        if (layer.Batches.IsEmpty)
            return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertices.Write(layer.Vertices);
        _vertices.Bind();
        Point(attribute: 0, firstFloat: 0, floats: 4);
        Point(attribute: 1, firstFloat: 4, floats: 4);
        Point(attribute: 2, firstFloat: 8, floats: 1);

        var canvasToClip = layer.Root.Transform.LocalToWorld * worldToClip;
        foreach (var batch in layer.Batches)
        {
            var program = UseProgram(batch);
            var (picture, clip) = (batch.Texture.OrNull() ?? Texture.White, batch.Clip);
            TextureStore.Bind(batch.GlyphAtlas ?? Texture.White, GlyphSlot);
            TextureStore.Bind(picture, PictureSlot);
            program.Set("uCanvasToClip", canvasToClip);
            program.Set("uOpacity", opacity);
            program.Set("uPicture", PictureSlot);
            program.Set("uGlyphs", GlyphSlot);
            program.Set("uIsPremultiplied", picture is RenderTexture ? 1f : 0f);
            program.Set("uFieldTexels", 2 * Font.FieldReach * Font.TexelsPerEm);
            program.Set("uClipArea", new Vector4(clip.Area.Center, clip.Area.Width / 2, clip.Area.Height / 2));
            program.Set("uClipShape", new Vector3(clip.Radius, clip.Softness, clip.IsHole ? 1 : 0));
            Rlgl.DrawVertexArray(batch.Start, batch.Count);
        }
    }

    private ShaderProgram UseProgram(in UIBatch batch)
    {
        if (batch.Material.OrNull() is not { } material || !Effects.TryGetValue(material.ShaderName, out var effect))
        {
            _plain.Use();
            return _plain;
        }

        if (!_effectPrograms.TryGetValue(effect.Switch, out var program))
            _effectPrograms[effect.Switch] = program = ShaderProgram.Load(ShaderFile, effect.Switch);
        program.Use();
        program.Set("uAmount", material.GetFloat(effect.Property));
        program.Set("uArea", new Vector4(batch.Area.Min, batch.Area.Width, batch.Area.Height));
        program.Set("uTime", Time.UnscaledSeconds);
        return program;
    }

    private static void Point(uint attribute, int firstFloat, int floats)
    {
        Rlgl.SetVertexAttribute(
            attribute,
            floats,
            OpenGl.Float,
            false,
            Unsafe.SizeOf<UIVertex>(),
            firstFloat * sizeof(float)
        );
        Rlgl.EnableVertexAttribute(attribute);
    }
}
