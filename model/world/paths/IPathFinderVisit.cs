namespace Veltrane.Model.World;

/// <summary>Keeps, on behalf of a wave, the record of where it has been.</summary>
public interface IPathFinderVisit<in T>
{
    bool IsVisit(T node);

    /// <summary>Whether the node may be queued now.</summary>
    bool Open(T node);
}
