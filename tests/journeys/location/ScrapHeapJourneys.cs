namespace Veltrane.Journeys;

/// <summary>The heaps of scrap that the motorbike's step sends a player to.</summary>
public sealed class ScrapHeapJourneys
{
    /// <summary>
    /// The motorbike's step captions the heaps, and a newcomer takes a while to walk from one to the next. At the quarry
    /// nothing carries them off in that while, so that a caption never vanishes from a heap that the player did not
    /// take; at Relay Nine the gleaner starts far from every heap and takes its time over one, so that one who walks up
    /// the road for scrap finds each heap still there a minute after arriving, and one who sees it at a heap has time to
    /// catch it.
    /// </summary>
    [Theory]
    [InlineData("quarry", 120)]
    [InlineData("relay", 60)]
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
