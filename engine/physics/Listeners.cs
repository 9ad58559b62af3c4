namespace Veltrane.Engine.Physics;

/// <summary>Delivers the notices of physics to components, any of which may fail or destroy those concerned.</summary>
internal static class Listeners
{
    public static void Tell<T>(Component beside, Collider other, Action<T, Collider> notice)
        where T : class
    {
        if (!beside.IsAlive())
            return;
        using var audience = Scratch<T>.Rent();
        foreach (var listener in beside.GetAll(audience.Items))
            if (listener.IsAlive() && other.IsAlive())
                EngineLog.Guard(static call => call.notice(call.listener, call.other), (notice, listener, other));
    }
}
