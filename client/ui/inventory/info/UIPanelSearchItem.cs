/*
 * Shows the target of a UISetupPanelSearchItem and one ItemSearchResultView for each of its
 * instruction elements. The setup has already worked out the elements, so nothing is searched
 * here.
 */
namespace Veltrane.Client.UI;

/// <summary>Tells where a thing can be had.</summary>
public sealed class UIPanelSearchItem : AbstractWindow<UISetupPanelSearchItem>
{
    private static readonly ILog Log = LogManager.GetLogger<UIPanelSearchItem>();

    [Setting]
    internal Image _itemIcon = null!;

    [Setting]
    internal Label _itemName = null!;

    [Setting]
    internal Label _itemDescription = null!;

    [Setting]
    internal RarityVisual? _rarity;

    [Setting]
    internal Transform _searchPlacesRoot = null!;

    [Setting]
    internal ItemSearchResultView _searchPlacesTemplate = null!;

    protected override bool Init(UISetupPanelSearchItem setup)
    {
        var target = setup.Target;
        // A missing icon is only logged; the rest of the panel is still filled.
        if (string.IsNullOrEmpty(target.IconId))
            Log.Error("IconId is empty in Target");

        _itemIcon.Sprite = ResourcesManager.GetSprite(target.IconId);
        (_itemName.Text, _itemDescription.Text) = (target.Title.ToUpperInvariant(), target.Description);
        _rarity?.SetTargetContent(target);
        // Rows of the previous target go first, or the new ones would be added to them.
        _searchPlacesRoot.DestroyChildren();
        foreach (var element in setup.InstructionElements)
            _searchPlacesTemplate.Instantiate(_searchPlacesRoot).SetContent(element);
        return true;
    }
}
