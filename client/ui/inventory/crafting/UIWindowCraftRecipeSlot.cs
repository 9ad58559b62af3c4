/*
 * Shows one recipe of the craft window and reports clicks on it. Init fills the slot and binds the
 * input: a short click goes to OnClick, which raises the static OnSelectSlot event, and a long one
 * opens the item's info panel. The window answers the event and calls SetSelected on the old and
 * the new slot.
 */
namespace Veltrane.Client.UI;

/// <summary>One recipe in the craft window.</summary>
public sealed class UIWindowCraftRecipeSlot : UIAbstractElementRedirectScroll
{
    [Setting]
    internal SceneObject? _selectionBorder;

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Image _icon = null!;

    /// <summary>Left white unless the recipe makes something to build with.</summary>
    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Color _karkasColor;

    [Setting]
    internal SceneObject _karkasImage = null!;

    [Setting]
    internal SceneObject _iconNew = null!;

    [Setting]
    internal CanvasGroup _disabledGroup = null!;

    [Setting]
    internal RarityVisual _rarity = null!;

    [Setting]
    internal Transform _hintRoot = null!;

    private bool _isLocked;
    /// <summary>
    /// Kept so that ShowInfo can close the last panel before it opens another.
    /// </summary>
    private AbstractUserInterfaceElement? _infoPanel;

    /// <summary>
    /// Shared by all slots: a subscriber hears every one of them, and stays referenced until it
    /// unsubscribes.
    /// </summary>
    public static event Action<UIWindowCraftRecipeSlot>? OnSelectSlot;

    public RecipeConfig Config { get; private set; } = null!;
    public Sprite? IconSprite => _icon.Sprite;
    public bool IsSelected { get; private set; }

    public void Init(RecipeConfig config, bool isLocked)
    {
        (Config, _isLocked) = (config, isLocked);
        (_icon.Sprite, _name.Text) = (ResourcesManager.GetSprite(config.IconIdRef), config.Title);
        var kind = config.CraftItem?.ItemIdRef;
        _rarity.SetContent(kind);

        var isReachable = Services.Game.User.ExperienceLevel.Level >= config.MinLevel;
        // Both a lock and a level too low dim the slot, but only the lock refuses the click. A
        // recipe above the player's level can still be picked.
        _disabledGroup.Alpha = UILib.AlphaFor(isReachable && !isLocked);
        // The lock has no part in this: a locked recipe can carry the mark if the level is
        // reached.
        _iconNew.Active = isReachable && !Services.RecipeObserver.IsViewed(config.Key.Required());
        _karkasImage.Active = kind?.Usage is BuildConfig;
        _background.Color = _karkasImage.Active ? _karkasColor : Color.White;

        _input?.Init(new() { Click = OnClick, BeginLongClick = ShowInfo });
        SetScroll(true);
    }

    public void SetSelected(bool isSelected)
    {
        IsSelected = isSelected;
        _selectionBorder?.Active = isSelected;
        if (isSelected)
            GuiFxPlayer.Instance?.Play(GuiFxPlayer.RecipeSelected);
    }

    private void OnClick()
    {
        // A locked slot still answers a long click, which goes straight to ShowInfo.
        if (_isLocked)
            return;

        if (_shortClickInfo)
            ShowInfo();
        // The mark is read before it is cleared below, so a recipe is reported as viewed only
        // while it still shows as new.
        if (_iconNew.Active)
            Services.RecipeObserver.SetRecipeViewed(Config);
        _iconNew.Active = false;
        OnSelectSlot?.Invoke(this);
    }

    private void ShowInfo()
    {
        InterfaceController.Close(_infoPanel);
        // A recipe that makes no item has nothing to show, so only the old panel is closed.
        _infoPanel = Config.CraftItem?.ItemIdRef is { } kind
            ? InterfaceController.OpenPanel(new InfoItemSetup(_hintRoot, InfoItemSetup.Direction.Right, kind))
            : null;
    }
}
