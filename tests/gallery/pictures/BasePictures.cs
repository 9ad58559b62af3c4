using Veltrane.Client.Scene;
using Veltrane.Model.Kernel;
using Veltrane.Model.World;

namespace Veltrane.Gallery;

/// <summary>A base in the running game: at work, and with its building grid.</summary>
internal static class BasePictures
{
    [Picture]
    public static void Base(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.FurnishBase();
        game.StandAt(28.5f, 21);
        game.Run(4);
        studio.Snap("working");

        game.StandAt(26, 30.2f);
        game.Run(1);
        studio.Snap("door");

        var pine = game.StandBy("pine", metres: 5);
        // The HUD's card comes to rest first, so that the pine's fall is not shown beside it half way.
        studio.Settle();
        pine.Suspend(SuspendMode.Kill);
        NotificationCenter.FireAll();
        game.Run(1.1);
        studio.Snap("felling");

        game.StandAt(37.5f, 57.5f);
        game.Run(1);
        studio.Snap("red-line");

        game.Grid.EnableBorder(true);
        game.Grid.SetVisualState(VisualState.Furniture);
        Services.Roofer.RoofRoot?.Active = false;
        game.View(game.Nearest("campfire")).EnableBuildingFrame(true, Color.Rgb(0x00FF00));
        Studio.Look(new(30, 17, 17), new(30, 0, 30)).Depth = 10;
        studio.Snap("grid");
    }
}
