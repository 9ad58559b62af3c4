/*
 * Shows one fixed furniture recipe with its marks for built and new. Init fills it and stores the
 * window's callback; a click clears the new mark, reports the recipe as viewed and passes the
 * element to that callback, after which the window calls SetSelected.
 */
namespace Veltrane.Client.UI;

/// <summary>One piece of furniture in the craft desk's list.</summary>
public sealed class UIWindowCraftDeskRecipeElement : Component
{
    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal SceneObject? _selectionBorder;

    [Setting]
    internal SceneObject _iconNew = null!;

    [Setting]
    internal SceneObject _completed = null!;

    private Action<UIWindowCraftDeskRecipeElement>? _selectSlot;

    public FixedFurnitureRecipeConfig Config { get; private set; } = null!;
    public FurnitureRecipeConfig Recipe => Config.FurnitureRecipeRef.Required();

    public void Init(FixedFurnitureRecipeConfig config, Action<UIWindowCraftDeskRecipeElement> selectSlot)
    {
        (Config, _selectSlot) = (config, selectSlot);
        (_icon.Sprite, _name.Text) = (ResourcesManager.GetSprite(Recipe.IconIdRef), Recipe.Title);
        // Any object of the same template in the location counts as built, wherever it stands.
        // This is read once, at Init.
        _completed.Active = Services.Game.Location.LocationObjects.Any(thing =>
            thing.TemplateIdRef.Key == Recipe.LocationObjectId
        );
        // Depends on the line above: what is already built is not marked as new.
        _iconNew.Active = !_completed.Active && !Services.RecipeObserver.IsViewed(config.Key.Required());
    }

    public void SetSelected(bool isSelected)
    {
        _selectionBorder?.Active = isSelected;
        if (isSelected)
            GuiFxPlayer.Instance?.Play(GuiFxPlayer.RecipeSelected);
    }

    internal void OnClick()
    {
        // Only a click clears the mark. The element that the window selects on opening does not
        // come this way and keeps it.
        _iconNew.Active = false;
        Services.RecipeObserver.SetRecipeViewed(Config);
        _selectSlot?.Invoke(this);
    }
}
