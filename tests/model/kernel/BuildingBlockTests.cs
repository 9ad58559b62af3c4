/*
 * Exercises the small parts the model is built from: ticking objects and their collection, integer
 * geometry, cell maps, pooled queues, key-value storage, typed lookups, renames and midnights.
 * Each test builds its own objects and calls them directly; where an announcement matters, it is
 * read back from the inherited game through Posted. The nested Alarm makes ticking visible by
 * handing each run to a delegate.
 */
using System.Collections;

namespace Veltrane.Model.Tests;

public sealed class BuildingBlockTests : ModelTest
{
    [Fact]
    public void A_tick_object_runs_once_when_due_and_does_not_make_up_missed_time()
    {
        var runs = new List<long>();
        // The initializer runs after the constructor, so 100 replaces the EveryTick set there.
        var alarm = new Alarm(runs.Add) { TickAt = 100 };
        AssertJson("{TickAt: 100}", JsonEncoder.ToJson(alarm));

        // 99 is too early, 250 is late yet gives a single run, and 251 gives none because the run
        // at 250 used up the due time.
        foreach (var now in (long[])[99, 250, 251])
            alarm.Tick(now);
        alarm.Suspend();
        alarm.Suspend();

        Assert.Equal([250], runs);
        Assert.Single(game.Posted<NotificationObjectSuspended>(alarm));
        AssertJson("{IsSuspended: 1}", JsonEncoder.ToJson(alarm));
    }

    [Fact]
    public void A_collection_ticks_on_past_a_member_that_removes_itself_and_skips_a_replaced_one()
    {
        var (collection, ran) = (new Collection<Alarm>(), "");
        var (old, successor) = (new Alarm(_ => ran += "old"), new Alarm(_ => ran += "successor"));
        // The first member is this alarm itself, so it leaves the list in the middle of the walk,
        // which must still reach the members behind it.
        collection.Add(new Alarm(_ => collection.RemoveAt(collection.First())));
        collection.Add(old);
        collection.Replace(old, successor);

        collection.Tick(1);

        Assert.Equal("successor", ran);
        // Replace keeps the old member in the list with its successor behind it, so it is Tick
        // that has to pass over the old one.
        Assert.Equal([old, successor], collection);
        Assert.Equal(
            [new NotificationCollectionReplace(old, successor)],
            game.Posted<NotificationCollectionReplace>(collection)
        );
    }

    [Fact]
    public void A_collection_lays_out_its_nodes_anew_keeping_its_members_their_order_and_their_removal()
    {
        var collection = new Collection<Alarm>();
        List<Alarm> alarms = [.. Enumerable.Range(0, 600).Select(_ => new Alarm(_ => { }))];
        foreach (var alarm in alarms)
            collection.Add(alarm);
        // The same alarm now stands at index 1 and at the end, which shows below that RemoveAt
        // takes the first occurrence and leaves the other.
        collection.Add(alarms[1]);
        var firstNode = collection.Items.First;

        collection.LayOutNodes();

        Assert.NotSame(firstNode, collection.Items.First);
        Assert.Equal([.. alarms, alarms[1]], collection);
        collection.RemoveAt(alarms[1]);
        Assert.Equal([alarms[0], .. alarms[2..], alarms[1]], collection);
        // Too few have come since.
        var laidOut = collection.Items.First;
        collection.LayOutNodes();
        Assert.Same(laidOut, collection.Items.First);
    }

    [Fact]
    public void Points_wrap_in_32_bits_and_divide_by_anything()
    {
        // The x difference is 2^31, which wraps to int.MinValue in 32 bits; its square, 2^62,
        // needs a 64-bit multiplication.
        Assert.Equal(4611686018427387904, new MPoint(int.MaxValue, 0).SqDistance(new(-1, 0)));
        Assert.Equal(new MPoint(3, -3), new MPoint(7, -7) / 2);
        // Plain integer division would throw here and for int.MinValue / -1 below, whose quotient
        // 2^31 does not fit an int; points give zero and the wrapped int.MinValue instead.
        Assert.Equal(MPoint.Zero, new MPoint(5, 5) / 0);
        Assert.Equal(new MPoint(int.MinValue, -1), new MPoint(int.MinValue, 1) / -1);
    }

    [Fact]
    public void A_rectangle_is_walked_by_columns_and_its_far_bounds_count_as_inside()
    {
        Assert.Equal(
            [new(9, 9), new(9, 10), new(9, 11), new(10, 9)],
            new MRectangle(new MPoint(10, 10), 1).Points().Take(4)
        );
        // Two columns by one row give (2, 3) and (3, 3). The excluded rectangle has no size but
        // still contains its corner (2, 3), so only (3, 3) remains.
        Assert.Equal([new(3, 3)], new MRectangle(2, 3, 2, 1).Complement(new MRectangle(2, 3, 0, 0)));
    }

