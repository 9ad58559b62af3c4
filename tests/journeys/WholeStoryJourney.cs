/*
 * Plays the story in two launches on one data folder, so the second act goes on from what the
 * first left on disk, then checks that the quest is over and the beacon lit.
 */
namespace Veltrane.Journeys;

/// <summary>The whole game, with no shortcut.</summary>
public sealed class WholeStoryJourney
{
    [Fact]
    public void A_new_player_lights_the_Crown_by_pointer_and_keys_alone_with_a_restart_on_the_way() =>
        Journey.Play(
            game => Story.FirstAct(game),
            game =>
            {
                var story = new Story(game.Start());
                story.FindTheLens();
                story.TakeTheCoil();
                story.LightTheCrown();
                Assert.False(game.User.Quests.IsQuestActive("story"));
                Assert.Equal(1, game.User.Parameters.Get("beaconLit"));
            }
        );
}
