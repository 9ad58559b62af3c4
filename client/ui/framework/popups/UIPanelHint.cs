/*
 * Shows one hint with its text, icon, colour and place, and starts a delayed fade at once. Init
 * keeps the setup in _unclicked, and the first click takes it out, fades the panel without delay
 * and follows the hint's action. OpenMail leads to the mailbox category of the shop, OpenInventory
 * to the inventory, and other actions only dismiss the hint.
 */
namespace Veltrane.Client.UI;

/// <summary>A line of news that fades by itself; a click on it may lead to what the news is about.</summary>
public sealed class UIPanelHint : AbstractFadePanel<HintPanelSetup>, IPointerClickHandler
{
    [Setting]
    internal UIColorSwitcher _colorSwitcher = null!;

    [Setting]
    internal Label _text = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Sprite _succesSprite = null!;

    [Setting]
    internal Sprite _warningSprite = null!;

    [Setting]
    internal Sprite _errorSprite = null!;

    [Setting]
    internal float _bottomPosition = 70;

    [Setting]
    internal float _topPosition = 807;

    /// <summary>
    /// Set by Init and emptied by the first click; null means that there is nothing left to act on.
    /// </summary>
    private HintPanelSetup? _unclicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        // Taking and clearing in one step makes a second click during the fade do nothing, so the
        // window is not opened twice.
        if (Interlocked.Exchange(ref _unclicked, null) is not { } hint)
            return;

        FadeOut(withDelay: false);
        // The bought item's id is passed on as null when Meta has no such entry or its value is
        // not a string.
        if (hint.Action == HintAction.OpenMail)
        {
            InterfaceController.CloseElements(UIElementType.Window, UIElementType.Panel);
            CloseUnwantedScreens();
            InterfaceController.OpenWindow(
                new UISetupWindowShop(
                    Globals.Configs.ShopConstants.MailBoxCategoryId,
                    hint.Meta.GetValueOrDefault(HintPanelSetup.BoughtItemId) as string
                )
            );
        }
        else if (hint.Action == HintAction.OpenInventory)
        {
            InterfaceController.Instance.CloseAllOpenedWindows();
            InterfaceController.Instance.OpenWindowWithDefaultSetup<InventoryWindowSetup>();
        }
    }

    protected override bool Init(HintPanelSetup setup)
    {
        _unclicked = setup;
        _text.Text = setup.Description;
        _icon.Sprite = setup.Icon switch
        {
            HintIcon.Success => _succesSprite,
            HintIcon.Warning => _warningSprite,
            HintIcon.Error => _errorSprite,
            _ => null,
        };
        // An icon kind other than the three above gives no sprite, and the object is then hidden
        // rather than left as an empty image.
        _icon.SceneObject.Active = _icon.Sprite is not null;
        _colorSwitcher.SetColor(setup.Color);
        SetVisibility(true);
        // Comes after SetVisibility, since the panel must be shown in full before its delayed fade
        // begins.
        FadeOut(withDelay: true);
        this.RectTransform.AnchoredPosition = new(
            0,
            setup.Position == HintPosition.Top ? _topPosition : _bottomPosition
        );
        return true;
    }
}
