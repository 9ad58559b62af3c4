namespace Veltrane.Client.UI;

/// <summary>
/// Keeps what a place's icon says whole on the screen and off the HUD: while any of it is in view, it slides from under
/// its point as little as it takes to clear the edge of the screen, each part of the HUD and the pointers on the border.
/// </summary>
/// <remarks>
/// The icon itself stays on its slot's point; only the column of its name, timers and buttons slides. A column that has
/// left its point, or that holds the way to run the rest of a journey, keeps off the other places' columns too, which
/// stand where the map puts them.
/// </remarks>
[CallbackOrder(Update = 20)]
public sealed class MapIconKeeper : Component
{
    [Setting]
    internal RectTransform _column = null!;

    /// <summary>Kept between the column and the edge of the screen, a part of the HUD or another column.</summary>
    [Setting]
    internal float _margin;

    /// <summary>The way to run the rest of a journey, shown on its end.</summary>
    [Setting]
    internal SceneObject? _accelerate;

    /// <summary>The parts of the column that a hint may point at: its name and its way in.</summary>
    [Setting]
    internal SceneObject[] _pointable = [];

    /// <summary>How far a hint's arrow reaches out from the side of what it points at, at the far end of its bob.</summary>
    [Setting]
    internal float _arrowReach;

    /// <summary>
    /// How many margins it keeps from the HUD: a name that stood as near to it as to another name, in the top bar's free
    /// middle, passed for a part of the bar.
    /// </summary>
    private const float HudClearance = 2;

    /// <summary>Pixels of rounding that do not count as having left the screen.</summary>
    private const float Hair = 0.01f;

    private readonly List<Rect> _fixed = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Rect> _columns = [];
    private Vector2? _home;

    /// <summary>How far it has slid on the screen, and in which frame it was last kept.</summary>
    private Vector2 _slid;
    private int _keptFrame = -1;

    /// <summary>What it drew where it was last kept, none while nothing of it is in view.</summary>
    private Rect? _drawn;
    private Graphic[] _hud = [];
    private TopPanel? _topBar;
    private MapIconKeeper[] _others = [];

    protected override void LateUpdate() => Keep();

    public void Keep()
    {
        _home ??= _column.AnchoredPosition;
        _column.AnchoredPosition = _home.Value;
        (_slid, _keptFrame, _drawn) = (Vector2.Zero, Time.FrameCount, null);
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        if (_column.Rect.Height <= 0 || Drawn() is not { } bounds || !bounds.Overlaps(screen))
            return;
        _drawn = bounds;

        var pixels = _column.ScreenBounds.Height / _column.Rect.Height;
        var margin = _margin * pixels;
        var room = new Rect(margin, margin, Display.Width - 2 * margin, Display.Height - 2 * margin);
        Gather(margin);
        var start = Inside(bounds, room);
        var keepsOff = start != Vector2.Zero || _accelerate?.ActiveInHierarchy == true;
        if (Fits(Offset(bounds, start), keepsOff))
        {
            Apply(start, pixels);
            return;
        }

        // Round whatever it lies on, the shortest way that leaves it clear of everything and inside the screen.
        Vector2? best = null;
        var from = start;
        RoundAll();
        if (best is null)
        {
            // Between two things: round the one that it lies on first, then the next.
            foreach (var clear in (IEnumerable<Rect>)[.. _fixed, .. _columns])
            {
                if (!clear.Overlaps(Offset(bounds, start)))
                    continue;
                foreach (var way in Ways(clear, Offset(bounds, start)))
                {
                    from = start + way;
                    if (IsInside(Offset(bounds, from), room))
                        RoundAll();
                }
            }
        }
        // With nowhere clear in reach, as in a corner under the HUD, it stays on its point, where the map put it.
        Apply(best ?? Vector2.Zero, pixels);

        void RoundAll()
        {
            foreach (var clear in _fixed)
                Round(clear);
            foreach (var clear in _columns)
                Round(clear);
        }

        void Round(Rect clear)
        {
            foreach (var way in Ways(clear, Offset(bounds, from)))
            {
                var shift = from + way;
                var at = Offset(bounds, shift);
                if (
                    (best is null || (shift - start).LengthSquared() < (best.Value - start).LengthSquared())
                    && IsInside(at, room)
                    && Fits(at, keepsOff: true)
                )
                    best = shift;
            }
        }
    }

    /// <summary>The four ways that take a rectangle off another, each straight to its side.</summary>
    /// <remarks>Made only when a column lies on something, which few do in a frame.</remarks>
    private static Vector2[] Ways(Rect clear, Rect moved) =>
        [
            new(clear.X - moved.XMax, 0),
            new(clear.XMax - moved.X, 0),
            new(0, clear.Y - moved.YMax),
            new(0, clear.YMax - moved.Y),
        ];

    /// <summary>What the column draws, with a pin that stands out of it, but not a guidance arrow over it.</summary>
    private Rect? Drawn()
    {
        Rect? all = null;
        _graphics.Clear();
        foreach (var graphic in _column.SceneObject.GetAllInChildren(results: _graphics))
        {
            if (
                graphic.IsActiveAndEnabled
                && graphic.Color.A > 0
                && graphic.GetInParents<HintPointer>() is null
                && graphic.RectTransform.ScreenBounds is { IsEmpty: false } bounds
            )
                all = all?.Union(bounds) ?? bounds;
        }
        return all is { } drawn ? drawn.Union(ArrowRoom(drawn)) : null;
    }

