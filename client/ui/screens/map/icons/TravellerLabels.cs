namespace Veltrane.Client.UI;

/// <summary>The time that is left, floating over somebody who is on the way.</summary>
/// <remarks>
/// The traveller sets out from under a place's name and may pass through the names of the places on its way, so its time
/// stands over the traveller; over the name, the part of the HUD or the pointer on the border that it would lie on, while
/// the traveller passes under that; or under the traveller.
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

    private TView? _view;
    private long _oldSecondsLeft = long.MinValue;
    private MapSlotUi[] _icons = [];

    /// <summary>What the HUD draws over the map: the time goes round it as it goes round a name.</summary>
    private Graphic[] _hud = [];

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
            _hud = MapHud.Find(Transform);
        var tag = _visual.RectTransform;
        Stand(tag, _above);
        if (PlaceUnder(tag.ScreenBounds) is not { } over)
            return;

        // Over what it would lie on, unless that takes it off the top of the screen.
        var pixels = tag.Rect.Height > 0 ? tag.ScreenBounds.Height / tag.Rect.Height : 1;
        Stand(tag, _above + (over.Y + over.Height - tag.ScreenBounds.Y) / pixels + _gap);
        if (PlaceUnder(tag.ScreenBounds) is null && tag.ScreenBounds.Y + tag.ScreenBounds.Height <= Display.Height)
            return;

        Stand(tag, -_below);
        if (PlaceUnder(tag.ScreenBounds) is not { } under)
            return;

        Stand(tag, -_below - (tag.ScreenBounds.Y + tag.ScreenBounds.Height - under.Y) / pixels - _gap);
        if (PlaceUnder(tag.ScreenBounds) is not null)
            Stand(tag, _above);
    }

    /// <summary>Above the traveller's point by so much, or under it when less than 0.</summary>
    private static void Stand(RectTransform tag, float height)
    {
        tag.AnchorMin = tag.AnchorMax = new(0.5f, 0.5f);
        tag.Pivot = new(0.5f, height >= 0 ? 0 : 1);
        tag.AnchoredPosition = new(0, height);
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
