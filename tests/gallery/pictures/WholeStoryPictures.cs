namespace Veltrane.Gallery;

/// <summary>The story as a new player meets it, with a numbered picture of every step.</summary>
internal static class WholeStoryPictures
{
    [Picture]
    public static void WholeStory(Studio studio)
    {
        var count = 0;
        var game = studio.Game;
        void Snap(string moment) => studio.SnapAtRest($"{++count:000}-{moment}");
        var story = new Story(
            game,
            moment =>
            {
                Snap(moment);
                // The tip after the first walls asks for the journal, and a newcomer follows its pointer there before
                // building the fire; left open, it would stand in the reminder and hold the pointer for minutes.
                if (moment == "fire" && game.User.Quests.IsQuestActive("tipJournal"))
                    ReadTheJournal(game, Snap);
            }
        );
        story.Begin();
        story.CrossThePass();
        story.SettleIn();
        story.ArmUp();
        story.FindTheLens();
        story.TakeTheCoil();
        story.LightTheCrown();
    }

    /// <summary>The pass's two skitters as a newcomer comes up the road to them and fights them, a picture a second.</summary>
    [Picture]
    public static void PassSkitters(Studio studio)
    {
        const int Most = 16;
        var count = 0;
        var story = new Story(
            studio.Game,
            onTheWay: what =>
            {
                if (what.Contains("skitter") && count < Most)
                    studio.Snap($"{++count:00}");
            }
        );
        story.Begin();
        story.CrossThePass();
    }

    private static void ReadTheJournal(Playthrough game, Action<string> snap)
    {
        game.Follow("QuestsButton");
        game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 5, "the end of the tip in the journal");
        snap("journal");
        game.Press(InputKey.Escape);
        game.Until(() => !InterfaceController.IsAnythingOpened(), within: 5, "the journal to close");
    }
}
