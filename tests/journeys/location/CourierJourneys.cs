namespace Veltrane.Journeys;

/// <summary>The fallen courier, the timed find that the map offers: its cargo pod and the rivals who came for it.</summary>
public sealed class CourierJourneys
{
    /// <summary>
    /// One sent for scrap who comes to the courier sees what it is there for: the cargo pod says "Search", though the
    /// story's step does not ask for it, and opens to one who walks up to it past the Magpies.
    /// </summary>
    [Fact]
    public void The_cargo_pod_says_what_it_is_for_and_opens_past_the_rivals() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.JumpToQuest("bike");
            game.Arrange(
                "{activateMapSlot: {context: 'user', locationId: 'airdrop', replace: true, slots: ['event']}}"
            );
            game.Enter("event");
            var (pod, rivals) = (game.Nearest("supplyPod"), game.Objects("magpie"));
            Assert.NotEmpty(rivals);
            game.Until(() => Caption(pod) == "Search", within: 3);

            foreach (var rival in rivals)
                game.Slay(rival);
            game.Open("supplyPod");
            Assert.True(game.Shows<InventoryWindowUI>());
        });

    private static string? Caption(ILocationObject thing) =>
        Meadow.ViewOf(thing).GetInChildren<LocationObjectHintDisplay>() is { IsVisibleInternal: true } caption
            ? caption._captionHeader.Text
            : null;
}
