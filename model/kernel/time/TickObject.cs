namespace Veltrane.Model.Kernel;

/// <summary>The base of everything that acts at a model time: it runs once when due, and must ask to run again.</summary>
public abstract class TickObject : ITickObject, IEncodable
{
    /// <summary>The <see cref="TickAt"/> of an object that has nothing scheduled.</summary>
    public const long Never = -1;

    /// <summary>A <see cref="TickAt"/> that is due at any time.</summary>
    public const long EveryTick = 0;

    protected TickObject() { }

    protected TickObject(IDecoder decoder)
    {
        TickAt = decoder.DecodeLongOrDefault("TickAt", Never);
        IsSuspended = decoder.DecodeBoolOrDefault("IsSuspended");
    }

    /// <summary>How many objects this process has suspended: one who counted the same has seen none suspended since.</summary>
    public static long Suspensions { get; private set; }

    public long TickAt { get; set; } = Never;
    public bool IsSuspended { get; private set; }

    /// <summary>The schedule that a save holds.</summary>
    protected virtual long SavedTickAt => TickAt;

    /// <summary>Runs the object if it is due. Whether a suspended object is still ticked is up to its owner.</summary>
    public void Tick(long now)
    {
        if (TickAt < 0 || now < TickAt)
            return;
        TickAt = Never;
        Process(now);
    }

    public virtual void Suspend()
    {
        if (IsSuspended)
            return;
        IsSuspended = true;
        Suspensions++;
        NotificationCenter.AddNotification(this, new NotificationObjectSuspended());
    }

    public virtual void Encode(IEncoder encoder)
    {
        if (SavedTickAt >= 0)
            encoder.Encode("TickAt", SavedTickAt);
        encoder.EncodeIfTrue("IsSuspended", IsSuspended);
    }

    protected abstract void Process(long now);
}
