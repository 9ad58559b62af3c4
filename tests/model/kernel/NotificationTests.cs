/*
 * Checks how NotificationCenter hands posted notifications to listeners and observers. Post queues
 * a note under its sender, and FireAll delivers the queue to listeners in one batch per sender,
 * while observers hear each note at the moment of posting. What is heard lands in _heard, whose
 * order the tests compare. Two tests use garbage collection to show which objects the hub lets go.
 */
using System.Runtime.CompilerServices;

namespace Veltrane.Model.Tests;

public sealed class NotificationTests : ModelTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Senders_are_delivered_in_the_order_of_their_first_posting_each_in_one_batch()
    {
        Listen("a");
        // Listen has already started this listener; starting it again must not make it hear b
        // twice.
        Listen("b").StartListen();

        Post("b", "1");
        Post("a", "2");
        Post("b", "3");
        Assert.Empty(_heard);
        NotificationCenter.FireAll();

        Assert.Equal(["b:13", "a:2"], _heard);
    }

    [Fact]
    public void What_a_listener_posts_goes_out_in_a_further_pass_of_the_same_delivery()
    {
        // Declared before the assignment because the callback refers to the listener it belongs
        // to.
        NotificationListener? once = null;
        once = Listen(
            "a",
            () =>
            {
                once!.Dispose();
                Post("a", "2");
                // A call from inside a delivery does not deliver on the spot, or a:2 would come
                // before the second a:1. The outer call picks up the new note in a further pass.
                NotificationCenter.FireAll();
            }
        );
        Listen("a");

        Post("a", "1");
        NotificationCenter.FireAll();

        Assert.Equal(["a:1", "a:1", "a:2"], _heard);
    }

    [Fact]
    public void A_failing_listener_costs_nobody_else_a_notification()
    {
        Listen("a", () => throw new InvalidOperationException("first"));
        Listen("a", () => Post("c", "3"));
        Listen("b", () => throw new InvalidOperationException("second"));
        Listen("c");
        Post("a", "1");
        Post("b", "2");

        // The first error is thrown once the current pass is complete, and the second is only
        // logged. The note for c, posted during that pass, stays queued for the next FireAll.
        AssertFails("first", NotificationCenter.FireAll);
        Assert.Equal(["a:1", "a:1", "b:2"], _heard);
        Assert.Contains("second", Assert.Single(game.TakeErrors()));

        NotificationCenter.FireAll();
        Assert.Equal("c:3", _heard[^1]);
    }

    [Fact]
    public void A_listener_can_leave_all_its_targets_at_once()
    {
        var listener = Listen("a");
        NotificationCenter.AddListener("b", listener);

        NotificationCenter.RemoveAllListeners(listener);
        Post("a", "1");
        Post("b", "2");
        NotificationCenter.FireAll();

        Assert.Empty(_heard);
    }

    // The targets that windows leave when they close would otherwise stay reachable for the whole run.
    [Fact]
    public void A_target_that_a_listener_left_with_all_the_others_is_not_kept_alive()
    {
        var target = ListenAndLeave();
        GC.Collect();

        Assert.False(target.TryGetTarget(out _));
    }

    [Fact]
    public void An_observer_hears_at_once_and_is_not_kept_alive_by_the_hub()
    {
        ObserveOnePosting();
        GC.Collect();
        Post("a", "2");

        Assert.Equal(["1"], _heard);
    }

    private static void Post(string sender, string text) => NotificationCenter.AddNotification(sender, new Note(text));

    /// <summary>
    /// Kept out of line so that no local of the calling test still holds the observer when the
    /// collector runs. KeepAlive does the opposite job: it holds the observer until the first note
    /// has been posted.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ObserveOnePosting()
    {
        var observer = new Observer(_heard);
        NotificationCenter.AddObserver(observer);
        Post("a", "1");
        GC.KeepAlive(observer);
    }

    /// <summary>
    /// Returns only a weak reference and is not inlined, so a target that survives the collection
    /// must be held by the hub.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> ListenAndLeave()
    {
        var (target, listener) = (new object(), new NotificationListener(null, null));
        NotificationCenter.AddListener(target, listener);
        NotificationCenter.RemoveAllListeners(listener);
        return new(target);
    }

    private NotificationListener Listen(string sender, Action? then = null)
    {
        var listener = new NotificationListener(
            sender,
            batch =>
            {
                // Recorded before the callback runs, so a listener that throws still appears in
                // _heard. Names in one batch are joined: notes 1 and 3 from b give b:13.
                _heard.Add($"{sender}:{string.Concat(batch.List.Select(note => note.Name))}");
                then?.Invoke();
            }
        );
        listener.StartListen();
        return listener;
    }

    private sealed record Note(string Name) : INotification;

    private sealed class Observer(List<string> heard) : INotificationObserver
    {
        public void OnNotification(object sender, INotification notification) => heard.Add(notification.Name);
    }
}
