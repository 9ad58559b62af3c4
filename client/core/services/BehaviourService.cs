/*
 * Keeps two sets of attackers, all of them and those whose target is the player, by following
 * interaction changes in the current location. Initialize only subscribes to location entry;
 * entering clears the old state, scans the objects present and then listens for changes. An object
 * that stops attacking is first staged with the current tick and leaves the sets later, in
 * UpdateService, while a suspended one leaves at once. Close and the exit to the world map forget
 * everything.
 */
namespace Veltrane.Client.Core;

/// <summary>Knows who in the location is attacking, and who is attacking the player.</summary>
/// <remarks>An attacker stays counted for a few ticks after it stops, so that a fight outlasts the pause between blows.</remarks>
public sealed class BehaviourService : AbstractService
{
    /// <summary>
    /// Last seen calm at tick 100, an attacker is still counted at 109 and is released by the first
    /// update from 110 on.
    /// </summary>
    private const long CalmDownTicks = 10;

    private readonly HashSet<ILocationObject> _aggressiveObjects = [];
    private readonly HashSet<ILocationObject> _aggressiveObjectsToPlayer = [];

    /// <summary>The tick at which each object was last seen not attacking.</summary>
    private readonly Dictionary<ILocationObject, long> _stagedNotAggressiveObjects = [];

    private NotificationListener? _userListener;
    private NotificationListener? _locationListener;

    public event Action<ILocationObject>? LocationObjectBecameAggressive;

    public event Action<ILocationObject>? LocationObjectBecameAggressiveToPlayer;

    public event Action? NoAggressiveLocationObjects;

    /// <summary>The set itself, so that walking it in every frame allocates nothing. Do not change it.</summary>
    public HashSet<ILocationObject> AggressiveObjectsToPlayer => _aggressiveObjectsToPlayer;

    public bool IsObjectAggressive(ILocationObject locationObject, bool toPlayer) =>
        Attackers(toPlayer).Contains(locationObject);

    public bool IsAnyObjectAggressive(bool toPlayer) => Attackers(toPlayer).Count > 0;

    public override void Initialize() => Services.Bus.Subscribe<EventEnterLocation>(OnEnterLocation);

    public override void Close()
    {
        Forget();
        Services.Bus.Unsubscribe<EventEnterLocation>(OnEnterLocation);
    }

    public override void UpdateService()
    {
        var hasAttackerCalmedDown = false;
        foreach (var (locationObject, calmSince) in _stagedNotAggressiveObjects)
        {
            if (Services.Game.Ticks - calmSince < CalmDownTicks)
                continue;

            // The compound operator does not short-circuit, so Release runs for each object that
            // is due, even after an earlier one has returned true.
            hasAttackerCalmedDown |= Release(locationObject);
            // Removing an entry does not invalidate a dictionary's enumerator in modern .NET, so
            // the walk needs no copy.
            _stagedNotAggressiveObjects.Remove(locationObject);
        }

        // Release returns false for a staged object that was not attacking, so the event needs a
        // real attacker to have left and none to remain.
        if (hasAttackerCalmedDown && _aggressiveObjects.Count == 0)
            NoAggressiveLocationObjects?.Invoke();
    }

    private HashSet<ILocationObject> Attackers(bool toPlayer) =>
        toPlayer ? _aggressiveObjectsToPlayer : _aggressiveObjects;

    private void OnEnterLocation(EventEnterLocation entry)
    {
        // Comes first, so that the scan below starts from empty sets and the old location's
        // listener is silent.
        Forget();
        NotificationListener.Resubscribe(ref _userListener, Services.Game.User, OnUserNotification);
        // An attack already under way may bring no further change to listen for, so it is picked
        // up here, and its events are raised as for a new one.
        foreach (var locationObject in Services.Game.Location.LocationObjects)
            Process(locationObject);
        NotificationListener.Resubscribe(ref _locationListener, Services.Game.Location, OnLocationNotification);
    }

    private void OnUserNotification(INotificationContainer container)
    {
        if (container.Has<NotificationExitToGlobalMap>())
            Forget();
    }

    private void OnLocationNotification(INotificationContainer container)
    {
        var sawSuspension = false;
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationInteractionChanged changed)
            {
                Process(changed.Owner);
            }
            else if (notification is LocationObjectSuspendNotification suspended)
            {
                Release(suspended.LocationObject);
                sawSuspension = true;
            }
        }

        if (sawSuspension && _aggressiveObjectsToPlayer.Count == 0)
            NoAggressiveLocationObjects?.Invoke();
    }

    private void Process(ILocationObject locationObject)
    {
        if (locationObject.Interaction is not DamageInteraction { Target: { } target })
        {
            // Each calm sighting overwrites the tick and restarts the wait: calm at 100 and again
            // at 105 means release at 115, not at 110.
            _stagedNotAggressiveObjects[locationObject] = Services.Game.Ticks;
            return;
        }

        // An attacker that turns from the player to someone else must leave the player's set; it
        // is added back below only if the new target is the player.
        Release(locationObject);
        // A leftover calm tick would make UpdateService release an object that is attacking again.
        _stagedNotAggressiveObjects.Remove(locationObject);
        _aggressiveObjects.Add(locationObject);
        LocationObjectBecameAggressive?.Invoke(locationObject);
        if (target.IsPlayer)
        {
            _aggressiveObjectsToPlayer.Add(locationObject);
            LocationObjectBecameAggressiveToPlayer?.Invoke(locationObject);
        }
    }

    /// <summary>Stops counting an object as an attacker, and says whether it was one.</summary>
    private bool Release(ILocationObject locationObject)
    {
        // Whatever is in this set is also in the other, so the second removal alone tells whether
        // the object was an attacker.
        _aggressiveObjectsToPlayer.Remove(locationObject);
        return _aggressiveObjects.Remove(locationObject);
    }

    /// <summary>
    /// Raises no event, so subscribers are not told that the attackers are gone. The null checks
    /// let it run before any location has been entered.
    /// </summary>
    private void Forget()
    {
        _userListener?.StopListen();
        _locationListener?.StopListen();
        _userListener = _locationListener = null;
        _aggressiveObjects.Clear();
        _aggressiveObjectsToPlayer.Clear();
        _stagedNotAggressiveObjects.Clear();
    }
}
