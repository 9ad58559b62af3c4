using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Engine.UI;

/// <summary>What happens when scrolled content reaches its end.</summary>
public enum ScrollEnds
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves a content rectangle behind a viewport by drags and the wheel, and lets it coast and spring back.</summary>
public class ScrollView : UIComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;
    private const float Stretchiness = 0.55f;
    private const float VelocityResponse = 10;

    private Vector2 _grip;
    private Vector2 _positionAtGrip;
    private Vector2 _lastPosition;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    [Setting]
    public RectTransform Content { get; set; } = null!;

    /// <summary>The rectangle through which the content is seen; the view's own unless another is set.</summary>
    [Setting, AllowNull]
    public RectTransform Viewport
    {
        get => field ?? RectTransform;
        set;
    }

    [Setting]
    public bool Horizontal { get; set; }

    [Setting]
    public bool Vertical { get; set; } = true;

    [Setting]
    public ScrollEnds Ends { get; set; }

    [Setting]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    [Setting]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how many seconds overstretched content takes to spring back.</summary>
    [Setting]
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    [Setting]
    public float WheelStep { get; set; } = 96;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 with the content's left edge in view, 1 with its right.</summary>
    public float HorizontalPosition
    {
        get => PositionAlong(Axis.Horizontal);
        set => ScrollTo(Axis.Horizontal, value);
    }

    /// <summary>1 with the content's top in view, 0 with its bottom.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(Axis.Vertical);
        set => ScrollTo(Axis.Vertical, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>The share of the content that is in view along an axis.</summary>
    public float VisibleShare(Axis axis) =>
        Viewport.Rect.Size[(int)axis] / Math.Max(1, ContentBounds().Size[(int)axis]);

    public float PositionAlong(Axis axis)
    {
        LayoutEngine.Flush();
        var (view, content, i) = (Viewport.Rect, ContentBounds(), (int)axis);
        var hidden = content.Size[i] - view.Size[i];
        return hidden > RestingDistance ? (view.Min[i] - content.Min[i]) / hidden
            : axis == Axis.Vertical ? 1
            : 0;
    }

    public void ScrollTo(Axis axis, float position)
    {
        LayoutEngine.Flush();
        var (view, content) = (Viewport.Rect, ContentBounds());
        var shift = view.Min - (content.Size - view.Size) * position - content.Min;
        Content.AnchoredPosition += shift * (axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        StopMovement();
    }

    /// <summary>Scrolls as little as brings a part of the content whole into view, as far as the content's ends allow.</summary>
    public void Reveal(RectTransform part)
    {
        LayoutEngine.Flush();
        var (view, bounds) = (Viewport.Rect, part.BoundsIn(Viewport));
        var shift =
            (Vector2.Max(view.Min - bounds.Min, Vector2.Zero) + Vector2.Min(view.Max - bounds.Max, Vector2.Zero))
            * Axes;
        Content.AnchoredPosition += shift + WayBack(shift);
        StopMovement();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsActiveAndEnabled && Viewport.TryScreenToLocal(pointer.Position, out _grip);
        _positionAtGrip = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Viewport.TryScreenToLocal(pointer.Position, out var point))
            return;
        var position = _positionAtGrip + (point - _grip) * Axes;
        var back = WayBack(position - Content.AnchoredPosition);
        var size = Viewport.Rect.Size;
        var stretch = Ends == ScrollEnds.Elastic ? new(Stretch(back.X, size.X), Stretch(back.Y, size.Y)) : Vector2.Zero;
        Content.AnchoredPosition = position + back - stretch;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        var shift = (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * pointer.Wheel * WheelStep;
        Content.AnchoredPosition += shift + WayBack(shift);
        StopMovement();
    }

    protected override void LateUpdate()
    {
        LayoutEngine.Flush();
        var step = Time.UnscaledDelta;
        if (step <= 0)
            return;
        if (!IsDragging)
            Coast(step);
        else if (Inertia)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - _lastPosition) / step,
                Math.Min(1, step * VelocityResponse)
            );

        if (Content.AnchoredPosition == _lastPosition)
            return;
        _lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(new(HorizontalPosition, VerticalPosition));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsDragging = false;
        StopMovement();
    }

    // The further the content is pulled past its end, the less it follows, and never by more than the view's length.
    private static float Stretch(float pull, float viewLength) =>
        viewLength > 0
            ? MathF.CopySign(viewLength * (1 - 1 / (Math.Abs(pull) * Stretchiness / viewLength + 1)), pull)
            : 0;

    private void Coast(float step)
    {
        var (back, velocity, shift) = (WayBack(Vector2.Zero), Velocity * Axes, Vector2.Zero);
        for (var i = 0; i < 2; i++)
        {
            var speed = velocity[i];
            if (Ends == ScrollEnds.Elastic && Math.Abs(back[i]) > RestingDistance)
            {
                shift[i] = Maths.SmoothDamp(0, back[i], ref speed, Elasticity, step);
            }
            else
            {
                speed = Inertia && Math.Abs(speed) > RestingSpeed ? speed * MathF.Pow(DecelerationRate, step) : 0;
                shift[i] = speed * step;
            }

            velocity[i] = speed;
        }

        if (Ends == ScrollEnds.Clamped && WayBack(shift) is var excess && excess.Length() > RestingDistance)
            (shift, velocity) = (shift + excess, Vector2.Zero);
        Velocity = velocity;
        Content.AnchoredPosition += shift;
    }

    /// <summary>The move that would bring the content back within its ends after it was shifted.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        if (Ends == ScrollEnds.Unrestricted)
            return Vector2.Zero;
        var (view, content) = (Viewport.Rect, ContentBounds());
        return (
                Vector2.Min(view.Min - content.Min - shift, Vector2.Zero)
                + Vector2.Max(view.Max - content.Max - shift, Vector2.Zero)
            ) * Axes;
    }

    /// <summary>The content in the viewport's space. Short content counts as filling the view, and rests by its pivot.</summary>
    private Rect ContentBounds()
    {
        var bounds = Content.BoundsIn(Viewport);
        var lack = Vector2.Max(Viewport.Rect.Size - bounds.Size, Vector2.Zero);
        return Rect.FromMinMax(bounds.Min - lack * Content.Pivot, bounds.Max + lack * (Vector2.One - Content.Pivot));
    }
}
