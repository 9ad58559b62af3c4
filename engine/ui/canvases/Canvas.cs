namespace Veltrane.Engine.UI;

/// <summary>Where a root canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, covering the screen; world positions are screen pixels.</summary>
    Overlay,

    /// <summary>In the scene, as its transform places it.</summary>
    World,
}

/// <summary>
/// The root of an interface, or a part of one with its own order and pointer switch. Disabling it hides what is below
/// without deactivating it.
/// </summary>
public sealed class Canvas : UIComponent
{
    private readonly CanvasBatcher _batcher = new();
    private bool _isStale = true;

    [Setting]
    public CanvasMode Mode
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Higher orders are drawn later. A nested canvas has one only with <see cref="OverridesSorting"/>.</summary>
    [Setting]
    public int SortingOrder
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Lifts a nested canvas out of its parent's order, and out of the masks above it.</summary>
    [Setting]
    public bool OverridesSorting
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>When off, the pointer passes through this canvas's graphics.</summary>
    [Setting]
    public bool ReceivesPointer
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>
    /// In the world, it is drawn over what stands close in front of it, as the thing that it hangs over, and over what
    /// does not hide canvases (<see cref="Renderer.HidesCanvases"/>); what stands further in front, a wall or a hill,
    /// still hides it. One drawn only whole is hidden whole where such a thing hides its middle, and is otherwise drawn
    /// whole over what stands in front of a part of it.
    /// </summary>
    [Setting]
    public bool ShowsThrough { get; set; }

    /// <summary>
    /// In the world, it is drawn over all of the scene, so that nothing there hides it, as a guide to something that a
    /// rock, a wall or a hill stands before; the overlays are still drawn over it. One drawn only whole is drawn faint
    /// where what would hide its middle stands before it, so that it reads as beyond that wall rather than on it; and
    /// there, while it stands too small on the screen to be read, it is hidden as what is beyond the wall is.
    /// </summary>
    [Setting]
    public bool DrawnOverTheWorld { get; set; }

    /// <summary>
    /// In the world, it is drawn only while all that it draws is seen: within the screen, in front of the eye, and under
    /// no part of an overlay that can be pressed or that keeps the world clear (<see cref="Graphic.KeepsWorldClear"/>).
    /// One that the screen's edge or a button would cut is not drawn at all, rather than drawn in part.
    /// </summary>
    [Setting]
    public bool DrawnOnlyWhole { get; set; }

    /// <summary>
    /// In the world, one drawn only whole that the screen's edge or an overlay would cut by a little is moved on the screen
    /// the least way that clears it, rather than left out, while the point that it hangs from is on the screen: a caption
    /// over a thing at the foot of the view, under the buttons, or at its side, half beyond the edge, still leads to it.
    /// One that would have to move further, or that stands large before the eye, is left out.
    /// </summary>
    [Setting]
    public bool SlidesClear { get; set; }

    /// <summary>Whether, at the last layout, it was left undrawn because something would have cut it.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Screen pixels by which, at the last layout, it was moved clear of what would have cut it.</summary>
    public Vector2 ScreenShift { get; private set; }

