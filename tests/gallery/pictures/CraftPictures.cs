/*
 * Plays two scripted sessions in a game started at home and snaps a named picture at each stage,
 * one session for crafting windows and one for building mode. Each session starts its own game
 * with its own stock, so neither relies on the other. Within a session the steps do build on each
 * other: items, benches, open windows and the current selection carry over from one picture to the
 * next. A step that is moved or dropped can therefore break those after it.
 */
namespace Veltrane.Gallery;

/// <summary>Crafting, workbenches, frames and building mode, in the running game.</summary>
internal static class CraftPictures
{
    [Picture]
    public static void Crafting(Studio studio)
    {
        var game = studio.Game.StartAtHome(
            ("wood", 12),
            ("stone", 8),
            ("fiber", 5),
            ("rawMeat", 4),
            ("hide", 1),
            ("scrap", 9),
            ("plank", 4),
            ("wire", 2)
        );
        game.Earn("badges", 1);
        game.Earn("SoftCurrency", 40);
        game.StandBy("craftDesk");
        game.Click("CraftButton");
        studio.SnapAtRest("recipes");
        game.Press(InputKey.Escape);

        game.Erect("campfire", game.Cell(6, 6).Furniture);
        game.Erect("utilizer", game.Cell(7, 6).Furniture);
        game.Open("campfire");
        // Three clicks on Create in all: one for "cure" and two for "roast".
        foreach (var recipe in new[] { "cure", "roast", "roast" })
        {
            game.Click(game.BenchRecipe(recipe));
            game.Click("Create");
        }
        game.Run(3);
        studio.Snap("workbench");
        // Each button opens a panel that has to be shut before the next button is clicked.
        // "Speedup", for example, is snapped as "hurry" and then shut through
        // "WindowWorkbenchDetails/Close".
        foreach (
            var (button, panel, name) in new[]
            {
                ("Speedup", "WindowWorkbenchDetails", "hurry"),
                ("Discard", "WindowWorkbenchCancel", "discard"),
                ("UpgradeBench", "BenchUpgrade", "upgrade"),
            }
        )
        {
            game.Click(button);
            studio.Snap(name);
            game.Click($"{panel}/Close");
        }
        // Steps from the campfire to the utilizer inside the same window, which is why both are
        // erected before it opens.
        game.Click("NextBench");
        game.Click("Create");
        game.Run(9);
        studio.Snap("utilizer");
        game.Press(InputKey.Escape);

        // The other vehicles' frames wait for the motorbike.
        game.Arrange("{setParameter: {context: 'user', key: 'chopperRepaired', value: 1}}");
        // These cells are clear of the campfire at (6, 6) and the utilizer at (7, 6).
        game.Spawn("safe", game.Cell(5, 5).CellCenterModelPosition);
        game.Spawn("codeLock", game.Cell(7, 7).CellCenterModelPosition);
        foreach (var (frame, part) in new[] { ("helicopterFrame", "scrap"), ("safe", "wire"), ("codeLock", "wood") })
        {
            game.Open(frame);
            game.DoubleClick(game.Mine(part));
            studio.SnapAtRest(frame);
            game.Press(InputKey.Escape);
        }
        // The card taken after a lift key left "ERROR" on the display, a moment before the vault opens.
        game.Give("keycard");
        game.Open("codeLock");
        game.Click("Lift/-1");
        game.Run(0.5);
        studio.Snap("codeLockLift");
        game.DoubleClick(game.Mine("keycard"));
        game.Run(0.5);
        studio.Snap("codeLockAccepted");
        // The vault opens in the same window, with what it holds.
        game.Run(5);
        studio.SnapAtRest("codeLockOpened");
        game.Press(InputKey.Escape);

        game.Give("ironBar", 2);
        game.Open("craftDesk");
        studio.Snap("desk");
        game.Click("building.build");
        game.Run(3.5);
        studio.Snap("flight");
    }

    [Picture]
    public static void Building(Studio studio)
    {
        var game = studio.Game.StartAtHome(
            ("wood", 20),
            ("stone", 10),
            ("scrap", 2),
            ("cloth", 2),
            ("plank", 3),
            ("seeds", 1),
            ("bedKit", 1),
            ("lampKit", 1)
        );
        // The porch is the cell next to the hut, one lower in the second index, and gets its floor
        // below.
        var (hut, porch) = (game.Cell(6, 7), game.Cell(6, 6));
        game.ErectHut(hut);
        game.Erect("campfire", game.Cell(7, 6).Furniture);
        game.StartBuilding();
        game.ChooseToBuild("floorWood");
        game.ClickCell(porch);
        studio.Snap("floor");
        game.Click("Ok");

        game.ChooseToBuild("wallWood");
        // No floor has been laid in this cell, and the negative offset points away from the porch.
        game.BuildAt(game.Cell(5, 6), east: -1.6f);
        studio.Snap("refused");
        game.Click("CancelPlacing");
        game.ClickCell(porch);
        studio.Snap("upgrade");
        // A click on a cell where nothing was built drops the selection, so that the next click
        // starts afresh.
        game.ClickCell(game.Cell(3, 4));
        game.ClickCell(hut, north: 1.8f, height: 2);
        studio.Snap("wall");
        game.ClickCell(game.Cell(3, 4));
        // The offset to the south points at the side of the hut that faces the porch.
        game.ClickCell(hut, east: 1.5f, north: -2, height: 1.5f);
        studio.Snap("door");

        game.Click("building.furniture");
        game.ChooseToBuild("campfire");
        game.BuildAt(porch);
        studio.Snap("onFloor");
        // The campfire is only tried here, which leaves the porch free for the bed.
        game.Click("CancelPlacing");
        game.ChooseToBuild("bed");
        game.ClickCell(porch);
        studio.Snap("furniture");
        game.Click("Ok");
        // Aims above the floor to pick the bed standing on it, which Move then acts on.
        game.ClickCell(porch, height: 0.5f);
        studio.Snap("selected");
        game.Click("Move");
        studio.Snap("moving");
    }
}
