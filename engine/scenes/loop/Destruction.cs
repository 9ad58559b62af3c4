namespace Veltrane.Engine.Scenes;

/// <summary>What is waiting to be destroyed, soonest first and otherwise in the order of asking.</summary>
internal static class Destruction
{
    private static readonly PriorityQueue<EngineObject, (double Due, long Turn)> Waiting = new();
    private static long _turn;

    // A delay that is not a number counts as none: it would head the queue, never be due, and hold up all the rest.
    public static void Schedule(EngineObject doomed, float afterSeconds) =>
        Waiting.Enqueue(doomed, (Time.PreciseSeconds + float.MaxNumber(0, afterSeconds), _turn++));

    public static void Run()
    {
        while (Waiting.TryPeek(out _, out var next) && next.Due <= Time.PreciseSeconds)
            EngineLog.Guard(static doomed => doomed.DestroyNow(), Waiting.Dequeue());
    }

    public static void Reset() => Waiting.Clear();
}
