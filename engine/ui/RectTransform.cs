namespace Veltrane.Engine.UI;

/// <summary>
/// The transform of an interface object: a rectangle that hangs from anchors in its parent's. Anchors and the pivot
/// are shares of a rectangle, from its bottom left.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 DefaultSize = new(100);

    private Vector2 _sizeDelta = DefaultSize;
    private Vector2 _naturalSize = DefaultSize;
    private Vector2 _anchorPoint;

    [Setting]
    public Vector2 AnchorMin
    {
        get;
        set => Move(ref field, value);
    } = Middle;

    [Setting]
    public Vector2 AnchorMax
    {
        get;
        set => Move(ref field, value);
    } = Middle;

    [Setting]
    public Vector2 Pivot
    {
        get;
        set => Move(ref field, value);
    } = Middle;

    /// <summary>Where the pivot is, from the point between the anchors that corresponds to it.</summary>
    [Setting]
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => NaturalSize = value;
    }

    /// <summary>The bottom-left corner, from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-DefaultSize * Middle, DefaultSize);

    public override Vector3 LocalPosition
    {
        get => new(_anchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new(0, 0, value.Z);
            AnchoredPosition = value.XY - _anchorPoint;
        }
    }

    /// <summary>The size delta that was last asked for; a layout reads it, and its own results do not replace it.</summary>
    [Setting]
    internal Vector2 NaturalSize
    {
        get => _naturalSize;
        set
        {
            if (_naturalSize != value && IsOnStage)
                LayoutEngine.Invalidate(this);
            _naturalSize = value;
            Move(ref _sizeDelta, value);
        }
    }

    internal Canvas? OwnCanvas { get; set; }
    internal bool IsLayoutStale { get; set; }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>Sets the width or the height, whatever the anchors are.</summary>
    public void SetSize(Axis axis, float length)
    {
        var (natural, i) = (_naturalSize, (int)axis);
        if (natural[i] != length - AnchorSpan[i] && IsOnStage)
            LayoutEngine.Invalidate(this);
        _naturalSize = natural.WithElement(i, length - AnchorSpan[i]);
        FitSize(axis, length);
    }

    public void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    /// <summary>Covers the parent, but for a margin.</summary>
    public void Stretch(Padding margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
    }

    /// <summary>This transform's enabled component of a type.</summary>
    internal T? Running<T>()
        where T : class
    {
        foreach (var component in SceneObject.Components)
            if (component is T match && component.Enabled)
                return match;
        return null;
    }

    internal void FitSize(Axis axis, float length) =>
        Move(ref _sizeDelta, _sizeDelta.WithElement((int)axis, length - AnchorSpan[(int)axis]));

    /// <summary>Puts the rectangle at a distance from its parent's left or top edge, for a layout group.</summary>
    internal void Place(Axis axis, float start, float length)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        FitSize(axis, length);
        AnchoredPosition =
            axis == Axis.Horizontal
                ? AnchoredPosition with
                {
                    X = start + length * Pivot.X,
                }
                : AnchoredPosition with
                {
                    Y = -start - length * (1 - Pivot.Y),
                };
    }

    /// <summary>Lays a root canvas over the screen, so that world positions below it are pixels.</summary>
    internal void Cover(Vector2 screen, float scale)
    {
        AnchorMin = AnchorMax = Pivot = Middle;
        Move(ref _sizeDelta, screen / scale);
        LocalScale = new(scale);
        AnchoredPosition = Parent is null
            ? screen / 2
            : Parent.InverseTransformPoint(new(screen / 2, 0)).XY - _anchorPoint;
    }

    protected override void OnReparented() => Resolve();

    protected override void OnLocalPoseChanged()
    {
        // A root canvas is batched in its own space, so a bar that follows a creature costs nothing to move.
        if (IsOnStage && Parent is not null)
            Canvas.Invalidate(Parent);
    }

    protected override void OnChildrenChanged()
    {
        Canvas.Invalidate(this);
        if (Running<LayoutGroup>() is not null)
            LayoutEngine.Invalidate(this);
    }

    private void Move(ref Vector2 setting, Vector2 value)
    {
        ThrowIfDestroyed();
        if (setting.Equals(value))
            return;
        setting = value;
        Resolve();
    }

    private void Resolve()
    {
        _anchorPoint = ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        Invalidate();
        OnLocalPoseChanged();

        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
            (Children[i] as RectTransform)?.Resolve();
        if (!IsOnStage)
            return;
        Canvas.Invalidate(this);
        LayoutEngine.OnResized(this);
        for (var i = 0; i < SceneObject.Components.Length; i++)
            if (SceneObject.Components[i] is UIComponent { IsActiveAndEnabled: true } component)
                EngineLog.Guard(static resized => resized.OnResized(), component);
    }
}
