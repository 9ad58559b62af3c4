namespace Veltrane.Client.UI;

/// <summary>
/// Keeps what a place's icon says whole on the screen and off the HUD: while any of it is in view, it slides from under
/// its point as little as it takes to clear the edge of the screen and each part of the HUD.
/// </summary>
/// <remarks>The icon itself stays on its slot's point; only the column of its name, timers and buttons slides.</remarks>
[CallbackOrder(Update = 20)]
public sealed class MapIconKeeper : Component
{
    /// <summary>As many tries to clear the HUD, which stop a slide from going back and forth between two parts of it.</summary>
    private const int Tries = 4;

    [Setting]
    internal RectTransform _column = null!;

    /// <summary>Kept between the column and the edge of the screen or a part of the HUD.</summary>
    [Setting]
    internal float _margin;

    private Vector2? _home;
    private Graphic[] _hud = [];

    protected override void LateUpdate() => Keep();

    public void Keep()
    {
        _home ??= _column.AnchoredPosition;
        _column.AnchoredPosition = _home.Value;
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        if (_column.Rect.Height <= 0 || Drawn() is not { } bounds || !bounds.Overlaps(screen))
            return;

        var pixels = _column.ScreenBounds.Height / _column.Rect.Height;
        var margin = _margin * pixels;
        var room = new Rect(margin, margin, Display.Width - 2 * margin, Display.Height - 2 * margin);
        var shift = Inside(bounds, room);
        if (_hud is [] || !_hud[0].IsAlive())
            _hud = MapHud.Find();
        for (var i = 0; i < Tries && Covering(Offset(bounds, shift).Expanded(margin)) is { } part; i++)
        {
            // Round the part the shortest way that leaves the column inside the screen.
            var moved = Offset(bounds, shift);
            var clear = part.Expanded(margin);
            Vector2[] ways =
            [
                new(clear.X - (moved.X + moved.Width), 0),
                new(clear.X + clear.Width - moved.X, 0),
                new(0, clear.Y - (moved.Y + moved.Height)),
                new(0, clear.Y + clear.Height - moved.Y),
            ];
            var best = (Vector2?)null;
            foreach (var way in ways)
            {
                if (
                    Inside(Offset(moved, way), room) == Vector2.Zero
                    && (best is null || way.Length() < best.Value.Length())
                )
                    best = way;
            }
            if (best is null)
                break;
            shift += best.Value;
        }
        // The screen's rows run down, the interface's up.
        _column.AnchoredPosition = _home.Value + new Vector2(shift.X, -shift.Y) / pixels;
    }

    /// <summary>What the column draws, with a pin that stands out of it.</summary>
    private Rect? Drawn()
    {
        Rect? all = null;
        foreach (var graphic in _column.SceneObject.GetAllInChildren<Graphic>())
        {
            if (graphic.IsActiveAndEnabled && graphic.RectTransform.ScreenBounds is { IsEmpty: false } bounds)
                all = all?.Union(bounds) ?? bounds;
        }
        return all;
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

    private static float Slide(float start, float length, float roomStart, float roomLength) =>
        start < roomStart ? roomStart - start
        : start + length > roomStart + roomLength
            ? MathF.Max(roomStart + roomLength - start - length, roomStart - start)
        : 0;

    private Rect? Covering(Rect bounds)
    {
        foreach (var part in _hud)
        {
            if (MapHud.IsShown(part) && part.RectTransform.ScreenBounds is var drawn && drawn.Overlaps(bounds))
                return drawn;
        }
        return null;
    }
}
