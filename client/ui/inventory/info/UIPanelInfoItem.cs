/*
 * Init fills the tooltip from an item's config and looks up what the player wears in that item's
 * main slot. That worn item becomes the rival, whose values ShowSkills and ShowVisualSkills
 * subtract to get a row's difference. Both take rows from the one pool in Stats, which Init
 * empties first. The panel is placed last, when its content is set, and Update then lets UILib
 * hide it on a click or along with its target. OpenSearchPanel hands the same item on to the
 * search panel.
 */
namespace Veltrane.Client.UI;

/// <summary>An item's tooltip, with its stats set against those of what is worn in its place.</summary>
public sealed class UIPanelInfoItem : AbstractWindow<InfoItemSetup>
{
    private const string Efficiency = "visualEfficiency";

    [Setting]
    internal Label _titleText = null!;

    [Setting]
    internal Label _descriptionText = null!;

    [Setting]
    internal UIPanelInfoItemElement _template = null!;

    [Setting]
    internal Transform _skillsRoot = null!;

    [Setting]
    internal SceneObject _efficiencyContainer = null!;

    [Setting]
    internal UIPanelInfoItemElement _efficiencyEntry = null!;

    [Setting]
    internal SceneObject _damageContainer = null!;

    [Setting]
    internal UIPanelInfoItemElement _damageRangeEntry = null!;

    [Setting]
    internal SceneObject _restrictionObject = null!;

    [Setting]
    internal Label _restrictionText = null!;

    [Setting]
    internal RectTransform _searchButton = null!;

    [Setting]
    internal RectTransform _rect = null!;

    private ItemConfig? _itemConfig;

    private ComponentObjectPool<UIPanelInfoItemElement> Stats => field ??= Rows.Pool(_template, _skillsRoot);

    public void OpenSearchPanel()
    {
        SetVisibility(false);
        if (_itemConfig is null)
            return;

        // Has to come before the search panel opens, or the lookup could find that panel instead.
        InterfaceController.Close(InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel));
        InterfaceController.OpenPanel(new UISetupPanelSearchItem(_itemConfig));
    }

    protected override bool Init(InfoItemSetup setup)
    {
        SetVisibility(true);
        var kind = _itemConfig = setup.ItemItemConfig;
        (_titleText.Text, _descriptionText.Text) = (kind.Title, kind.Description);

        // Null when the item has no main slot or nothing is worn there.
        var worn = kind.MainSlotIdRef is { } place
            ? Services.Game.User.InventoryWithSlots.ItemInSlot(place.Key.Required())?.ItemIdRef
            : null;
        // A worn item of the same kind is no rival, since the differences would come to 0.
        var rival = worn?.Key == kind.Key ? null : worn;
        Stats.ReleaseAll();
        ShowSkills(kind, rival);
        ShowVisualSkills(kind, rival);
        // The efficiency and damage entries are not from the pool, so an item with those alone
        // leaves this root hidden.
        _skillsRoot.SceneObject.Active = Stats.UsedCount > 0;

        // Before placing it, since the note adds to its height.
        var restriction = kind.Components.First<ViewItemLocalizationConfig>();
        (_restrictionObject.Active, _restrictionText.Text) = (
            restriction is not null,
            restriction?.RestrictedLocalizationIdRef?.Value ?? ""
        );
        UILib.CorrectPosition(
            _rect,
            _rect.GetInParents<Canvas>().Required(),
            setup.ScreenDirection,
            setup.Target.Position
        );
        return true;
    }

    protected override void Update()
    {
        UILib.UpdateHidingByAnyClick(this, _searchButton);
        UILib.UpdateHidingWithTarget(this, (Setup as InfoItemSetup)?.Target);
    }

    /// <summary>
    /// The difference needs a whole number on both sides: "12" against "9" gives 12 and 3, while
    /// "5-8" or a missing rival shows the bare text.
    /// </summary>
    private static void ShowVisual(UIPanelInfoItemElement row, VisualSkillConfig skill, string text, ItemConfig? rival)
    {
        var icon = ResourcesManager.GetSprite(skill.IconIdRef);
        var rivalText = rival?.Components.First<ViewItemSkillsConfig>()?.Skills.GetValueOrDefault(skill.Key.Required());
        if (int.TryParse(text, out var value) && int.TryParse(rivalText, out var other))
            row.SetDifferenceContent(icon, skill.Title, value, value - other);
        else
            row.SetContent(icon, skill.Title, text);
    }

    private void ShowSkills(ItemConfig kind, ItemConfig? rival)
    {
        // Only stats that this item has get a row, so one that just the rival has isn't shown.
        // With 10 here and 4 on the rival the difference is 6.
        foreach (var (skill, value) in ItemStats.Of(kind))
            Stats
                .Get()
                .SetDifferenceContent(
                    ResourcesManager.GetSprite(skill.IconIdRef),
                    skill.Title,
                    value,
                    rival is null ? 0 : value - ItemStats.Value(rival, skill.Key.Required())
                );
    }

    private void ShowVisualSkills(ItemConfig kind, ItemConfig? rival)
    {
        // Both start hidden, since a previous item may have switched them on; an item without
        // ViewItemSkillsConfig leaves them so.
        _efficiencyContainer.Active = _damageContainer.Active = false;
        if (kind.Components.First<ViewItemSkillsConfig>() is not { } view)
            return;

        foreach (var (key, text) in view.Skills)
        {
            // Once set it stays set, whichever keys follow.
            _efficiencyContainer.Active |= key == Efficiency;
            ShowVisual(
                key == Efficiency ? _efficiencyEntry : Stats.Get(),
                Globals.Configs.VisualSkillTable[key],
                text,
                rival
            );
        }

        if (kind.Components.First<ViewItemAttackTypeConfig>() is { } attack)
        {
            _damageContainer.Active = true;
            ShowVisual(
                _damageRangeEntry,
                attack.VisualSkillIdRef.Required(),
                Localization.Get(attack.LocalizationId ?? ""),
                rival
            );
        }
    }
}