    [Fact]
    public void A_cell_map_ignores_what_lies_outside_and_reuses_emptied_lists()
    {
        var map = new MultipleCellMap<string>(3, 3);
        map.AddItems("rock", new MRectangle(1, -1, 3, 3));
        // Columns 1 to 3 and rows -1 to 1 meet the 3 by 3 map in columns 1 and 2 and rows 0 and 1,
        // so the rock is counted once for each of four cells.
        Assert.Equal(4, map.ItemsInRect(new MRectangle(-5, -5, 20, 20)).Count());

        var firstEmptied = map.CellAt(1, 0);
        map.RemoveItems("rock", new MRectangle(1, -1, 3, 3));
        Assert.All(map.Cells, Assert.Null);
        map.AddItem("pine", 0, 2);
        // An emptied list goes on to serve another cell, so a reference to a cell's list must not
        // be kept after its items are removed.
        Assert.Same(firstEmptied, map.CellAt(0, 2));
    }

    [Fact]
    public void A_pooled_queue_offers_its_old_elements_again()
    {
        var queue = new QueuePool<string>();
        queue.PutNew("a");
        queue.PutNew("b");
        queue.Reset();

        Assert.Null(queue.Pop());
        // Put hands back the old elements in their first order, then null once they run out, which
        // is when a caller needs PutNew.
        Assert.Equal(("a", "b", null), (queue.Put(), queue.Put(), queue.Put()));
        Assert.Equal(("a", "b", null), (queue.Pop(), queue.Pop(), queue.Pop()));
    }

    [Fact]
    public void A_storage_announces_every_key_it_loses_and_reads_back_what_it_wrote()
    {
        var timers = new KeyValueStorage("Timers");
        timers.Set("b", 20);
        timers.Set("a", 10);
        var saved = JsonEncoder.ToJson(timers);
        // Deleting a key that was never set is announced too, with the same -1 that Clear posts
        // for each key it drops.
        timers.Delete("absent");
        timers.Clear();

        AssertJson("{Timers: {b: 20, a: 10}}", saved);
        Assert.Empty(timers.Entries);
        Assert.Equal(
            ["b=20", "a=10", "absent=-1", "b=-1", "a=-1"],
            game.Posted<NotificationKeyValueChanged>(timers).Select(change => $"{change.Key}={change.Value}")
        );
        Assert.Equal(
            [("b", 20L), ("a", 10L)],
            new KeyValueStorage(new JsonDecoder(saved), "Timers").Entries.Select(entry => (entry.Key, entry.Value))
        );
    }

    [Fact]
    public void The_first_of_a_kind_in_a_list_is_its_last_and_in_a_sequence_its_first()
    {
        object[] mixed = ["a", 1, "b", 2];

        // The array and the ArrayList are searched from the end, the lazy Where result from the
        // front.
        Assert.Equal(
            ("b", "b", "a"),
            (mixed.First<string>(), new ArrayList(mixed).First<string>(), mixed.Where(_ => true).First<string>())
        );
        Assert.Null(((IEnumerable?)null).First<string>());
    }

    [Theory]
    [InlineData("b", "a:2 c:3")]
    [InlineData("c", "a:3 b:2")]
    [InlineData("a", "a:1 b:2 c:3")]
    public void A_rename_moves_the_value_over_what_was_there_and_onto_itself_keeps_it(string from, string left)
    {
        var map = new Dictionary<string, int>
        {
            ["a"] = 1,
            ["b"] = 2,
            ["c"] = 3,
        };

        // Renaming a to itself must not end in removing the source key, or the value just written
        // would be lost.
        new Modification<string, int>.Rename(from, "a").Modify(map);

        Assert.Equal(left, string.Join(' ', map.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    /// <summary>
    /// Exactly at midnight the answer is the following one: 86400 gives 172800, a full day of
    /// seconds later.
    /// </summary>
    [Theory]
    [InlineData(0, 86400)]
    [InlineData(86399, 86400)]
    [InlineData(86400, 172800)]
    public void The_next_midnight_is_always_ahead(long now, long midnight) =>
        Assert.Equal(midnight, DateUtils.GetNextMidnightTimestamp(now));

    private sealed class Alarm : TickObject
    {
        private readonly Action<long> _ring;

        /// <summary>
        /// EveryTick makes an alarm due at any time, which lets the collection test run its members
        /// with Tick(1).
        /// </summary>
        public Alarm(Action<long> ring) => (_ring, TickAt) = (ring, EveryTick);

        protected override void Process(long now) => _ring(now);
    }
}
