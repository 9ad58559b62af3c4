using System.Collections.Concurrent;

namespace Veltrane.Engine.Scenes;

/// <summary>The thread that runs the frames, and the way for other threads to hand it work.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int _id = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _id;

    /// <summary>Runs the work at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action work) => Posted.Enqueue(work);

    internal static void RunPosted()
    {
        _id = Environment.CurrentManagedThreadId;
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var work); due--)
            EngineLog.Guard(work);
    }

    internal static void Reset()
    {
        _id = Environment.CurrentManagedThreadId;
        Posted.Clear();
    }
}
