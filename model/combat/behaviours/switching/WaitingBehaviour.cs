namespace Veltrane.Model.Combat;

/// <summary>Runs a default behaviour while it watches for a condition, then hands its holder over to the next behaviour.</summary>
public abstract class WaitingBehaviour(
    IHasLocationObject? model,
    BehaviourConfig config,
    BehaviourConfig? defaultBehaviour,
    IHasBehaviour owner
) : BaseBehaviour(model, config), IDisposable
{
    private Dictionary<string, int>? _triggers;

    /// <summary>What runs meanwhile.</summary>
    public BaseBehaviour? Behaviour { get; } = BehaviourFactory.Create(model, defaultBehaviour, owner);

    /// <summary>The tick at which the waiting began; -1 before the first.</summary>
    public long StartAt { get; private set; } = Never;

    /// <summary>The health against which damage is measured.</summary>
    protected int HealthBaseline { get; set; }

    protected static ILocationObject? Avatar => Game.Instance.CurrentAvatar;

    public void Dispose()
    {
        if (_triggers is not null)
            Game.Instance.OnTrigger -= OnTrigger;
        (Behaviour as IDisposable)?.Dispose();
    }

    protected sealed override void Process(long now)
    {
        TickAt = EveryTick;
        if (StartAt < 0)
        {
            StartAt = now;
            if (Actor is { } actor)
                OnStart(actor);
        }
        if (!TrySwitch(now))
            Behaviour?.Tick(now);
    }

    protected virtual void OnStart(ILocationObject actor) =>
        HealthBaseline = actor.Health < 1 ? actor.GetMaxHealth() : actor.Health;

    /// <returns>Whether the holder has been handed over.</returns>
    protected abstract bool TrySwitch(long now);

    protected void SwitchTo(BehaviourConfig? next, InteractionConfig? awakeInteraction)
    {
        if (awakeInteraction is not null && Actor is { } actor && Avatar is { } avatar)
            InteractionLib.Interact(new(actor, avatar, awakeInteraction));
        Dispose();
        owner.Behaviour = BehaviourFactory.Create(Model, next, owner);
    }

    /// <summary>Starts counting a game trigger down; of two counts for one trigger the later holds.</summary>
    protected void CountDown(TriggerWithCountConfig? trigger)
    {
        if (string.IsNullOrEmpty(trigger?.TriggerId))
            return;
        if (_triggers is null)
            Game.Instance.OnTrigger += OnTrigger;
        (_triggers ??= [])[trigger.TriggerId] = trigger.Count;
    }

    protected bool HasRunOut(TriggerWithCountConfig? trigger) =>
        trigger?.TriggerId is { } id && _triggers is not null && _triggers.TryGetValue(id, out var left) && left < 1;

    protected bool IsAvatarFartherThan(int distance) =>
        distance > 0 && Actor is { } actor && Avatar?.Position.SqDistance(actor.Position) > MathHelper.Square(distance);

    /// <summary>Whether the avatar is within a radius with no wall between.</summary>
    protected bool IsAvatarInSight(long radius) =>
        Actor is { } actor
        && Avatar is { } avatar
        && avatar.Position.SqDistance(actor.Position) < radius * radius
        && Grid is { } grid
        && PathStraight.CanStraight(avatar.Position, actor.Position, grid.WallMap);

    protected bool IsColliderTriggered(string? side) =>
        side is "AvatarIn" or "AvatarOut"
        && Actor is { } actor
        && Avatar is { } avatar
        && PhysicsLib.IsPointInCollider(avatar.Position, actor.Collider) == (side == "AvatarIn");

    /// <summary>The hit context of a switching bonus, through which it can reach the avatar.</summary>
    protected DamageHitContext? HitOnAvatar() => Actor is { } actor ? new(actor, Avatar) : null;

    private void OnTrigger(string triggerId, int count)
    {
        if (_triggers is not null && _triggers.ContainsKey(triggerId))
            _triggers[triggerId] -= count;
    }
}