    /// <summary>The outermost canvas above, or this one.</summary>
    public Canvas Root => RootOf(Transform) ?? this;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Root.RectTransform.Running<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>The outermost canvas that an object lies on.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var step = transform; step is not null; step = step.Parent)
            root = (step as RectTransform)?.OwnCanvas ?? root;
        return root;
    }

    internal static void Invalidate(Transform transform) => RootOf(transform)?._isStale = true;

    internal void FitScreen()
    {
        if (Mode == CanvasMode.Overlay && Root == this)
            RectTransform.Cover(Display.Size, ScaleFactor);
    }

    internal void CollectLayers(List<CanvasLayer> layers)
    {
        if (_isStale)
        {
            _isStale = false;
            _batcher.Rebuild(this);
        }

        layers.AddRange(_batcher.Layers);
    }

    /// <summary>Settles whether it is left undrawn, given the screen pixels of the overlays' parts that can be pressed.</summary>
    internal bool SettleCut(List<Rect> pressed)
    {
        (IsCut, ScreenShift, _extent) = (false, Vector2.Zero, null);
        if (!DrawnOnlyWhole || Mode != CanvasMode.World || !IsActiveAndEnabled || ScreenExtent() is not { } extent)
            return false;
        _extent = extent;
        IsCut = extent.IsEmpty || !IsClear(extent, Vector2.Zero, pressed);
        return IsCut;
    }

    /// <summary>The screen pixels that it takes, at the last layout, when it is drawn only whole and is drawn.</summary>
    internal Rect? Taken => !IsCut && _extent is { IsEmpty: false } extent ? Moved(extent, ScreenShift) : null;

    /// <summary>
    /// Moves one that was cut clear of what is in the way, the parts that can be pressed and the other canvases drawn
    /// whole, when it may slide; and adds where it now stands to what is in the way of the next.
    /// </summary>
    internal bool TrySlide(List<Rect> inTheWay)
    {
        if (
            !IsCut
            || !SlidesClear
            || _extent is not { IsEmpty: false } extent
            || !IsPointOnScreen()
            || Slide(extent, inTheWay) is not { } shift
        )
            return false;
        (IsCut, ScreenShift) = (false, shift);
        inTheWay.Add(Moved(extent, shift));
        return true;
    }

    private Rect? _extent;

    /// <summary>
    /// Metres from the eye within which one is slid: the thing near at hand, at the foot or the side of the view, that
    /// its caption leads to; further off, a caption moved beside its neighbours would be read as theirs.
    /// </summary>
    private const float SlidWithin = 10;

    /// <summary>
    /// Whether its own point, over the thing that it hangs over, is seen on the screen and near the eye: only then is it
    /// slid.
    /// </summary>
    private bool IsPointOnScreen() =>
        Camera.Main is { } camera
        && Vector3.Distance(camera.Transform.Position, Transform.Position) <= SlidWithin
        && camera.WorldToScreenPoint(Transform.Position) is { Z: > 0 } point
        && point.X >= 0
        && point.Y >= 0
        && point.X <= Display.Width
        && point.Y <= Display.Height;

    /// <summary>
    /// The shortest move, within the reach of a slide, that brings the extent within the screen and the gap off all that
    /// is in the way, the parts that can be pressed and the canvases drawn whole; none when there is no such move. The
    /// moves weighed are those that bring it within the screen and then past one side of a part in the way, and past a
    /// second from there.
    /// </summary>
    private static Vector2? Slide(Rect extent, List<Rect> inTheWay)
    {
        // One that stands large is right before the eye, where it is not read as over its thing: it is left out.
        if (extent.Height > Display.Height * LargestSlid)
            return null;
        var reach = extent.Width / 2 + extent.Height;
        // A moved one keeps the gap off all that is in the way, however it came near it: a button that it comes in along
        // from the screen's edge has its badge standing out past it as well, and another caption a pixel off reads as one
        // with it.
        var gap = new Vector2(SlideGap);
        var kept = KeptOff;
        kept.Clear();
        foreach (var part in inTheWay)
            kept.Add(Rect.FromMinMax(part.Min - gap, part.Max + gap));
        var start = Vector2.Zero;
        if (extent.X < 0)
            start.X = -extent.X;
        else if (extent.XMax > Display.Width)
            start.X = Display.Width - extent.XMax;
        if (extent.Y < 0)
            start.Y = -extent.Y;
        else if (extent.YMax > Display.Height)
            start.Y = Display.Height - extent.YMax;
        Vector2? best = null;
        Weigh(start);
        for (var i = 0; i < kept.Count; i++)
        {
            if (!Moved(extent, start).Overlaps(kept[i]))
                continue;
            for (var side = 0; side < 4; side++)
            {
                var first = start + Past(Moved(extent, start), kept[i], side);
                Weigh(first);
                for (var j = 0; j < kept.Count; j++)
                {
                    if (j == i || !Moved(extent, first).Overlaps(kept[j]))
                        continue;
                    for (var other = 0; other < 4; other++)
                        Weigh(first + Past(Moved(extent, first), kept[j], other));
                }
            }
        }
        return best;

        void Weigh(Vector2 shift)
        {
            if (
                shift.Length() <= reach
                && (best is not { } sofar || shift.Length() < sofar.Length())
                && IsClear(extent, shift, kept)
            )
                best = shift;
        }
    }

    /// <summary>What is in the way of a slide, each part grown on every side by the gap that a slid canvas keeps off it.</summary>
    private static readonly List<Rect> KeptOff = [];

    /// <summary>The move that takes an extent just past one side of a part: up, down, right or left.</summary>
    private static Vector2 Past(Rect extent, Rect part, int side) =>
        side switch
        {
            0 => new(0, part.YMax - extent.Y + Hair),
            1 => new(0, part.Y - extent.YMax - Hair),
            2 => new(part.XMax - extent.X + Hair, 0),
            _ => new(part.X - extent.XMax - Hair, 0),
        };

    /// <summary>Pixels past a part's side, so that the rounding of the move never leaves an edge on it.</summary>
    private const float Hair = 0.01f;

    /// <summary>The share of the screen's height above which a canvas is not slid: a caption 4 m off stands a twentieth.</summary>
    private const float LargestSlid = 1 / 15f;

    /// <summary>
    /// The share of the screen's height by which a slid canvas keeps off all that is in its way: a button's badge, its
    /// key and its ring stand out past the part of it that is pressed, and two captions a pixel apart read as one.
    /// </summary>
    private const float SlideGapShare = 0.03f;

    private static float SlideGap => Display.Height * SlideGapShare;

    private static Rect Moved(Rect extent, Vector2 shift) => new(extent.Min + shift, extent.Size);

    private static bool IsClear(Rect extent, Vector2 shift, List<Rect> pressed)
    {
        var moved = Moved(extent, shift);
        if (
            moved.X < -ScreenTolerance
            || moved.Y < -ScreenTolerance
            || moved.XMax > Display.Width + ScreenTolerance
            || moved.YMax > Display.Height + ScreenTolerance
        )
            return false;
        for (var i = 0; i < pressed.Count; i++)
        {
            if (pressed[i].Overlaps(moved))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The screen pixels of what its layers draw, beyond the screen's edges as well; empty when any corner of it lies
    /// behind the main camera, or, for one that does not slide, beyond the screen; none when there is no camera or
    /// nothing drawn.
    /// </summary>
    private Rect? ScreenExtent()
    {
        if (Camera.Main is not { } camera)
            return null;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var layer in _batcher.Layers)
        {
            foreach (var vertex in layer.Vertices)
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }
        if (min.X > max.X)
            return null;
        var toWorld = Transform.LocalToWorld;
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(corner, 0), toWorld));
            if (
                screen.Z <= 0
                || !SlidesClear
                    && (
                        screen.X < -ScreenTolerance
                        || screen.Y < -ScreenTolerance
                        || screen.X > Display.Width + ScreenTolerance
                        || screen.Y > Display.Height + ScreenTolerance
                    )
            )
                return default(Rect);
            (least, most) = (Vector2.Min(least, screen.XY), Vector2.Max(most, screen.XY));
        }
        return Rect.FromMinMax(least, most);
    }

    /// <summary>Pixels by which what is drawn whole may pass the screen's edge: the rounding of a corner laid on it.</summary>
    private const float ScreenTolerance = 0.5f;

    protected override void OnCreate() => RectTransform.OwnCanvas = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Canvases.Remove(this);
    }

    protected override void OnParentChanged() => _isStale = true;

    protected override void OnDestroy() => RectTransform.OwnCanvas = null;
}
