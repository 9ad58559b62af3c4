/*
 * Holds the two kinds of row that the item source window fills: a category button that runs a
 * callback when clicked, and an item with a pooled view for each place it comes from. Both are
 * meant to be filled repeatedly, so SetContent overwrites what the last use left behind. The
 * window compares CategoryKey with its own selection and calls SetSelectedState to tint the
 * buttons.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A category of items to list.</summary>
public sealed class UIWindowItemsSourcesCheatCategoryElement : DeveloperButton
{
    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Image _categoryIcon = null!;

    [Setting]
    internal Image _target = null!;

    [Setting]
    internal Sprite _defaultCategoryIcon = null!;

    [Setting]
    internal Color _selectedColor = Color.Grey;

    [Setting]
    internal Color _defaultColor = Color.White;

    /// <summary>
    /// Null until SetContent has run, and a click does nothing until then.
    /// </summary>
    private Action? _onClick;

    public string CategoryKey { get; private set; } = "";

    public void SetContent(ItemCategoryConfig category, Action onClick)
    {
        // The other overload sets the default icon, so the category's own sprite has to be
        // assigned after this call, not before.
        SetContent(category.Key.Required(), category.Title, onClick);
        _categoryIcon.Sprite = ResourcesManager.GetSprite(category.IconIdRef);
    }

    public void SetContent(string category, string title, Action onClick) =>
        (CategoryKey, _caption.Text, _categoryIcon.Sprite, _onClick) = (category, title, _defaultCategoryIcon, onClick);

    public void SetSelectedState(bool isSelected) => _target.Color = isSelected ? _selectedColor : _defaultColor;

    protected override void OnClick() => _onClick?.Invoke();
}

/// <summary>An item and its sources.</summary>
public sealed class UIWindowItemsSourcesCheatContentElement : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _captionItemId = null!;

    [Setting]
    internal Label _captionItemTitle = null!;

    [Setting]
    internal Transform _sourcesRoot = null!;

    [Setting]
    internal ItemSearchResultView _prefab = null!;

    [Setting]
    internal SceneObject _gameObjectNotFound = null!;

    /// <summary>
    /// Made on first use, by which time the prefab and the root must be set.
    /// </summary>
    private ComponentObjectPool<ItemSearchResultView> Sources => field ??= Rows.Pool(_prefab, _sourcesRoot);

    public void SetContent(ItemConfig itemConfig, List<ItemSearchResult> searchResults)
    {
        _icon.Sprite = ResourcesManager.GetSprite(itemConfig.IconIdRef);
        (_captionItemId.Text, _captionItemTitle.Text) = (itemConfig.Key, itemConfig.Title);
        _gameObjectNotFound.Active = searchResults is [];
        // The views of the item shown before go back to the pool first; without this its sources
        // would stay listed beside the new ones.
        Sources.ReleaseAll();
        foreach (var result in searchResults)
            Sources
                .Get()
                .SetContent(
                    new(result.ResultDescription, result.ProviderDescription, result.IconId, result.SearchAction)
                );
    }
}
