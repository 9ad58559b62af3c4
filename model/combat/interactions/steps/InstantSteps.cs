namespace Veltrane.Model.Combat;

/// <summary>Runs a bonus script.</summary>
public sealed class InteractionBonus(
    ILocationObject owner,
    BonusConfig? bonus,
    ILocationObject? target = null,
    DamageHitContext? hitContext = null,
    Item? item = null
) : Interaction(owner, target, item)
{
    protected override void Process(long now) => bonus.Run(Owner, Target, hit: hitContext);
}

/// <summary>Lets the owner pass through walls, or stops it from doing so.</summary>
public sealed class InteractionSetNoclip(ILocationObject owner, bool ignorePhysics) : Interaction(owner)
{
    protected override void Process(long now) => Owner.PhysicsContainer.IgnorePhysics = ignorePhysics;
}

/// <summary>Kills the owner, as when a projectile lands.</summary>
public sealed class InteractionSuicide(ILocationObject owner, ILocationObject? target, Item? item)
    : Interaction(owner, target, item)
{
    protected override void Process(long now) => Owner.Suspend();
}
