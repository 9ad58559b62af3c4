/*
 * Plays through the inventory interface in a running game and snaps it at chosen moments. Bag,
 * Chests and Transports each begin with Packed, which starts a game and hands over the same set of
 * items, and then follow one ordered script. A step relies on the windows, items and worn things
 * left by the steps before it, so moving one can break a later lookup.
 * InterfaceController.CloseAll clears the windows between pictures but leaves the game itself
 * running.
 */
using Veltrane.Harness;

namespace Veltrane.Gallery;

/// <summary>The inventory window in each of its states, and the panels that open from it.</summary>
internal static class InventoryPictures
{
    /// <summary>
    /// Passed to Run before a snap, so that the picture is not taken while the offers are still
    /// moving in.
    /// </summary>
    private const double OffersSlideIn = 1.5;

    [Picture]
    public static void Bag(Studio studio)
    {
        var game = Packed(studio);
        // These five are not among the things Packed gives. The head_2 that it does give is left
        // unworn here, because the drag below needs it in the bag.
        foreach (var worn in new[] { "machete", "body_1", "legs_2", "backpack1", "shield" })
            game.Equip(worn);
        game.OpenBag();
        game.Tap(game.Mine("berries"));
        game.Run(OffersSlideIn);
        studio.Snap("character");
        // The picture is taken between lifting and dropping, while the item is held; DropOn then
        // ends the drag before the next click.
        game.Lift(game.Mine("head_2"));
        studio.Snap("dragging");
        game.DropOn(game.Find("headSlot"));
        game.Click(game.Find<InfoItemElement>());
        studio.Snap("stat");
        game.LongClick(game.Mine("gun1"));
        studio.Snap("item");
        // A click beside the details closes them, as a player does before holding the next item.
        game.Click(game.Mine("gun1"));
        game.LongClick(game.Mine("plank"));
        game.Click("Search");
        studio.Snap("search");
        InterfaceController.CloseAll();
        InterfaceController.OpenPanel(new UISetupPanelSearchItem(Globals.Configs.InstructionTable["strider"]));
        studio.Snap("instruction");
        InterfaceController.CloseAll();
        InterfaceController.OpenPanel(new UISetupPanelSearchItem(Globals.Configs.InstructionTable["roadside"]));
        studio.Snap("roadside");
        InterfaceController.CloseAll();
        InterfaceController.OpenPanel(new UISetupPanelSearchItem(Globals.Configs.ItemTable["keycard"]));
        game.Run(0.5);
        studio.SnapAtRest("unsourced");
        InterfaceController.CloseAll();
        game.Give("sledge");
        game.OpenBag();
        // Nothing above takes off the shield equipped at the start, so it is still worn when the
        // sledge is double-clicked.
        game.DoubleClick(game.Mine("sledge"));
        game.Run(1);
        studio.Snap("shield");
        // No step in this script puts anything on the feet, so this slot has no item to show.
        game.LongClick(game.Find("feetSlot"));
        studio.Snap("empty");
        InterfaceController.CloseAll();
        var crate = game.SpawnNear("crate", 0, 2);
        game.Open("crate");
        studio.SnapAtRest("loot");
        // Puts one stone in each empty cell and leaves the loot where it lies. With no cell free,
        // and no wood added that the player's wood could join, the double click below meets a full
        // crate.
        for (var cell = 0; cell < crate.InventoryBag.Capacity; cell++)
        {
            if (crate.InventoryBag.ItemAtIndex(cell) is null)
                game.Stock(crate, "stone", 1, cell);
        }

        game.DoubleClick(game.Mine("wood"));
        studio.Snap("full");
    }

    [Picture]
    public static void Chests(Studio studio)
    {
        var game = Packed(studio);
        game.Enter(Staging.HomeSlot);
        game.Stock(game.Nearest("chest"), "stone", 12, 0);
        game.Open("chest");
        studio.SnapAtRest("stores");
        game.Click("CloseWindowButton");
        game.Erect("storeChest", game.Cell(2, 2).Furniture);
        game.Open("storeChest");
        game.Click("NextChest");
        studio.Snap("own");
        game.Click("UpgradeChest");
        studio.Snap("upgrade");
        InterfaceController.CloseAll();
        InterfaceController.OpenWindow(new UISetupWindowWeaponUpgrade());
        game.Run(0.5);
        studio.Snap("weapons");
        // The weapon is clicked by its displayed title, looked up by key so that the click does
        // not depend on the language.
        game.Click(Localization.Get("item.machete"));
        studio.Snap("blade");

        var pistol = Globals.Configs.ItemUpgradeTable["gun1"];
        game.Click(pistol.ItemIdRef!.Title);
        // Each round gives exactly what one recipe costs, chooses the pistol again and upgrades it
        // once. Three recipes would mean three upgrades, so the pistol ends at the last level in
        // its list.
        foreach (var recipe in pistol.ItemUpgradeRecipesList)
        {
            foreach (var cost in recipe.ItemSetIdRef!.Items)
                game.Give(cost.ItemId!, cost.Amount);
            game.Click(pistol.ItemIdRef.Title);
            game.Click("captionButtonDoUpgrade");
        }
        studio.Snap("maximum");
    }

    [Picture]
    public static void Transports(Studio studio)
    {
        var game = Packed(studio);
        game.Enter(Staging.HomeSlot);
        game.OpenTransport("carBig");
        game.DoubleClick(game.Mine("wood"));
        game.Carry(game.Mine("fuel"), game.Find("FuelSlot"));
        game.Run(OffersSlideIn);
        studio.Snap("truck");
        game.OpenTransport("chopper");
        game.Run(OffersSlideIn);
        studio.Snap("motorbike");
        game.OpenTransport("mech1");
        game.Run(OffersSlideIn);
        studio.Snap("mech");
        game.Click("captionButtonUpgrades");
        game.DoubleClick(game.Mine("ironBar"));
        studio.Snap("levels");
        game.Click("NextLevel");
        studio.Snap("later-level");
    }

    /// <summary>
    /// The items that the scripts look up with Mine come from this list, except the sledge, which
    /// Bag gives itself. Removing an id here breaks the steps that use it.
    /// </summary>
    private static Playthrough Packed(Studio studio)
    {
        var game = studio.Game.Start();
        foreach (
            var (id, count) in new[]
            {
                ("wood", 14),
                ("plank", 6),
                ("ironBar", 3),
                ("berries", 8),
                ("head_2", 1),
                ("gun1", 1),
                ("fuel", 2),
                ("medkit", 1),
            }
        )
            game.Give(id, count);
        return game;
    }
}
