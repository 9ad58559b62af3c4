/*
 * Exercises moving items between the bag and the equipment slots, first by dragging and then by
 * double-clicking. Both passes begin from ResetInventory, which leaves one of each test item in
 * the bag, and each returns the items to where they came from. Slots are looked up on the Stage by
 * the item they hold, so the bag must be open before either pass.
 */
namespace Veltrane.Journeys;

public sealed class InventoryTest : PlayTest
{
    private static readonly string[] Dragged =
    [
        "cannedFood",
        "bottle_of_water",
        "backpack1",
        "gun1",
        "head_1",
        "body_1",
        "legs_1",
        "feet_1",
    ];
    /// <summary>
    /// Also the stock list for ResetInventory, so each id in Dragged must appear here or its slot
    /// lookup will throw.
    /// </summary>
    private static readonly string[] Tapped =
    [
        "cannedFood",
        "bottle_of_water",
        "gun1",
        "head_1",
        "body_1",
        "legs_1",
        "feet_1",
        "backpack1",
    ];

    [TrialFact]
    public void OpenInventoryTest() =>
        Journey.Play(game =>
            Run<InventoryTest>(
                game,
                "testLocationExitThinWalls",
                () =>
                {
                    ResetInventory(game);
                    game.OpenBag();
                    game.Run(0.5);
                    DragItemsAndReturn(game);
                    ResetInventory(game);
                    DoubleClickAndReturn(game);
                }
            )
        );

    private static void ResetInventory(Playthrough game)
    {
        // Iterates over a copy, because removing entries while walking the live collection could
        // break the enumeration.
        foreach (var inventory in (InventoryBase[])[game.User.InventoryBag, game.User.InventoryWithSlots])
            Array.ForEach(inventory.Items.ToArray(), item => inventory.RemoveAtIndex(item.InventoryIndex));
        foreach (var id in Tapped)
            InventoryLib.CreateItemGreedy(
                DefaultItemFactory.Instance,
                game.User.InventoryBag,
                Globals.Configs.ItemTable[id],
                1
            );
        game.Run(0.5);
    }

    private static void DragItemsAndReturn(Playthrough game)
    {
        // Remembers each slot pair, since the return trip needs the exact slots used on the way
        // out.
        var moves = new List<(SlotBase Source, SlotBase Target)>();
        foreach (var id in Dragged)
        {
            moves.Add(
                (
                    Holding<CommonSlot>(id),
                    GetEmptyValidSlot(game.User.InventoryWithSlots, Globals.Configs.ItemTable[id])
                )
            );
            Drag(game, moves[^1].Source, moves[^1].Target);
        }
        moves.ForEach(move => Drag(game, move.Target, move.Source));
    }

    private static void DoubleClickAndReturn(Playthrough game)
    {
        // The slot type tells the direction: items are sought in a CommonSlot on the way out, then
        // in a LimitedSlot once equipped.
        Array.ForEach(Tapped, id => DoubleClick(game, Holding<CommonSlot>(id), game.User.InventoryWithSlots));
        Array.ForEach(Tapped, id => DoubleClick(game, Holding<LimitedSlot>(id), game.User.InventoryBag));
    }

    private static void Drag(Playthrough game, SlotBase from, SlotBase to)
    {
        // Ids are read before the move so the assertion can demand a swap: gun1 dragged to an
        // empty slot turns (gun1, null) into (null, gun1).
        var (moved, displaced) = (IdAt(from), IdAt(to));
        game.Tap(from);
        Assert.Equal(InventorySlotState.Selected, from.State);
        game.Carry(from, to);
        Assert.Equal((displaced, moved), (IdAt(from), IdAt(to)));
        game.Run(0.5);
    }

    private static void DoubleClick(Playthrough game, SlotBase slot, IInventory target)
    {
        // Captured up front because the slot may no longer hold the item after the double click.
        var (source, id, quantity) = (slot.Inventory, slot.Item!.ItemId, slot.Item.Quantity);
        game.DoubleClick(slot);
        Assert.False(InventoryLib.HasItem(source, id, quantity), $"{id} has stayed");
        Assert.True(InventoryLib.HasItem(target, id, quantity), $"{id} has not arrived");
        game.Run(0.5);
    }

    private static string? IdAt(SlotBase slot) => slot.Inventory.ItemAtIndex(slot.Index)?.ItemId;

    /// <summary>
    /// First throws when no slot holds the id, so a missing item fails the test here.
    /// </summary>
    private static T Holding<T>(string id)
        where T : SlotBase => Stage.FindAll<T>().First(slot => slot.Item?.ItemId == id);

    /// <summary>
    /// An item whose main slot has a configured index, say 3, matches only slot 3; without one, the
    /// fallback compares the slot index with itself and any empty valid slot will do.
    /// </summary>
    private static LimitedSlot GetEmptyValidSlot(InventoryWithSlots inventory, ItemConfig item) =>
        Stage
            .FindAll<LimitedSlot>()
            .First(slot =>
                inventory.IsSlotValidForItem(item, slot.Index)
                && inventory.ItemAtIndex(slot.Index) is null
                && (Globals.Configs.SlotTable.Find(item.MainSlotId)?.SlotIndex ?? slot.Index) == slot.Index
            );
}
