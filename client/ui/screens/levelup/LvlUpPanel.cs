/*
 * Fills two sections with cells for one level, each time the panel is set up. Init empties both
 * sections, looks the level up and hands each list to FillSlots, which only adds cells and so
 * relies on that clearing. Init returns false when the level is not positive or has no entry in
 * the experience table.
 */
namespace Veltrane.Client.UI;

/// <summary>Lists what a level brings: the recipes that open at it, and its gifts.</summary>
public sealed class LvlUpPanel : AbstractSetupable<UIPanelSetupLevelUp>
{
    [Setting]
    internal Label? _levelText;

    [Setting]
    internal Section _recipesRoot = null!;

    [Setting]
    internal ShopSlot _recipesSlotTemplate = null!;

    [Setting]
    internal Section _itemsRoot = null!;

    [Setting]
    internal ShopSlot _itemsSlotTemplate = null!;

    public void Close() => InterfaceController.Close(this);

    public void Clear()
    {
        _recipesRoot.Slots.DestroyChildren();
        _itemsRoot.Slots.DestroyChildren();
    }

    protected override bool Init(UIPanelSetupLevelUp setup)
    {
        if (setup.Level <= 0)
            return false;

        // Done before the lookup, so a level without an entry leaves no cells of an earlier one
        // behind.
        Clear();
        if (Globals.Configs.ExperienceTable.Find($"{setup.Level}") is not { } level)
            return false;

        _levelText?.Text = $"{setup.Level}";
        // Only recipes whose minimum is exactly this level are listed: at level 5, one that opened
        // at 4 is left out. Their count is passed as 0, as a recipe has no amount to give.
        FillSlots(
            _recipesRoot,
            _recipesSlotTemplate,
            [
                .. Globals
                    .Configs.RecipeTable.Values.Where(recipe => recipe.MinLevel == setup.Level)
                    .Select(recipe => (0, recipe.CraftItem?.ItemIdRef)),
            ]
        );
        // A level without a set of gifts yields an empty list, which hides the section.
        FillSlots(
            _itemsRoot,
            _itemsSlotTemplate,
            [.. level.ItemSetIdRef?.Items.Select(gift => (gift.Amount, gift.ItemIdRef)) ?? []]
        );
        return true;
    }

    private static void FillSlots(Section section, ShopSlot template, (int Count, ItemConfig? Item)[] entries)
    {
        section.Root.Active = entries.Length > 0;
        foreach (var (count, item) in entries)
            template.Instantiate(section.Slots).InitWithImage(ResourcesManager.GetSprite(item?.IconIdRef), count, item);
    }

    /// <summary>A block of the panel, which is hidden when empty, and the parent of its cells.</summary>
    internal sealed record Section(SceneObject Root, Transform Slots);
}
