namespace Veltrane.Client.UI;

/// <summary>A piece of a slot's icon that is shown while something holds for the slot.</summary>
public abstract class MapSlotUIPart : Component
{
    [Setting]
    internal SceneObject[] _toggleObjects = [];

    private MapSlot? _mapSlot;

    public virtual void SetSlot(MapSlot slot) => Refresh(_mapSlot = slot);

    /// <summary>Brings the piece up to date, and says whether it is to be shown.</summary>
    protected abstract bool UpdateFor(MapSlot slot);

    protected override void LateUpdate()
    {
        if (_mapSlot.IsAlive())
            Refresh(_mapSlot);
    }

    private void Refresh(MapSlot slot) => _toggleObjects.SetActive(UpdateFor(slot));
}

/// <summary>A piece that counts down.</summary>
public abstract class MapSlotUICountdown : MapSlotUIPart
{
    private long? _shownSeconds;

    protected abstract Label Timer { get; }

    /// <summary>None hides the piece.</summary>
    protected abstract long? SecondsLeft(MapSlot slot);

    protected override bool UpdateFor(MapSlot slot)
    {
        if (SecondsLeft(slot) is not { } seconds)
            return false;

        if (seconds != _shownSeconds)
            (Timer.Text, _shownSeconds) = (MapTime.Clock(seconds), seconds);
        return true;
    }
}

/// <summary>How long the player's corpse will lie here.</summary>
public sealed class MapSlotUICorpse : MapSlotUICountdown
{
    [Setting]
    internal Label _corpseTimer = null!;

    protected override Label Timer => _corpseTimer;

    protected override long? SecondsLeft(MapSlot slot) =>
        slot.Key == Services.Game.User.AvatarCorpseSlotId && MapTime.CorpseExpiry is { } end
            ? MapTime.SecondsUntil(end)
            : null;
}

/// <summary>How long the slot stays open.</summary>
public sealed class MapSlotUITimer : MapSlotUICountdown
{
    [Setting]
    internal Label _timer = null!;

    protected override Label Timer => _timer;

    protected override long? SecondsLeft(MapSlot slot) =>
        slot.SlotInfo is { } info && MapTime.SecondsLeft(info.MapSlotConfig) is > 0 and var seconds ? seconds : null;
}

/// <summary>Shown where the horde comes from.</summary>
public sealed class MapSlotUIHorde : MapSlotUIPart
{
    [Setting]
    internal SceneObject? _hordeTimerContainer;

    protected override bool UpdateFor(MapSlot slot) => Services.Game.User.Horde.SlotId == slot.Key;

    protected override void OnCreate() => _hordeTimerContainer?.Active = false;
}

/// <summary>The colour of the slot's danger.</summary>
public sealed class MapSlotUIMarker : MapSlotUIPart
{
    [Setting]
    internal Image _marker = null!;

    public override void SetSlot(MapSlot slot)
    {
        _marker.Color = slot.GetMarkerColor();
        base.SetSlot(slot);
    }

    protected override bool UpdateFor(MapSlot slot) => _marker.Color != UIConsts.Transparent;
}
