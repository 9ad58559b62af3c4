/*
 * Checks small helpers that run without the ClientTest base: dictionaries of lists, hash
 * combining, change notification, a countdown, range checks and vector text. The tests build their
 * own data and compare results with literal values. The one piece of ambient state they touch is
 * the current culture, which the vector test swaps and then restores, because the text it checks
 * depends on it.
 */
using System.Globalization;

namespace Veltrane.Client.Tests;

public sealed class HelperTests
{
    [Theory]
    [InlineData(EAddMode.None, "a")]
    [InlineData(EAddMode.AddDoubles, "a a")]
    [InlineData(EAddMode.AddNulls, "a null")]
    [InlineData(EAddMode.AddDoubles | EAddMode.AddNulls, "a a null")]
    public void A_keyed_list_takes_its_first_value_always_and_later_ones_as_the_mode_allows(EAddMode mode, string list)
    {
        Dictionary<string, List<string?>> lists = [];
        // A new key takes its first value even when that is null. For "key" the first "a" starts
        // the list, so the mode decides just the second "a" and the null: with None both are
        // dropped and "a" alone is left.
        lists.AddToList("first", null);

        lists.AddToList("key", "a", mode);
        lists.AddToList("key", "a", mode);
        lists.AddToList("key", null, mode);

        Assert.Equal([null], lists["first"]);
        Assert.Equal(list, string.Join(' ', lists["key"].Select(value => value ?? "null")));
    }

    [Fact]
    public void A_value_is_removed_from_its_keys_list_only_or_for_an_unknown_key_from_the_first_that_holds_it()
    {
        Dictionary<string, List<int>> lists = new()
        {
            ["a"] = [1],
            ["b"] = [2, 2],
            ["c"] = [2],
        };

        // Key "a" exists, so its list alone is searched and nothing goes. "none" is unknown, so
        // the lists are searched in turn and "b" loses one of its two 2s, while "c" keeps its own.
        Assert.False(lists.RemoveFromList("a", 2));
        Assert.True(lists.RemoveFromList("none", 2));
        Assert.False(lists.RemoveFromList("none", 3));

        Assert.Equal("1|2|2", string.Join('|', lists.Values.Select(list => string.Join(',', list))));
        Assert.Equal("a=1; b=2", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }.ToDebugString("{0}={1}", "; "));
        Assert.Equal("", new Dictionary<string, int>().ToDebugString("{0}={1}", "; "));
    }

    [Fact]
    public void Hashes_combine_in_order_or_regardless_of_it()
    {
        Assert.Equal((1009 * 9176) ^ 7, Hash.Combine(7));
        // With no values the starting hash 1009 comes back unchanged, whereas a null argument
        // gives 0.
        Assert.Equal((1009, 0), (Hash.Combine(), Hash.Combine(null)));
        Assert.NotEqual(Hash.Combine(1, 2), Hash.Combine(2, 1));
        Assert.Equal(Hash.CombineFlat([1, 2, 3]), Hash.CombineFlat([3, 1, 2]));
        // Equal values cancel out, as they do under xor, so two fives leave the starting 1009.
        Assert.Equal(1009, Hash.CombineFlat([5, 5]));
    }

    [Fact]
    public void A_notifier_tells_its_watchers_only_of_a_real_change()
    {
        var notifier = new UpdateNotifier<string>();
        var watcher = new Watcher(notifier);
        notifier.Changed += watcher.Heard;

        // A new notifier already holds null, so this is no change, and neither is the second "a"
        // below.
        notifier.Value = null;
        notifier.Value = "a";
        notifier.Value = "a";
        // Delegate equality includes the target, so a handler of another Watcher matches no
        // subscription, and removing it has to be harmless.
        notifier.Changed -= new Watcher(notifier).Heard;
        notifier.Changed -= watcher.Heard;
        notifier.Value = "b";

        // The part after the equals sign is read from the notifier during the call, so the new
        // value must be stored before the event is raised.
        Assert.Equal(["a=a"], watcher.Told);
    }

    [Fact]
    public void A_countdown_acts_once_and_then_waits_to_be_started_again()
    {
        var runs = 0;
        var countdown = new WaitAction(() => runs++, 1f);

        Assert.False(countdown.PerformUpdate(5));
        countdown.SetActive(true);

        // The sums are 0.4, 0.8 and 1.2, so the third update passes the one second and acts. The
        // last 5 does nothing, since acting has switched the countdown off.
        Assert.Equal([false, false, true, false], [.. new[] { 0.4f, 0.4f, 0.4f, 5 }.Select(countdown.PerformUpdate)]);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(5, true, false, true)]
    [InlineData(10, true, false, false)]
    [InlineData(5, false, true, false)]
    [InlineData(10, false, true, true)]
    public void A_range_includes_its_bounds_as_asked(int value, bool fromInclusive, bool toInclusive, bool isIn) =>
        Assert.Equal(isIn, value.InRange(5, 10, fromInclusive, toInclusive));

    [Fact]
    public void A_vector_as_text_has_four_decimals_in_the_current_number_format_and_reads_back()
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", " ");
        CultureInfo.CurrentCulture = comma;
        try
        {
            var text = new Vector3(1.5f, -2, 0.25f).ToCustomFormat();

            Assert.Equal("1,5000|-2,0000|0,2500", text);
            Assert.Equal(new Vector3(1.5f, -2, 0.25f), text.FromCustomFormat());
            Assert.Equal(Vector3.Zero, "1,5|2".FromCustomFormat());
            // One unreadable part makes the whole vector zero, not (1.5, 0, 3); too few parts do
            // the same.
            Assert.Equal(Vector3.Zero, "1,5|x|3".FromCustomFormat());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Notes what it hears, together with what the notifier holds at that moment.</summary>
    private sealed class Watcher(UpdateNotifier<string> notifier)
    {
        public List<string> Told { get; } = [];

        public void Heard(string? value) => Told.Add($"{value}={notifier.Value}");
    }
}
