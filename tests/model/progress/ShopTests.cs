/*
 * Checks what a shop offer costs and delivers, and when a timer keeps a sale open. The base class
 * receives the config rows, a bonus of 8 wood and a restriction that cannot pass, since 1 is not
 * less than 0. The tests act through commands on the shared game and then read coins and wood
 * through Holdings.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class ShopTests()
    : ModelTest(
        """
        {
          adsConstants: {forceVideoAdRewardId: {moneyId: 'coins', amount: 3}},
          shopOffer: {
            timber: {price: {moneyId: 'coins', amount: 10}, bonusId: 'timber'},
            soldOut: {price: {moneyId: 'coins', amount: 1}, bonusId: 'timber', restrictionId: 'never'},
            broken: {price: {moneyId: 'coins', amount: 1}, bonusId: 'missing'}
          },
          timer: {sale: {components: [{timerLoop: {period: 10, cooldown: 20}}]}, once: {}}
        }
        """,
        Bonus(
            "timber",
            Call("addItemToEndlessBag", "user", "itemId: 'wood', quantity: 8, minDurability: 0, maxDurability: 0")
        ),
        Restriction("never", Call("lesser", "global", "command1: 1, command2: 0"))
    )
{
    private (int Coins, int Wood) Holdings =>
        (game.User.Money.Amount("coins"), game.User.EndlessBag.Entries.Sum(entry => entry.Item.Quantity));

    [Fact]
    public void An_offer_charges_once_and_delivers_and_with_too_little_money_nothing_changes()
    {
        // One purchase takes 10 of the 15 coins, and the 5 left are too few for a second. They
        // would cover the broken offer's price of 1, so the unchanged 5 show that a missing bonus
        // costs nothing.
        game.User.Money.Change("coins", 15);

        game.Do(new ShopBuyCommand("timber"));
        AssertFails("ChangeMoneyException", () => game.Do(new ShopBuyCommand("timber")));
        AssertFails("lacks", () => game.Do(new ShopBuyCommand("broken")));

        Assert.Equal((5, 8), Holdings);
        var delivered = Assert.Single(Assert.Single(game.Posted<NotificationShopBuyComplete>()).AddedItems);
        Assert.Equal(("wood", 8), (delivered.ItemId, delivered.Quantity));
    }

    [Fact]
    public void A_watched_advertisement_pays_even_when_its_offer_is_refused()
    {
        game.Do(new ShopBuyForceAdOfferCommand("soldOut"));
        game.Do(new VideoOfferRewardCommand("soldOut"));
        Assert.Equal((3, 0), Holdings);

        // The 3 coins stay while 8 wood arrive, so this way of getting the offer takes no price.
        // The single VideoOffer event shows that the refused offer sent none.
        game.Do(new VideoOfferRewardCommand("timber"));
        Assert.Equal((3, 8), Holdings);
        Assert.Equal("timber", Assert.Single(game.Events, sent => sent.Name == "VideoOffer").Data["OfferId"]);
    }

    /// <summary>
    /// The sale's timer runs out at 100 and then cycles through 10 ticks on and 20 off: 100 to 109
    /// holds, 110 to 129 does not, 130 holds again. Without a loop, or without a row, nothing holds
    /// at 130.
    /// </summary>
    [Theory]
    [InlineData("sale", 99, true)]
    [InlineData("sale", 109, true)]
    [InlineData("sale", 110, false)]
    [InlineData("sale", 129, false)]
    [InlineData("sale", 130, true)]
    [InlineData("once", 99, true)]
    [InlineData("once", 130, false)]
    [InlineData("unlisted", 99, true)]
    [InlineData("unlisted", 130, false)]
    [InlineData("unset", 0, false)]
    public void A_sale_holds_while_its_timer_runs_and_then_in_every_period_of_its_loop(
        string timerId,
        int now,
        bool holds
    )
    {
        foreach (var timer in (string[])["sale", "once", "unlisted"])
            game.User.Timers.Set(timer, 100);
        game.Skip(now);

        Assert.Equal(holds, CriteriaChecker.AreAllCriteriaSatisfied([new CriteriaTimerConfig { TimerId = timerId }]));
    }
}
