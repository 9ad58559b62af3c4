namespace Veltrane.Gallery;

/// <summary>The story as a new player meets it, with a numbered picture of every step.</summary>
internal static class WholeStoryPictures
{
    [Picture]
    public static void WholeStory(Studio studio)
    {
        var count = 0;
        var story = new Story(studio.Game, moment => studio.SnapAtRest($"{++count:000}-{moment}"));
        story.Begin();
        story.CrossThePass();
        story.SettleIn();
        story.ArmUp();
        story.FindTheLens();
        story.TakeTheCoil();
        story.LightTheCrown();
    }
}
