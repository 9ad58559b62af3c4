/*
 * Draws a recipe once in SetContent and reports clicks to the callback given there. The same class
 * serves two layouts, told apart by whether _resultImage is set. The list marks the selection from
 * outside through SetSelected.
 */
namespace Veltrane.Client.UI;

/// <summary>One recipe in a workbench's list; the utilizer's shows what goes in beside what comes out.</summary>
public sealed class UIWindowWorkbenchRecipeElement : UIAbstractElementRedirectScroll
{
    [Setting]
    internal Image _itemImage = null!;

    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label? _itemCount;

    [Setting]
    internal Label? _resultCount;

    [Setting]
    internal Image? _resultImage;

    [Setting]
    internal SceneObject _newBadge = null!;

    [Setting]
    internal SceneObject _locked = null!;

    [Setting]
    internal SceneObject _selection = null!;

    [Setting]
    internal CanvasGroup _group = null!;

    private Action<UIWindowWorkbenchRecipeElement>? _selectedRecipeChanged;
    private bool _isRecipeEnabled;

    public WorkbenchRecipeConfig RecipeConfig { get; private set; } = null!;

    public void SetContent(
        WorkbenchRecipeConfig recipe,
        Action<UIWindowWorkbenchRecipeElement> selectedRecipeChanged,
        bool isLevelEnabled,
        bool isEnoughItems
    )
    {
        (RecipeConfig, _selectedRecipeChanged, _isRecipeEnabled) = (recipe, selectedRecipeChanged, isLevelEnabled);
        // Missing items only change the opacity, while too low a level also shows the lock.
        _group.Alpha = UILib.AlphaFor(isLevelEnabled && isEnoughItems);
        _locked.Active = !isLevelEnabled;

        var input = recipe.ItemSetIdRef?.Items.FirstOrDefault();
        // A layout with a result image puts the first ingredient in the main picture and title,
        // and the product in the second. Without that image, the main picture is the product
        // itself.
        var pictured = _resultImage is null ? recipe.ResultItem : input;
        (_itemImage.Sprite, _title.Text) = (pictured.Icon(), pictured?.ItemIdRef?.Title ?? "");
        _itemCount?.Text = $"{input?.Amount}";
        _resultCount?.Text = $"{recipe.ResultItem?.Amount}";
        _resultImage?.Sprite = recipe.ResultItem.Icon();
        UpdateBadge();
        _input?.Init(new() { Click = OnClick });
    }

    public void SetSelected(bool isSelected) => _selection.Active = isSelected;

    private void OnClick()
    {
        UILib.PlayClick();
        // A locked recipe can still be selected, but it does not count as viewed, so its badge can
        // appear once the level allows it.
        if (_isRecipeEnabled)
            Services.WorkbenchRecipeObserver.SetRecipeViewed(RecipeConfig);
        _selectedRecipeChanged?.Invoke(this);
        // Must follow SetRecipeViewed, or the badge would stay on after the click.
        UpdateBadge();
    }

    private void UpdateBadge() =>
        _newBadge.Active = _isRecipeEnabled && !Services.WorkbenchRecipeObserver.IsViewed(RecipeConfig.Key.Required());
}
