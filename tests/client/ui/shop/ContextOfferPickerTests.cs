/*
 * Loads a few offers from configuration held in memory and checks what the picker takes from them.
 * The constructor builds the tables and installs the manager process-wide; Dispose resets that
 * state after each test.
 */
namespace Veltrane.Client.Tests;

/// <summary>The offers that a window's side panel picks, over a few offers in two groups.</summary>
public sealed class ContextOfferPickerTests : ClientTest
{
    private readonly ConfigManager _configs;

    public ContextOfferPickerTests()
    {
        // Offer a is in both groups of the window set, which is the duplicate under test, while d
        // is only in the spare set.
        var storage = new MemoryConfigStorage
        {
            [ConfigManager.GetPath("shopOffer")] =
                "{a: {key: 'a', order: 1}, b: {key: 'b', order: 2}, c: {key: 'c', order: 3}, d: {key: 'd', order: 4}}",
            [ConfigManager.GetPath("shopOfferSet")] =
                "{first: {shopOffers: ['a', 'b']}, second: {shopOffers: ['a', 'c']}, spare: {shopOffers: ['d']}}",
            [ConfigManager.GetPath("contextShopOfferSet")] =
                "{window: {algorithm: 'Order', shopOfferSets: ['first', 'second']}, spare: {algorithm: 'Order', shopOfferSets: ['spare']}}",
        };
        _configs = new ConfigManager(storage, new LocalizationManager("english"));
        IConfig.ConfigManagerInstance = _configs;
        Model.Globals.Instance.SetConfigManager(_configs);
    }

    public override void Dispose()
    {
        // The manager was put in static places, which would otherwise carry over into the next
        // test.
        ProcessState.Reset();
        base.Dispose();
    }

    // An offer that two groups of the set list is still one card.
    [Fact]
    public void An_offer_in_two_groups_of_a_set_is_picked_once()
    {
        var sets = _configs.ContextShopOfferSetTable;
        var picked = new ContextOfferPicker(_ => true).Pick(sets["window"], sets["spare"]);

        // The accept-all filter drops nothing, so a appears once because of the picker itself, and
        // d is left out.
        Assert.Equal(["a", "b", "c"], picked.Select(offer => offer.Key));
    }
}
