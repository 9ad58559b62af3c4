/*
 * Sets a recipe component against what the helper counts in reach and shows both figures, with the
 * icon at full or half strength. Init stores its two inputs and draws once; after that UpdateCount
 * has to be called whenever the stock may have changed, as the class itself subscribes to nothing.
 * Disable drops the config, so later calls of UpdateCount keep the slot blank until Init supplies
 * another.
 */
namespace Veltrane.Client.UI;

/// <summary>One place for an ingredient of a recipe, dimmed while there is too little of it in reach.</summary>
public sealed class RecipeComponentSlot : DescribedElement
{
    public const float FullColor = 1;
    public const float HalfColor = 0.5f;

    [Setting]
    internal Image? _imageBackground;

    [Setting]
    internal Image _iconImage = null!;

    [Setting]
    internal ChangeTextFormatUI _countText = null!;

    [Setting]
    internal Transform _infoItemParent = null!;

    [Setting]
    internal InfoItemSetup.Direction _direction = InfoItemSetup.Direction.Right;

    [Setting]
    internal RarityVisual? _rarity;

    private ItemWithCountConfig? _config;
    private GlobalInventoriesHelper? _reach;
    private AbstractUserInterfaceElement? _infoItem;

    /// <summary>
    /// A null config is accepted: UpdateCount, called last, finds it missing and turns to Disable.
    /// </summary>
    public void Init(ItemWithCountConfig? config, GlobalInventoriesHelper globalsInventoriesHelper)
    {
        (_config, _reach) = (config, globalsInventoriesHelper);
        _iconImage.Sprite = config.Icon();
        _rarity?.SetContent(config?.ItemIdRef);
        UpdateCount();
    }

    public void Disable()
    {
        _config = null;
        _countText.SetDisable();
        _iconImage.SceneObject.Active = false;
        _imageBackground?.Alpha = HalfColor;
        _rarity?.SetContent(null);
        HideLongTouchInfo();
    }

    public void UpdateCount()
    {
        if (_config is null || _reach is null)
        {
            Disable();
            return;
        }

        var found = _reach.CountOf(_config);
        // With 5 needed, 3 found gives half strength and 5 found gives full, since an exact match
        // is enough.
        var isEnough = found >= _config.Amount;
        _countText.SetActive(isEnough, $"{found}", $"{_config.Amount}");
        // Disable switches the icon object off, so a slot that is used again has to switch it back
        // on here.
        _iconImage.SceneObject.Active = true;
        _iconImage.Alpha = isEnough ? FullColor : HalfColor;
        _imageBackground?.Alpha = _iconImage.Alpha;
    }

    public void HideLongTouchInfo()
    {
        InterfaceController.Close(_infoItem);
        _infoItem = null;
    }

    protected override void ShowInfo()
    {
        if (_config?.ItemIdRef is { } kind)
            _infoItem = InterfaceController.OpenPanel(new InfoItemSetup(_infoItemParent, _direction, kind));
    }
}
