namespace Veltrane.Harness;

/// <summary>
/// The red rings on the ground where a blow or a bomb is about to land, as a player sees them: each from the moment its
/// attack takes aim until what it lets go of bursts, or until the attack is broken off or its attacker falls before that.
/// </summary>
/// <param name="reaction">Seconds that the player takes to see a new ring and start to leave it.</param>
public sealed class RedRings(double reaction = 0.5) : INotificationObserver, IDisposable
{
    /// <summary>Each ring by the attacker while it aims, and by what it threw once that is on its way.</summary>
    private readonly Dictionary<ILocationObject, (MPoint Centre, float Metres, double From, double Until)> _rings = [];

    /// <summary>Begins to watch; <see cref="Dispose"/> ends it.</summary>
    public RedRings Watch()
    {
        NotificationCenter.AddObserver(this);
        return this;
    }

    public void Dispose() => NotificationCenter.RemoveObserver(this);

    /// <summary>The centre and radius of a ring that the player stands in, or within some metres of, if any.</summary>
    public (MPoint Centre, float Metres)? Under(MPoint here, float clearance = 0)
    {
        foreach (var (owner, ring) in _rings.ToList())
        {
            if (ring.Until < Time.RealSeconds)
                _rings.Remove(owner);
            else if (
                ring.From <= Time.RealSeconds
                && MathF.Sqrt(ring.Centre.SqDistance(here))
                    < (ring.Metres + clearance) * Globals.Configs.Units.UnitsPerMeter
            )
                return (ring.Centre, ring.Metres);
        }
        return null;
    }

    public void OnNotification(object sender, INotification notification)
    {
        switch (notification)
        {
            case NotificationLockTarget { TargetPoint: { } centre, IndicatorConfig: { } indicator } aim:
                _rings[aim.LocationObject] = (
                    centre,
                    indicator.IndicatorRadius / (float)Globals.Configs.Units.UnitsPerMeter,
                    Time.RealSeconds + reaction,
                    double.MaxValue
                );
                break;
            // An attack broken off before it lets go takes its ring with it; one that has let go has left its ring to
            // what it threw.
            case NotificationUnlockTargetPosition { LocationObject: var owner }:
                _rings.Remove(owner);
                break;
            // The thrown thing takes the ring with it, and the ring is gone as it bursts, though the thrower may aim
            // again before that, or, its target fallen, never.
            case NotificationSpawnProjectile { SourceLocationObject: var thrower, DurationSq: var flightSq } spawn
                when _rings.Remove(thrower, out var ring) && !spawn.ProjectileLocationObject.IsSuspended:
                var flight = Math.Sqrt(flightSq) / Globals.Configs.Units.TicksPerSecond;
                _rings[spawn.ProjectileLocationObject] = ring with { Until = Time.RealSeconds + flight };
                break;
            // A ring goes with the end of what it belongs to: an attacker killed while it aims, or a thing thrown that
            // has burst, even one that burst before its throw was told, which takes the ring with it at once.
            case LocationObjectSuspendNotification { LocationObject.Id: var gone }:
                foreach (var owner in _rings.Keys.Where(owner => owner.Identity.Id == gone).ToList())
                    _rings.Remove(owner);
                break;
        }
    }
}
