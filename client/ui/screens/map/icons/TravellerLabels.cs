namespace Veltrane.Client.UI;

/// <summary>The time that is left, floating over somebody who is on the way.</summary>
/// <remarks>
/// The traveller sets out from under a place's name and may pass through the names of the places on its way, so its time
/// stands over the traveller; over the name, the part of the HUD or the pointer on the border that it would lie on, while
/// the traveller passes under that; or under the traveller. The edge of the screen is one more thing that it keeps off.
/// </remarks>
public abstract class TravellerMapUi<TView> : AnchoredUiElement
    where TView : MapPathView
{
    [Setting]
    internal Label _label = null!;

    [Setting]
    internal SceneObject _visual = null!;

    /// <summary>How far the time stands over the traveller's point, and under it.</summary>
    [Setting]
    internal float _above;

    [Setting]
    internal float _below;

    /// <summary>Kept between the time and a place's name.</summary>
    [Setting]
    internal float _gap;

    /// <summary>How many things in a row it goes round on either side of the traveller before it gives up that side.</summary>
    private const int MostClimbs = 4;

    private const float EdgeTolerance = 0.01f;

    private TView? _view;
    private long _oldSecondsLeft = long.MinValue;
    private MapSlotUi[] _icons = [];

    /// <summary>What the HUD draws over the map: the time goes round it as it goes round a name.</summary>
    private Graphic[] _hud = [];
    private TopPanel? _topBar;

    /// <summary>None while nobody is on the way.</summary>
    protected abstract long? SecondsLeft { get; }

    public override Vector3 GetAnchoredPosition() =>
        (_view ??= Stage.Find<TView>())?.Transform.Position ?? Vector3.Zero;

    protected override void LateUpdate()
    {
        _visual.Active = SecondsLeft is not null;
        if (SecondsLeft is not { } seconds)
            return;

        UpdateRectPosition();
        if (seconds != _oldSecondsLeft)
            _label.Text = MapTime.ShortClock(_oldSecondsLeft = seconds);
        Place();
    }

    private void Place()
    {
        if (_icons is [])
            _icons = [.. Stage.FindAll<MapSlotUi>()];
        if (_hud is [] || !_hud[0].IsAlive())
            (_hud, _topBar) = (MapHud.Find(Transform), Stage.Find<TopPanel>());
        var tag = _visual.RectTransform;
        // While the traveller is in view its time is too, and whole; once it has gone out of view, so may its time.
        var seen = new Rect(0, 0, Display.Width, Display.Height).Contains(Transform.Position.XY);
        if (Climb(tag, _above, seen) || Climb(tag, -_below, seen))
            return;

        // Nowhere clear: over the traveller, or under it where the edge of the screen would cut it over.
        Stand(tag, _above, seen);
        if (IsCut(tag.ScreenBounds, seen))
            Stand(tag, -_below, seen);
    }

    /// <summary>
    /// Over the traveller, or under it, and then over (or under) each thing that it would lie on in turn, as long as the
    /// edge of the screen does not cut it: whether it found a clear place.
    /// </summary>
    private bool Climb(RectTransform tag, float height, bool seen)
    {
        var up = height >= 0;
        Stand(tag, height, seen);
        for (var tries = 0; tries < MostClimbs; tries++)
        {
            var bounds = tag.ScreenBounds;
            if (IsCut(bounds, seen))
                return false;
            if (PlaceUnder(bounds) is not { } under)
                return true;
            var pixels = tag.Rect.Height > 0 ? bounds.Height / tag.Rect.Height : 1;
            height += up ? (under.YMax - bounds.Y) / pixels + _gap : -(bounds.YMax - under.Y) / pixels - _gap;
            Stand(tag, height, seen);
        }
        return false;
    }

    /// <summary>Whether the edge of the screen cuts the time, or hides it while the traveller is in view.</summary>
    private static bool IsCut(Rect tag, bool seen)
    {
        // A hair's room for the rounding of a slide to the edge.
        var screen = new Rect(0, 0, Display.Width, Display.Height).Expanded(EdgeTolerance);
        if (tag.Intersect(screen) == tag)
            return false;
        return seen || tag.Overlaps(new Rect(0, 0, Display.Width, Display.Height));
    }

    /// <summary>
    /// Above the traveller's point by so much, or under it when less than 0; where the side of the screen would cut it,
    /// slid along inside while the traveller is in view, and out after it once it has gone.
    /// </summary>
    private static void Stand(RectTransform tag, float height, bool seen)
    {
        tag.AnchorMin = tag.AnchorMax = new(0.5f, 0.5f);
        tag.Pivot = new(0.5f, height >= 0 ? 0 : 1);
        tag.AnchoredPosition = new(0, height);
        var bounds = tag.ScreenBounds;
        var pixels = tag.Rect.Width > 0 ? bounds.Width / tag.Rect.Width : 1;
        var slide =
            bounds.X < 0 && bounds.XMax > 0 ? (seen ? -bounds.X : -bounds.XMax)
            : bounds.XMax > Display.Width && bounds.X < Display.Width
                ? (seen ? Display.Width - bounds.XMax : Display.Width - bounds.X)
            : 0;
        if (slide != 0)
            tag.AnchoredPosition = new(slide / pixels, height);
    }

    /// <summary>The name, times and buttons of a place that the time would lie on.</summary>
    private Rect? PlaceUnder(Rect tag)
    {
        foreach (var icon in _icons)
        {
            if (
                icon.IsAlive()
                && icon._content.ActiveInHierarchy
                && icon._hintPivot?.Transform.Parent is RectTransform column
                && column.ScreenBounds is var bounds
                && bounds.Overlaps(tag)
            )
                return bounds;
        }
        foreach (var part in _hud)
        {
            if (MapHud.IsShown(part) && part.RectTransform.ScreenBounds is var bounds && bounds.Overlaps(tag))
                return bounds;
        }
        if (MapHud.TopBar(_topBar) is { } bar && bar.Overlaps(tag))
            return bar;
        // The pointers on the border stand where their bearings put them, as a place's name goes round them. By index: a
        // read-only list's enumerator would be boxed in every frame.
        var pointers = AbstractWorldMapPointer.Around;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].IsShown && pointers[i].ScreenBounds is var bounds && bounds.Overlaps(tag))
                return bounds;
        }
        return null;
    }
}

/// <summary>The time until the player arrives.</summary>
public sealed class AvatarMapUi : TravellerMapUi<MapAvatarView>
{
    protected override long? SecondsLeft => MapClientLib.IsMoving ? MapClientLib.SecondsToArrival : null;
}

/// <summary>The time until the horde's next wave arrives.</summary>
public sealed class HordeMapUi : TravellerMapUi<MapHordeView>
{
    protected override long? SecondsLeft =>
        Services.Game.User.Horde is { IsHordeActive: true } horde ? horde.GetMovementEndTime() : null;
}
