namespace Veltrane.Client.Core;

/// <summary>A part of the client that lives as long as the process and has a turn in every frame.</summary>
/// <remarks>
/// Every primary loading calls <see cref="Close"/>, <see cref="Initialize"/> and <see cref="Reset"/>, in that order,
/// so each must be safe as the very first call and safe to repeat. A constructor must not reach for the facade, which
/// is still being built.
/// </remarks>
public abstract class AbstractService
{
    public virtual bool IsUpdatedDuringCutscene => false;

    public virtual void Initialize() { }

    public virtual void UpdateService() { }

    public virtual void Reset() { }

    public virtual void Close() { }
}
