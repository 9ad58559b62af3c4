/*
 * Tries the equipment first and the bag second, with the same reachable ingredients. An
 * undiscovered recipe throws before either try. The notification, progress and statistics at the
 * end are reached only when one of the two tries has succeeded.
 */
namespace Veltrane.Model.Items;

/// <summary>Crafts a recipe into the player's equipment or, where it does not fit there, into the bag.</summary>
public sealed class CraftCommand(string recipeId) : Command
{
    public CraftCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("RecipeId")) { }

    public override string Name => nameof(CraftCommand);

    public override void Execute()
    {
        var user = Game.Instance.User;
        var recipe = Globals.Configs.RecipeTable[recipeId];
        if (!recipe.IsDiscovered())
            throw new InvalidOperationException($"User lvl to low for {recipeId}");

        var sources = GlobalInventoriesHelper.InReach();
        // A failed first try has changed nothing, so the second starts from the same ingredients.
        // Any refusal leads on to the bag, even a lack of items, and the error then names the
        // second refusal. Only the equipment branch updates capacity here.
        if (CraftLib.Craft(recipeId, user.InventoryWithSlots, sources) == CraftLibResult.Success)
            InventoryLib.UpdateCapacityDependentInventory(user.GetInventoryWithOwner(InventoryType.InventoryWithSlots));
        else if (CraftLib.Craft(recipeId, user.InventoryBag, sources) is not CraftLibResult.Success and var refusal)
            throw new InvalidOperationException($"Recipe {recipeId} craft failed: {refusal}");

        var crafted = recipe.CraftItem.Required();
        NotificationCenter.AddNotification(Game.Instance, new NotificationItemCrafted(crafted));
        CraftLib.CountProgress(recipe.ProgressParameterId);
        InventoryAnaliticLib.TrackItemAction("craft", crafted.ItemIdRef.Required(), crafted.Amount);
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("RecipeId", recipeId);
}
