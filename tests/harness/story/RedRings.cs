namespace Veltrane.Harness;

/// <summary>
/// The red rings on the ground where a blow or a bomb is about to land, as a player sees them: each from the moment its
/// attack takes aim until a moment after it lets go, when the bomb has burst.
/// </summary>
/// <param name="reaction">Seconds that the player takes to see a new ring and start to leave it.</param>
public sealed class RedRings(double reaction = 0.5) : INotificationObserver, IDisposable
{
    private const double Afterwards = 1.5;

    private readonly Dictionary<ILocationObject, (MPoint Centre, float Metres, double From, double Until)> _rings = [];

    /// <summary>Begins to watch; <see cref="Dispose"/> ends it.</summary>
    public RedRings Watch()
    {
        NotificationCenter.AddObserver(this);
        return this;
    }

    public void Dispose() => NotificationCenter.RemoveObserver(this);

    /// <summary>The centre and radius of a ring that the player stands in, if any.</summary>
    public (MPoint Centre, float Metres)? Under(MPoint here)
    {
        foreach (var (owner, ring) in _rings.ToList())
        {
            if (ring.Until < Time.RealSeconds)
                _rings.Remove(owner);
            else if (
                ring.From <= Time.RealSeconds
                && MathF.Sqrt(ring.Centre.SqDistance(here)) < ring.Metres * Globals.Configs.Units.UnitsPerMeter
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
            case NotificationUnlockTargetPosition { LocationObject: var owner }
                when _rings.TryGetValue(owner, out var ring):
                _rings[owner] = ring with { Until = Time.RealSeconds + Afterwards };
                break;
            // A thrown bomb takes its ring with it, and the ring is gone as the bomb bursts, though the thrower, its
            // target fallen, may never aim again to let go of it.
            case NotificationSpawnProjectile { SourceLocationObject: var thrower, DurationSq: var flightSq }
                when _rings.TryGetValue(thrower, out var ring):
                var flight = Math.Sqrt(flightSq) / Globals.Configs.Units.TicksPerSecond;
                _rings[thrower] = ring with { Until = Math.Min(ring.Until, Time.RealSeconds + flight) };
                break;
        }
    }
}
