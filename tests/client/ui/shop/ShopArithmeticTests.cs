/*
 * Checks the shop's timer, price and row-layout calculations on plain values, with no scene and no
 * shared state.
 */
using Veltrane.Model.Progress;

namespace Veltrane.Client.Tests;

public sealed class ShopArithmeticTests
{
    /// <summary>
    /// Rounds start at 100, 115 and so on, each 10 long with a rest of 5. So 112 is in the rest
    /// that ends at 115, and 116 is in the round that ends at 125.
    /// </summary>
    [Theory]
    [InlineData(90, 100)]
    [InlineData(100, 110)]
    [InlineData(112, 115)]
    [InlineData(116, 125)]
    public void A_looping_timer_changes_at_each_end_of_its_period_and_cooldown(long now, long next) =>
        Assert.Equal(next, OfferTimers.NextChange(100, new TimerLoopConfig { Period = 10, Cooldown = 5 }, now));

    // A loop of no length starts no round: its tick stays the change to look for, so the offers are judged again.
    [Fact]
    public void A_loop_of_no_length_changes_at_the_timers_own_tick() =>
        Assert.Equal(100, OfferTimers.NextChange(100, new TimerLoopConfig(), 150));

    /// <summary>
    /// Tick 100 itself still shows 0. In the rest the count goes negative, 110 - 111 = -1, until
    /// the next round starts at 10.
    /// </summary>
    [Theory]
    [InlineData(90, 10)]
    [InlineData(100, 0)]
    [InlineData(101, 9)]
    [InlineData(111, -1)]
    [InlineData(115, 10)]
    public void A_looping_timer_shows_what_is_left_of_its_round_once_it_has_ended(long now, long left) =>
        Assert.Equal(left, OfferTimers.TicksLeft(100, new TimerLoopConfig { Period = 10, Cooldown = 5 }, now));

    /// <summary>
    /// The amount is divided by the share left: 10/0.75 = 13.33. A discount of 150 is held at 99,
    /// so 80/0.01 = 8000.
    /// </summary>
    [Theory]
    [InlineData(80, 20, "100")]
    [InlineData(80, 150, "8000")]
    [InlineData(10, 25, "13.33")]
    public void The_full_price_undoes_the_discount(int amount, int discount, string full) =>
        Assert.Equal(full, OfferPriceTag.FullPrice(amount, discount));

    [Fact]
    public void A_card_that_does_not_fit_begins_a_row()
    {
        ViewSize[] cards =
        [
            ViewSize.Large,
            ViewSize.Small,
            ViewSize.Small,
            ViewSize.Tiny,
            ViewSize.Tiny,
            ViewSize.Large,
        ];
        // Cards keep their order: two small ones fill a row, and a large one does not fit beside
        // the two tiny ones.
        Assert.Equal([1, 2, 2, 1], ShopOffersListView.IntoRows(cards, size => size).Select(row => row.Count));
    }
}