    /// <summary>
    /// The room beside a pointed part where the hint's arrow stands, at its full reach: the column keeps that clear of the
    /// HUD as it keeps itself, or the arrow would lie on a button beside it. The arrow itself sways, and the column would
    /// leap with it, so its reach is taken rather than where it is drawn.
    /// </summary>
    private Rect ArrowRoom(Rect drawn)
    {
        if (_pointable is [] || !HintPointerController.HasInstance || _column.Rect.Height <= 0)
            return drawn;
        var reach = _arrowReach * _column.ScreenBounds.Height / _column.Rect.Height;
        foreach (var part in _pointable)
        {
            if (!part.ActiveInHierarchy || !HintPointerController.Instance.IsPointingAt(part))
                continue;
            var bounds = ((RectTransform)part.Transform).ScreenBounds;
            // Without a setup of its own, a pointer stands on the left, as the pointers do.
            return (part.TryGet<HintPointerSetup>(out var setup) ? setup.Direction : TutorArrowDirection.Left) switch
            {
                TutorArrowDirection.Right => bounds with { Width = bounds.Width + reach },
                TutorArrowDirection.Top => bounds with { Height = bounds.Height + reach },
                TutorArrowDirection.Bottom => bounds with { Y = bounds.Y - reach, Height = bounds.Height + reach },
                _ => bounds with { X = bounds.X - reach, Width = bounds.Width + reach },
            };
        }
        return drawn;
    }

    private void Apply(Vector2 shift, float pixels)
    {
        _column.AnchoredPosition = _home!.Value + shift / pixels;
        (_slid, _drawn) = (shift, _drawn is { } drawn ? Offset(drawn, shift) : null);
    }

    /// <summary>The HUD and the shown pointers, and the other places' columns, each with the margin round it.</summary>
    private void Gather(float margin)
    {
        if (_hud is [] || !_hud[0].IsAlive())
            (_hud, _topBar) = (MapHud.Find(), Stage.Find<TopPanel>());
        if (_others is [] || !_others[0].IsAlive())
            _others = [.. Stage.FindAll<MapIconKeeper>().Where(keeper => keeper != this)];
        _fixed.Clear();
        _columns.Clear();
        // The list is taken once, and a guidance pointer that was on the HUD then may stand on this column's button now:
        // the column does not keep off what it carries, or it would leap from under a press as the arrow sways.
        foreach (var part in _hud)
        {
            if (MapHud.IsShown(part) && !part.Transform.IsWithin(_column))
                _fixed.Add(part.RectTransform.ScreenBounds.Expanded(HudClearance * margin));
        }
        // The top bar's strip reads as the bar from end to end, its free middle too.
        if (MapHud.TopBar(_topBar) is { } bar)
            _fixed.Add(bar.Expanded(margin));
        // The pointers along the border stand where their bearings put them; a name goes round them.
        // By index: a read-only list's enumerator would be boxed in every frame.
        var pointers = AbstractWorldMapPointer.Around;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].IsShown)
                _fixed.Add(pointers[i].ScreenBounds.Expanded(margin));
        }
        // Those kept before it in this frame where they now stand, the rest where their points put them: they keep off
        // this one in their turn.
        foreach (var other in _others)
        {
            if (other.IsAlive() && other._column.SceneObject.ActiveInHierarchy && other._drawn is { } drawn)
                _columns.Add(
                    Offset(drawn, other._keptFrame == Time.FrameCount ? Vector2.Zero : -other._slid).Expanded(margin)
                );
        }
    }

    private bool Fits(Rect at, bool keepsOff)
    {
        foreach (var part in _fixed)
        {
            if (part.Overlaps(at))
                return false;
        }
        if (!keepsOff)
            return true;
        foreach (var column in _columns)
        {
            if (column.Overlaps(at))
                return false;
        }
        return true;
    }

    private static Rect Offset(Rect bounds, Vector2 shift) =>
        bounds with
        {
            X = bounds.X + shift.X,
            Y = bounds.Y + shift.Y,
        };

    /// <summary>How far a rectangle has to move to lie inside another, which it fits.</summary>
    private static Vector2 Inside(Rect bounds, Rect room) =>
        new(Slide(bounds.X, bounds.Width, room.X, room.Width), Slide(bounds.Y, bounds.Height, room.Y, room.Height));

    /// <summary>
    /// Whether a rectangle lies inside another, to a hair: one slid to the edge of the screen and then round something
    /// may end a rounding error short of it, which in a corner, where every way round keeps one side on an edge, left it
    /// nowhere to go.
    /// </summary>
    private static bool IsInside(Rect bounds, Rect room) => Inside(bounds, room).LengthSquared() < Hair * Hair;

    private static float Slide(float start, float length, float roomStart, float roomLength) =>
        start < roomStart ? roomStart - start
        : start + length > roomStart + roomLength
            ? MathF.Max(roomStart + roomLength - start - length, roomStart - start)
        : 0;
}
