namespace Veltrane.Gallery;

/// <summary>The hints of the first minutes, and the cutscenes.</summary>
internal static class GuidancePictures
{
    [Picture]
    public static void Hints(Studio studio)
    {
        var game = studio.Game.Start();
        game.Run(5);
        studio.Snap("walk");
        game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(500, 0));
        game.Run(5);
        studio.Snap("look");
        game.StandBy("truckLocker");
        game.Run(1.5);
        studio.Snap("use");
        game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0);
        game.Run(1.5);
        studio.Snap("take-all");
        game.Click("CloseWindowButton");
        game.Give("feet_1");
        game.Arrange("{cancelQuest: {context: 'user', questId: 'locker'}}");
        game.Arrange("{addQuest: {context: 'user', questId: 'gather', track: false}}");
        game.Run(4);
        studio.Snap("dimmer");
        game.Click("InventoryButton");
        game.Run(1.5);
        studio.Snap("item");
        game.Give("wood", 2);
        game.Give("stone", 2);
        game.Give("fiber", 2);
        game.Run(4);
        studio.Snap("craft");
    }
}
