using System.Diagnostics;

namespace Veltrane.Benchmarks;

/// <summary>Ways to time work on a machine that may be busy with other things.</summary>
internal static class Measure
{
    private const int WarmUps = 10;

    /// <summary>The median time of one call, in milliseconds.</summary>
    public static double Milliseconds(Action work, int samples = 100) => InTurns(samples, work)[0];

    /// <summary>The median times of several pieces of work, run in turns so that a busy spell slows them alike.</summary>
    public static double[] InTurns(int samples, params Action[] works)
    {
        var rounds = Enumerable.Range(0, WarmUps + samples).Select(_ => Array.ConvertAll(works, Once)).ToArray()[
            WarmUps..
        ];
        return [.. works.Select((_, i) => rounds.Select(round => round[i]).Order().ElementAt(samples / 2))];
    }

    /// <summary>The mean number of bytes that one call allocates on this thread once it is warm.</summary>
    public static double BytesAllocated(Action work, int calls = 100)
    {
        for (var i = 0; i < WarmUps; i++)
            work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>The time of a single call, in milliseconds.</summary>
    public static double Once(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
