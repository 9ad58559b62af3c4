namespace Veltrane.Model.Kernel;

/// <summary>Something that acts at a model time.</summary>
public interface ITickObject
{
    /// <summary>The tick at which the object next acts; negative when nothing is scheduled.</summary>
    long TickAt { get; set; }

    /// <summary>Whether the object was taken out of play.</summary>
    bool IsSuspended { get; }

    void Tick(long now);
    void Suspend();
}
