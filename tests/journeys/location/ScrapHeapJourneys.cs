namespace Veltrane.Journeys;

/// <summary>The heaps of scrap that the motorbike's step sends a player to.</summary>
public sealed class ScrapHeapJourneys
{
    /// <summary>
    /// The motorbike's step captions the heaps, and a newcomer takes a while to walk from one to the next. Nothing
    /// carries them off in that while, so that a caption never vanishes from a heap that the player did not take. At
    /// Relay Nine the player first spends a long while over the strider and the vault, before the step sends them back
    /// for its scrap, and the heaps by the road must still be there then.
    /// </summary>
    [Theory]
    [InlineData("quarry", 120)]
    [InlineData("relay", 600)]
    public void The_scrap_heaps_wait_for_the_player(string place, int seconds) =>
        Journey.Play(
            (place, seconds),
            static (game, @case) =>
            {
                game.Start().SkipDialogs();
                game.Give("pickaxe");
                game.JumpToQuest("bike");
                game.Enter(@case.place);
                var heaps = game.Objects("scrapHeap");
                game.Run(@case.seconds);
                Assert.Equal(heaps.Count, game.Objects("scrapHeap").Count);
            }
        );
}
