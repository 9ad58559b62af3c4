/*
 * Swaps a built object for the one its upgrade recipe yields, at the same position and angle.
 * UpgradeLib finds the recipe, WithdrawItems collects the price, and InventoryHandover carries
 * over what remains in the bag. The order matters: the price leaves the old bag before its
 * contents move.
 */
namespace Veltrane.Model.World;

/// <summary>Replaces a built object by its next grade, which keeps its title and its contents.</summary>
public sealed class UpgradeBuildCommand : Command
{
    private readonly LocationObjectReference _upgradeObject;

    public UpgradeBuildCommand(ILocationObject upgradeObject) => _upgradeObject = new(upgradeObject);

    public UpgradeBuildCommand(IDecoder decoder) => _upgradeObject = new(decoder.DecodeObject("UpgradeObject"));

    public override string Name => nameof(UpgradeBuildCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("UpgradeObject", _upgradeObject);

    public override void Execute()
    {
        var old = _upgradeObject.Resolve();
        // The match is the first recipe that requires this object's template key. Without one the
        // command logs and returns, with nothing paid or replaced.
        if (UpgradeLib.GetUpgradeConfig(old.TemplateIdRef.Key.Required()) is not { } recipe)
        {
            Debug.LogError("Upgrade object not found");
            return;
        }

        // Looked up before payment, because a recipe without a template throws here.
        var template = BuildingLib.GetBuiltTemplate(recipe);
        WithdrawItems(recipe, old.InventoryBag);

        var location = Game.Instance.Location;
        var upgraded = LocationObject.Create(old.Position, old.Angle, location, template);
        InventoryHandover.MoveBag(old, upgraded);
        location.Replace(old, upgraded);
        if (!string.IsNullOrEmpty(old.Title))
            upgraded.Title = old.Title;

        recipe.UpgradeBonusIdRef.Run();
        NotificationCenter.AddNotification(location, new NotificationLocationObjectUpgraded(old, upgraded));
        BuildingLib.Track("upgrade", recipe.Key.Required());
    }

    /// <summary>The object pays from its own bag when that holds the whole price; otherwise the player pays all of it.</summary>
    private static void WithdrawItems(FurnitureRecipeConfig recipe, InventoryBag ownBag)
    {
        // The price is never split: a bag with 3 of 5 needed items pays none, and the other branch
        // asks for all 5.
        if (recipe.ItemSetIdRef is { } price && price.IsHeldBy(ownBag))
        {
            foreach (var entry in price.Items)
                InventoryLib.RemoveItems(ownBag, entry.ItemId, entry.Amount);
        }
        else
        {
            BuildingLib.TakeIngredients(recipe);
        }
    }
}
