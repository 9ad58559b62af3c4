namespace Veltrane.Model.World;

/// <summary>How an object leaves its location.</summary>
[Flags]
public enum SuspendMode
{
    /// <summary>It just goes.</summary>
    None = 1,

    /// <summary>It is killed, which runs its death bonus.</summary>
    Kill = 2,

    /// <summary>It goes as one that died, its death bonus having run already.</summary>
    Death = 4,

    /// <summary>It is taken down, which runs its pack bonus.</summary>
    Pack = 8,

    /// <summary>The next object of its template takes its place.</summary>
    CreateNext = 16,
}
