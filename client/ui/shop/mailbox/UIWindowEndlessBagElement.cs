/*
 * Draws one mailbox entry and lets the player take it. The recycling scroll hands the same row one
 * entry after another, so SetContent sets each part anew, hiding what does not apply.
 */
namespace Veltrane.Client.UI;

/// <summary>One stack in the mailbox, with the button that moves it to the bag.</summary>
public sealed class UIWindowEndlessBagElement : Component
{
    [Setting]
    internal RecipeIngredient _recipeIngredient = null!;

    [Setting]
    internal Label _itemTitle = null!;

    [Setting]
    internal Label _itemCount = null!;

    [Setting]
    internal Slider _fatigueSlider = null!;

    [Setting]
    internal SceneObject _newLabel = null!;

    [Setting]
    internal Image _background = null!;

    [Setting]
    internal UIButton _buttonTake = null!;

    /// <summary>
    /// The mailbox passes row % 2 == 0 as isOdd, so rows 0, 2 and 4 get the background.
    /// </summary>
    public void SetContent(EndlessBagEntry entry, bool isOdd)
    {
        var (item, kind) = (entry.Item, entry.Item.ItemIdRef);
        _recipeIngredient.SetIngredient(kind, item.Quantity, showCount: false);
        _itemTitle.Text = kind.Title;
        _itemCount.Text = $"X{item.Quantity}";

        var durabilitySkill = Globals.Configs.Alias.SkillDurability;
        _fatigueSlider.SceneObject.Active = kind.Skills.ContainsKey(durabilitySkill);
        // The share of durability left: fatigue 25 of 100 gives 0.75. Without a positive
        // durability the slider is full, which also avoids dividing by zero.
        _fatigueSlider.Value = kind.GetSkillForUser(durabilitySkill) is > 0 and var durability
            ? 1 - (float)item.Fatigue / durability
            : 1;

        _background.Enabled = isOdd;
        _newLabel.Active = !Services.MailObserver.IsViewed(entry.Id);
        _buttonTake.SetContent(() => Take(entry));
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    /// <summary>
    /// Space is checked at the click, since the bag may have changed after the row was drawn.
    /// </summary>
    private static void Take(EndlessBagEntry entry)
    {
        var bag = Services.Game.User.InventoryBag;
        if (InventoryLib.HasEmptySpaceForItem(bag, entry.Item.ItemId))
            Services.ModelService.ProcessCommand(new GetItemFromEndlessBagCommand(entry.Id, bag));
        else
            Refusal.Show("InventoryFull");
    }
}
