/*
 * Shows one recipe's icon, texts and components. InitDescriptions copies them from the chosen
 * slot, and UpdateCount has the component slots count again when the inventories change. Config
 * stays null until the first choice, which UIWindowCraft reads as nothing to craft.
 */
namespace Veltrane.Client.UI;

/// <summary>The chosen recipe of the craft window: what it makes, and from what.</summary>
public sealed class RecipeDescriptions : Component
{
    public const int MaxComponents = 6;

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal RecipeComponentSlot[] _components = [];

    public RecipeConfig? Config { get; private set; }

    public void InitDescriptions(UIWindowCraftRecipeSlot slot, GlobalInventoriesHelper globalInventoriesHelper)
    {
        Config = slot.Config;
        (_icon.Sprite, _name.Text, _description.Text) = (slot.IconSprite, Config.Title, Config.Description);
        foreach (var (index, component) in _components.Index())
        {
            component.Disable();
            // Slots are matched to items by index: with three items, slots 0 to 2 get one each and
            // the rest get null. Items beyond the last slot are not shown.
            component.Init(Config.ItemSetIdRef?.Items.ElementAtOrDefault(index), globalInventoriesHelper);
        }
    }

    public void UpdateCount()
    {
        foreach (var component in _components)
            component.UpdateCount();
    }
}
