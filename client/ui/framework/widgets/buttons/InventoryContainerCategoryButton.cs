/*
 * Shows one container category as a clickable tab: the configuration supplies the key and icon,
 * the caller supplies the action, and the fold state is set separately.
 */
namespace Veltrane.Client.UI;

/// <summary>The tab of one category of containers.</summary>
public sealed class InventoryContainerCategoryButton : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Button _button = null!;

    [Setting]
    internal SceneObject _fold = null!;

    [Setting]
    internal SceneObject _unfold = null!;

    private Action? _onClick;

    public string? CategoryId { get; private set; }

    public void SetContent(ItemCategoryConfig categoryConfig, Action? onClick)
    {
        (CategoryId, _onClick) = (categoryConfig.Key, onClick);
        _icon.Sprite = ResourcesManager.GetSprite(categoryConfig.IconIdRef);
    }

    /// <summary>
    /// One of the two objects is active after a call: true shows _fold, false shows _unfold.
    /// </summary>
    public void SetFoldState(bool isFolded) => (_fold.Active, _unfold.Active) = (isFolded, !isFolded);

    /// <summary>
    /// Subscribes once and reads _onClick at click time, so a later SetContent replaces the action
    /// rather than adding a second.
    /// </summary>
    protected override void OnCreate() => _button.Clicked += () => _onClick?.Invoke();
}
