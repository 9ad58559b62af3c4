namespace Veltrane.Model.Combat;

/// <summary>One hit, as scripts receive it.</summary>
public sealed class DamageHitContext(ILocationObject? source, ILocationObject? target)
{
    public ILocationObject? Source => source;
    public ILocationObject? Target => target;

    /// <summary>Where the target stood when the attack was aimed; the origin until then.</summary>
    public MPoint LockTargetPosition { get; private set; }

    public void LockTarget(ILocationObject aimedAt) => LockTargetPosition = aimedAt.Position;
}
