namespace Veltrane.Engine.Tests;

/// <summary>The hand-driven clock that headless runs and journeys keep time by.</summary>
public sealed class ManualClockTests : EngineTest
{
    [Fact]
    public void Pending_timers_ring_in_the_order_they_fall_due_and_cost_a_frame_nothing_while_they_wait()
    {
        List<string> rung = [];
        // Set from another thread, as a background task waiting with a time limit does.
        var setter = new Thread(() =>
        {
            Time.Clock.CreateTimer(_ => rung.Add("late"), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
            Time.Clock.CreateTimer(_ => rung.Add("soon"), null, TimeSpan.FromSeconds(2), Timeout.InfiniteTimeSpan);
        });
        setter.Start();
        setter.Join();
        Host.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(0.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Host.Run(1);
        Assert.Equal(["soon"], rung);
        Host.Run(30);
        Assert.Equal(["soon", "late"], rung);
    }
}
