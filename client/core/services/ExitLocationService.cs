/*
 * Joins two conditions for leaving: a flag that scripts can set, and a fight check made afresh at
 * each query from the attackers that BehaviourService counts. Entering a location or exiting to
 * the map turns the flag on again.
 */
namespace Veltrane.Client.Core;

/// <summary>Decides whether the player may leave for the world map: not with an attacker near, nor against a script.</summary>
public sealed class ExitLocationService : AbstractService
{
    private readonly BehaviourService _behaviourService;
    private readonly ModelService _model;
    private readonly IServiceBus _bus;
    private readonly UserListener _userListener;
    private bool _enabled = true;

    public ExitLocationService(BehaviourService behaviourService, ModelService model, IServiceBus bus)
    {
        (_behaviourService, _model, _bus) = (behaviourService, model, bus);
        // Or-ing can only turn the flag on; a notification without an exit leaves a script's ban
        // in place.
        _userListener = new(container => _enabled |= container.Has<NotificationExitToGlobalMap>());
    }

    public bool IsExitEnabled => _enabled && !IsAvatarInFight();

    /// <summary>Holds until the next location is entered or left.</summary>
    public void EnableExit(bool enable) => _enabled = enable;

    public bool IsAvatarInFight()
    {
        if (_model.Game.CurrentAvatar is not { } avatar)
            return false;

        // Comparing squares spares a square root. With a setting of 5 an attacker counts below 25,
        // so one exactly 5 away does not.
        long distance = Globals.Configs.GlobalMap.ExitMapMinAgroDistance;
        foreach (var attacker in _behaviourService.AggressiveObjectsToPlayer)
        {
            if (attacker.Position.SqDistance(avatar.Position) < distance * distance)
                return true;
        }
        return false;
    }

    public override void Reset()
    {
        _userListener.StartListen();
        _bus.Subscribe<EventEnterLocation>(OnEnterLocation);
    }

    private void OnEnterLocation(EventEnterLocation entry) => _enabled = true;
}
