/*
 * Supplies the base pointer with its two points through delegates and fills it with pooled
 * PointerView icons. The base class asks for the anchor on each Place and for the camera point on
 * each tap, so the delegates can follow a moving target.
 */
namespace Veltrane.Client.UI;

/// <summary>A pointer with an icon for each of the things that stand at its point.</summary>
public sealed class ContentPointer : AbstractWorldMapPointer
{
    [Setting]
    internal PointerView _template = null!;

    [Setting]
    internal Transform _root = null!;

    private readonly ComponentObjectPool<PointerView> _pool;
    private Func<Vector3>? _anchorPositionGetter;
    private Func<Vector3>? _cameraPositionGetter;

    /// <summary>
    /// Template and root are read when the pool makes a view; in the constructor they are still
    /// unset.
    /// </summary>
    public ContentPointer() => _pool = new(() => _template.Instantiate(_root));

    public void SetAnchors(Func<Vector3> anchorPositionGetter, Func<Vector3> cameraPositionGetter) =>
        (_anchorPositionGetter, _cameraPositionGetter) = (anchorPositionGetter, cameraPositionGetter);

    /// <summary>With its row of icons, which may reach out of it.</summary>
    public override Rect ScreenBounds =>
        _root is RectTransform row ? base.ScreenBounds.Union(row.ScreenBounds) : base.ScreenBounds;

    public override Vector3 GetAnchorPosition() => _anchorPositionGetter?.Invoke() ?? Vector3.Zero;

    public override Vector3 GetCameraPosition() => _cameraPositionGetter?.Invoke() ?? Vector3.Zero;

    public void AddPointerView(Color background, Sprite? icon)
    {
        var view = _pool.Get();
        view.SetContent(background, icon);
        // Index 0 puts the newest view before its siblings.
        view.Transform.SiblingIndex = 0;
        // A reused view may be registered already; SetTransformIcons skips an icon it holds, so
        // the list gains no duplicates.
        SetTransformIcons(view.IconRoot);
    }

    public void ClearPointerViews() => _pool.ReleaseAll();
}
