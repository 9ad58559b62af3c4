namespace Veltrane.Model.Tests;

/// <summary>A player at home beside a chest, with a few kinds of item and a short way to write down an inventory.</summary>
public abstract class ItemsTest : ModelTest
{
    protected const int WeaponSlot = 2;
    protected const int PocketSlot = 4;
    protected const int BackpackSlot = 5;

    private const string Rows = """
        {
          slot: {weapon: {components: [{slotAutoEquipmentSettings: {efficiencySkillId: 'damage'}}]}},
          item: {
            club: {slots: ['weapon'], mainSlotId: 'weapon', usage: {equip: {}}, rarityId: 'normal', skills: {damage: 30, durability: 100}},
            axe: {slots: ['weapon'], mainSlotId: 'weapon', usage: {equip: {}}, rarityId: 'epic', itemCategoryId: 'weapons', skills: {damage: 50, durability: 100}},
            satchel: {slots: ['backpack'], capacity: 2},
            rucksack: {slots: ['backpack'], capacity: 5},
            berry: {stackQuantity: 10, slots: ['pocket'], usage: {consume: {}}, statistics: {itemCategory: 'food'}}
          }
        }
        """;

    protected ItemsTest(params string[] rows)
        : base([Rows, .. rows])
    {
        game.Enter();
        game.Spawn("chest");
    }

    protected InventoryWithOwner Bag => game.User.GetInventoryWithOwner(InventoryType.InventoryBag);

    protected InventoryWithOwner Equipment => game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots);

    protected InventoryWithOwner Chest => game.Objects("chest")[0].GetInventoryWithOwner(InventoryType.InventoryBag);

    /// <summary>The endless bag's entries, newest first, as "wood*3 axe".</summary>
    protected string Endless => string.Join(' ', game.User.EndlessBag.Entries.Select(entry => Spell(entry.Item)));

    /// <summary>The stacks of an inventory by cell, as "0:wood*3 4:axe".</summary>
    protected static string Show(InventoryWithOwner inventory) =>
        string.Join(' ', inventory.RequiredInventory.Items.Select(item => $"{item.InventoryIndex}:{Spell(item)}"));

    /// <summary>Puts stacks, written as <see cref="Show"/> writes them, straight into an inventory.</summary>
    protected static void Fill(InventoryWithOwner inventory, string stacks)
    {
        foreach (
            var parts in stacks.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(stack => stack.Split(':', '*'))
        )
        {
            var quantity = parts.Length > 2 ? int.Parse(parts[2]) : 1;
            inventory.RequiredInventory.Put(
                new Item(parts[1], quantity, int.Parse(parts[0])) { IsObtained = inventory.Owner is User }
            );
        }

        InventoryLib.UpdateCapacityDependentInventory(inventory);
    }

    protected static ItemConfig Kind(string itemId) => Globals.Configs.ItemTable[itemId];

    /// <summary>Fills every empty cell of the player's bag.</summary>
    protected void FillBagWithStone() => game.Give("stone", 20 * InventoryLib.CountEmptySlot(game.User.InventoryBag));

    /// <summary>The command fails and leaves everything as it was, but for the ids that its trials took.</summary>
    protected void AssertRefused(string messagePart, Command command)
    {
        var before = State();
        AssertFails(messagePart, () => game.Do(command));
        Assert.Equal(before, State());

        string State()
        {
            var user = game.SaveUser();
            user.Remove("Autoincrement");
            return $"{user}{game.SaveLocation()}";
        }
    }

    private static string Spell(Item item) => item.Quantity == 1 ? item.ItemId : $"{item.ItemId}*{item.Quantity}";
}
