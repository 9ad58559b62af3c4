namespace Veltrane.Journeys;

/// <summary>What a fall leaves where it happened, and how long it waits there.</summary>
public sealed class BelongingsJourneys
{
    [Fact]
    public void What_a_fall_leaves_waits_for_its_hour_even_in_the_wild_and_a_later_fall_takes_its_place() =>
        Journey.Play(
            game =>
            {
                game.Start().Enter(Staging.HomeSlot);
                game.SkipDialogs();
                game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");

                // A wild place is made anew on each visit, but not the one where the player's things lie.
                game.Enter("pinewood");
                game.Give("fiber", 4);
                FallAndWakeAtHome(game);
                game.LeaveToMap();
                Assert.True(game.Find("Corpse").IsWithin(game.IconOf("pinewood").Transform));
                EnterAndRead(game, "pinewood");
                Assert.Equal(["fiber x4"], Remains(game));

                // A second fall leaves its things in their turn, and those of the first are gone.
                game.LeaveToMap();
                EnterAndRead(game, "quarry");
                game.Give("ironOre", 2);
                FallAndWakeAtHome(game);
                Assert.Equal("quarry", game.User.AvatarCorpseSlotId);
                Assert.False(game.User.GlobalMap.IsSlotPermanent("pinewood"));
                game.LeaveToMap();
                EnterAndRead(game, "pinewood");
                Assert.Empty(Remains(game));
            },
            game =>
            {
                // The place is kept from one launch of the game to the next.
                game.Start();
                game.LeaveToMap();
                EnterAndRead(game, "quarry");
                Assert.Equal(["ironOre x2"], Remains(game));

                // Once all is taken back, the place goes back to being made anew.
                game.Open("avatarCorpse");
                game.Click("captionButtonTakeAll");
                game.Run(1);
                Assert.Equal(2, game.BagCount("ironOre"));
                Assert.Empty(Remains(game));
                Assert.Null(game.User.AvatarCorpseSlotId);
                Assert.False(game.User.GlobalMap.IsSlotPermanent("quarry"));
            }
        );

    private static void FallAndWakeAtHome(Playthrough game)
    {
        game.Die();
        Assert.True(game.Sees("what an earlier fall left is lost"));
        game.Click("revive.free");
        game.Run(1);
        game.UntilLoaded();
        Assert.Equal("home", game.Location.Config.Key);
        game.Click("map.understood");
        // The second wind after waking keeps everything for a few seconds.
        game.Run(9);
    }

    private static void EnterAndRead(Playthrough game, string slot)
    {
        game.Enter(slot);
        game.Run(1);
        if (game.Shows("map.understood"))
            game.Click("map.understood");
    }

    private static List<string> Remains(Playthrough game) =>
        [
            .. game.Objects("avatarCorpse")
                .SelectMany(corpse => corpse.InventoryBag.Items)
                .Select(item => $"{item.ItemId} x{item.Quantity}"),
        ];
}
