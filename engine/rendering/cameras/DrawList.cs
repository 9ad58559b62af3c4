using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Veltrane.Engine.Rendering;

/// <summary>
/// What one camera sees, in drawing order: the solid things gathered into as few batches as may be, then the blended
/// ones from far to near.
/// </summary>
public sealed class DrawList
{
    // A thing that has mostly faded or dissolved no longer casts a shadow.
    private const float LeastCastingOpacity = 0.3f;

    private readonly List<DrawBatch> _submitted = [];
    private readonly List<Matrix4x4> _submittedPlacements = [];
    private readonly List<(ulong Key, int Index)> _order = [];
    private readonly List<bool> _submittedHidingCanvases = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawBatch> _notHidingCanvases = [];
    private readonly List<Matrix4x4> _placements = [];
    private int _solidCount;
    private bool _isForShadows;
    private bool _hidesCanvases;
    private float _distance;

    public CameraView View { get; private set; }

    public ReadOnlySpan<DrawBatch> Solid => CollectionsMarshal.AsSpan(_batches)[.._solidCount];

    public ReadOnlySpan<DrawBatch> Blended => CollectionsMarshal.AsSpan(_batches)[_solidCount..];

    /// <summary>The solid things, one at a time, whose renderers do not hide the canvases behind them.</summary>
    public ReadOnlySpan<DrawBatch> NotHidingCanvases => CollectionsMarshal.AsSpan(_notHidingCanvases);

    /// <summary>Local-to-world matrices, transposed: each of the first three rows yields one world coordinate.</summary>
    public ReadOnlySpan<Matrix4x4> Placements => CollectionsMarshal.AsSpan(_placements);

    public void Fill(in CameraView view) => Fill(view, new(view.ViewProjection), forShadows: false);

    /// <summary>Lists what casts a shadow for a camera, within the sun's own view.</summary>
    public void FillWithCasters(in CameraView view, in Matrix4x4 sunViewProjection) =>
        Fill(view, new(sunViewProjection), forShadows: true);

    /// <summary>For a renderer that has been asked to submit itself. Whatever is missing or empty is left out.</summary>
    public void Add(Mesh mesh, int section, Material? material, ShaderValues? overrides, in Matrix4x4 localToWorld)
    {
        if (!material.IsAlive() || material.Shader is not { } shader || mesh.Section(section).Count == 0)
            return;
        var surface = new Surface(material, overrides is { IsEmpty: false } ? overrides : null);
        if (_isForShadows && (shader.IsBlended || HasMostlyGone(surface)))
            return;

        _order.Add((KeyOf(mesh, section, material, shader), _submitted.Count));
        _submitted.Add(new(mesh, section, surface, shader, localToWorld.GetDeterminant() < 0));
        _submittedHidingCanvases.Add(_hidesCanvases);
        _submittedPlacements.Add(Matrix4x4.Transpose(localToWorld));
    }

    private void Fill(in CameraView view, in Frustum frustum, bool forShadows)
    {
        (View, _isForShadows) = (view, forShadows);
        _submitted.Clear();
        _submittedPlacements.Clear();
        _submittedHidingCanvases.Clear();
        _order.Clear();

        var (layers, detail) = (view.Camera.CullingMask, Quality.Current.DetailScale);
        var byDepth = view.Camera.IsOrthographic || view.Camera.SortsOrthographically;
        for (var i = 0; i < Renderer.Active.Count; i++)
        {
            var renderer = Renderer.Active[i];
            if ((forShadows && !renderer.CastsShadows) || !layers.Contains(renderer.SceneObject.Layer))
                continue;
            var bounds = renderer.Bounds;
            var offset = bounds.Center - view.Eye;
            _distance = Math.Max(byDepth ? Vector3.Dot(offset, view.Forward) : offset.Length(), 0);
            if ((renderer.DrawDistance > 0 && _distance > renderer.DrawDistance * detail) || !frustum.MayShow(bounds))
                continue;
            _hidesCanvases = renderer.HidesCanvases;
            if (forShadows || renderer.AnnounceRender())
                renderer.Submit(this);
        }
        _hidesCanvases = true;
        if (!forShadows)
            DebugDraw.Submit(this);
        MergeInOrder();
    }

    private static bool HasMostlyGone(in Surface surface) =>
        Math.Min(Dither.OpacityOf(surface), 1 - surface.GetVector("_DisolveAmount").X) < LeastCastingOpacity;

    // From the top bit down: blended or not, the material's order, and then for blended things the distance from far
    // to near; for solid ones material, mesh and the distance from near to far. The bits of a positive float sort as
    // it does. Two equal hashes only split a batch.
    private ulong KeyOf(Mesh mesh, int section, Material material, Shader shader)
    {
        var order = (ulong)(Math.Clamp(material.Order, -64, 63) + 64) << 56;
        var distance = BitConverter.SingleToUInt32Bits(_distance);
        if (shader.IsBlended)
            return 1UL << 63 | order | ~distance;
        var look =
            (ulong)(ushort)RuntimeHelpers.GetHashCode(material) << 24
            | (uint)(RuntimeHelpers.GetHashCode(mesh) + section) & 0xFFFFFF;
        return order | look << 16 | distance >> 16;
    }

    private void MergeInOrder()
    {
        _batches.Clear();
        _notHidingCanvases.Clear();
        _placements.Clear();
        _solidCount = 0;
        _order.Sort();
        foreach (var (_, index) in _order)
        {
            var next = _submitted[index];
            if (!_submittedHidingCanvases[index] && !next.Shader.IsBlended)
                _notHidingCanvases.Add(next with { First = _placements.Count, Count = 1 });
            if (_batches is [.., var last] && last.LooksLike(next))
                _batches[^1] = last with { Count = last.Count + 1 };
            else
                _batches.Add(next with { First = _placements.Count, Count = 1 });
            _placements.Add(_submittedPlacements[index]);
            if (!next.Shader.IsBlended)
                _solidCount = _batches.Count;
        }
    }
}
