namespace Veltrane.Model.World;

/// <summary>Work that the model leaves for a later frame of the main thread, where nothing can race with it.</summary>
public static class MainThreadQueue
{
    private static readonly Queue<Action> Pending = [];

    public static void Post(Action work) => Pending.Enqueue(work);

    /// <summary>Runs what was posted before this call, and says whether there was any. The client calls it once a frame.</summary>
    public static bool RunPending()
    {
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var work); i++)
            work();
        return count > 0;
    }

    public static void Clear() => Pending.Clear();
}
