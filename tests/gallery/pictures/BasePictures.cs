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
        Cell hall = game.Cell(5, 7),
            store = game.Cell(6, 7);
        game.ErectHut(hall);
        game.Erect("bed", hall.Furniture);
        game.Erect("floorStone", store.Floor);
        game.Erect("lamp", store.Furniture);
        game.Erect("wallStone", store.TopWall);
        game.Erect("wallStone", store.RightWall);
        foreach (
            var (id, x, y) in new[]
            {
                ("campfire", 6, 5),
                ("smelter", 7, 7),
                ("sawbench", 7, 6),
                ("waterCollector", 4, 6),
                ("gardenBed", 7, 5),
            }
        )
        {
            var bench = game.Erect(id, game.Cell(x, y).Furniture);
            bench.Workbench?.AddRecipeToQueue(
                Globals.Configs.WorkbenchRecipeTable.Values.First(recipe => recipe.WorkbenchId == id).Key
            );
        }
        game.StandAt(28.5f, 21);
        game.Run(4);
        studio.Snap("working");

        game.StandAt(26, 30.2f);
        game.Run(1);
        studio.Snap("door");

        var pine = game.StandBy("pine", metres: 5);
        pine.Suspend(SuspendMode.Kill);
        NotificationCenter.FireAll();
        game.Run(1.1);
        studio.Snap("felling");

        game.StandAt(33, 57.5f);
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
