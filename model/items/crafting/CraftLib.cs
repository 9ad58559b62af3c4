namespace Veltrane.Model.Items;

/// <summary>Whether a craft went through or, if not, what it lacked.</summary>
public enum CraftLibResult
{
    Success,
    NotEnoughSpace,
    NotEnoughItems,

    /// <summary>Never produced: a trial that fails counts as a lack of space.</summary>
    Exception,
}

/// <summary>Turns ingredients into a recipe's item, after trying on copies that it will fit.</summary>
public static class CraftLib
{
    /// <summary>The algorithm that crafts into the equipment, after putting the weapon in hand away.</summary>
    private const string ForceMainSlot = "forceMainSlot";
    private const string WeaponSlot = "weapon";

    public static CraftLibResult CheckCraftAvailability(
        IInventory targetInventory,
        string recipeId,
        GlobalInventoriesHelper sources
    )
    {
        var recipe = Globals.Configs.RecipeTable[recipeId];
        CheckAlgorithmRequirements(recipe);
        if (!sources.HasEnoughItems(recipe.ItemSetIdRef.Required().Items, out _))
            return CraftLibResult.NotEnoughItems;

        // Tried with the ingredients still in place: the cells that they will free do not count.
        return Succeeds(() =>
            Create(
                CheckAlgorithmSpecialActions(recipe, targetInventory, targetInventory.Duplicate()),
                recipe.CraftItem.Required()
            )
        )
            ? CraftLibResult.Success
            : CraftLibResult.NotEnoughSpace;
    }

    /// <summary>Crafts once; any result but success has changed nothing.</summary>
    public static CraftLibResult Craft(string recipeId, IInventory targetInventory, GlobalInventoriesHelper sources)
    {
        var result = CheckCraftAvailability(targetInventory, recipeId, sources);
        if (result != CraftLibResult.Success)
            return result;

        var recipe = Globals.Configs.RecipeTable[recipeId];
        sources.TakeItems(recipe.ItemSetIdRef.Required().Items);
        Create(PerformSpecialActions(recipe) ?? targetInventory, recipe.CraftItem.Required());
        return CraftLibResult.Success;
    }

    public static bool HasEmptySpace(IInventory inventory, ItemConfig? itemConfig, int count) =>
        Succeeds(() => Create(inventory.Duplicate(), itemConfig, count));

    public static bool HasEmptySpace(IInventory inventory, ItemWithCountConfig item) =>
        HasEmptySpace(inventory, item.ItemIdRef, item.Amount);

    public static bool HasEmptySpace(IInventory inventory, ItemWithChanceConfig item) =>
        HasEmptySpace(inventory, item.ItemIdRef, item.Quantity);

    /// <summary>Whether a whole list of items, several times over, would fit together.</summary>
    public static bool HasEmptySpace(IInventory inventory, IEnumerable<ItemWithCountConfig> items, int setCount)
    {
        var trial = inventory.Duplicate();
        return Succeeds(() => items.All(item => Create(trial, item.ItemIdRef, setCount * item.Amount)));
    }

    /// <summary>Counts one finished craft towards the parameter that its recipe names, if it names one.</summary>
    internal static void CountProgress(string? progressParameterId)
    {
        var user = Game.Instance.User;
        user.AddToCounter(progressParameterId, 1);
        user.Achievements.Recalculate();
    }

    private static void CheckAlgorithmRequirements(RecipeConfig recipe)
    {
        if (recipe.CreateAlgorithm == ForceMainSlot && string.IsNullOrEmpty(recipe.CraftItem?.ItemIdRef?.MainSlotId))
            throw new InvalidOperationException(
                $"Recipe {recipe.Key} has [forceMainSlot] algorithm without MainSlotId set in item {recipe.CraftItem?.ItemId}"
            );
    }

    /// <summary>
    /// Rehearses <see cref="PerformSpecialActions"/> on copies, and gives the copy that the craft is tried in: the
    /// target's, or for a recipe that insists on the equipment, the equipment's with the weapon put away.
    /// </summary>
    private static IInventory CheckAlgorithmSpecialActions(
        RecipeConfig recipe,
        IInventory target,
        IInventory targetCopy
    )
    {
        if (recipe.CreateAlgorithm != ForceMainSlot)
            return targetCopy;

        var user = Game.Instance.User;
        if (WeaponIn(user.InventoryWithSlots) is not null)
            return PutWeaponAway(user.InventoryWithSlots.Duplicate(), user.InventoryBag.Duplicate());
        return target == user.InventoryWithSlots ? targetCopy : user.InventoryWithSlots.Duplicate();
    }

    /// <summary>Prepares the inventory that the recipe insists on; null when it leaves the choice to the caller.</summary>
    private static IInventory? PerformSpecialActions(RecipeConfig recipe) =>
        recipe.CreateAlgorithm == ForceMainSlot
            ? PutWeaponAway(Game.Instance.User.InventoryWithSlots, Game.Instance.User.InventoryBag)
            : null;

    private static Item? WeaponIn(IInventory equipment) =>
        equipment.ItemAtIndex(Globals.Configs.SlotTable[WeaponSlot].SlotIndex);

    private static IInventory PutWeaponAway(IInventory equipment, IInventory bag)
    {
        if (WeaponIn(equipment) is { } weapon)
            InventoryLib.TryMoveItem(
                weapon,
                new(Game.Instance.User, equipment),
                weapon.InventoryIndex,
                new(Game.Instance.User, bag)
            );
        return equipment;
    }

    private static bool Create(IInventory inventory, ItemWithCountConfig item) =>
        Create(inventory, item.ItemIdRef, item.Amount);

    private static bool Create(IInventory inventory, ItemConfig? kind, int count) =>
        InventoryLib.CreateItemGreedy(DefaultItemFactory.Instance, inventory, kind.Required(), count) == count;

    private static bool Succeeds(Func<bool> trial)
    {
        try
        {
            return trial();
        }
        catch (Exception)
        {
            // Only copies were touched, and whatever stopped the trial would stop the real thing.
            return false;
        }
    }
}
