namespace Veltrane.Client.UI;

/// <summary>The time that is left, floating over somebody who is on the way.</summary>
public abstract class TravellerMapUi<TView> : AnchoredUiElement
    where TView : MapPathView
{
    [Setting]
    internal Label _label = null!;

    [Setting]
    internal SceneObject _visual = null!;

    private TView? _view;
    private long _oldSecondsLeft = long.MinValue;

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
