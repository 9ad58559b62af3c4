/*
 * Builds four small screens: tooltips for an item and for a skill, and dialogs for finding an item
 * and for enlarging a chest. AddTo ties each builder to its setup type. A builder creates the
 * controls and stores them in the panel's fields; texts that depend on the item are left empty for
 * the panel to fill. Lists of unknown length get a root and a template stamped from StatRow or
 * Source, and the panel adds the rows.
 */
namespace Veltrane.Content.Inventory;

/// <summary>The tooltips of items and stats, the search for an item, and the offer to enlarge a chest.</summary>
internal sealed class InfoLayouts : IContentSource
{
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<InfoItemSetup>(ItemInfo)
            .Layout<SkillInfoSetup>(SkillInfo)
            .Layout<UISetupPanelSearchItem>(Search)
            .Layout<UpgradeChestSetup>(ChestUpgrade);

    /// <summary>
    /// The sheet stacks its parts in the order they are made: title, description, efficiency,
    /// damage, further stats and the restriction. Moving a statement moves its part on screen.
    /// </summary>
    private static SceneObject ItemInfo() =>
        Kit.Screen<UIPanelInfoItem>(
            (panel, root) =>
            {
                var sheet = root.Tooltip(out panel._rect);
                var header = sheet.Row();
                panel._titleText = header.Heading().Grow();
                // The click is bound here, and the panel keeps the button's RectTransform rather
                // than the button.
                panel._searchButton = header
                    .IconButton(Glyphs.Search, panel.OpenSearchPanel, 7 * Theme.Unit)
                    .Named("Search")
                    .RectTransform;
                panel._descriptionText = sheet.Paragraph().Tinted(Theme.Muted);

                (panel._efficiencyEntry, panel._damageRangeEntry) = (StatRow(sheet), StatRow(sheet));
                (panel._efficiencyContainer, panel._damageContainer) = (
                    panel._efficiencyEntry.SceneObject,
                    panel._damageRangeEntry.SceneObject
                );
                (panel._skillsRoot, panel._template) = (
                    sheet.Column(Theme.Unit).Named("Stats").Transform,
                    Cells.Stamp(StatRow)
                );

                // The row is stored as well as its text, so that hiding it takes the warning glyph
                // away too.
                panel._restrictionObject = sheet.Row().Named("Restriction");
                panel._restrictionObject.Glyph(Glyphs.Warning, Theme.Accent, 4 * Theme.Unit);
                panel._restrictionText = panel._restrictionObject.Note().Tinted(Theme.Accent).Grow();
            }
        );

    /// <summary>
    /// Serves both as the two fixed rows of the item tooltip and, through Stamp, as the template
    /// for the other stats. A change here shows in all of them.
    /// </summary>
    private static UIPanelInfoItemElement StatRow(SceneObject parent)
    {
        var row = parent.Row(1.5f * Theme.Unit).Named("Stat").Pad(new(Theme.Gap, Theme.Unit)).Backed(Theme.Well);
        // The initializer runs from top to bottom and sets the order in the row: icon, caption,
        // arrows, value. The caption grows and so pushes the rest to the right edge. Both arrows
        // are created, and their objects stored, so that each can be switched by itself.
        return row.Add(
            new UIPanelInfoItemElement
            {
                _skillImage = row.Icon(size: Theme.GlyphSize),
                _skillCaption = row.Paragraph().OneLine().Grow(),
                _galkaUp = row.Glyph(Glyphs.Up, UIConsts.GreenLight, Theme.Inset).SceneObject,
                _galkaDown = row.Glyph(Glyphs.Down, UIConsts.RedLight, Theme.Inset).SceneObject,
                _skillValue = row.Figure(),
            }
        );
    }

    private static SceneObject SkillInfo() =>
        Kit.Screen<UIPanelInfoSkill>(
            (panel, root) =>
            {
                // The same sheet as the item tooltip, with a title and a description alone; it too
                // hands its rectangle to the panel.
                var sheet = root.Tooltip(out panel._rect);
                (panel._titleText, panel._descriptionText) = (sheet.Heading(), sheet.Paragraph().Tinted(Theme.Muted));
            }
        );

    private static SceneObject Search() =>
        Kit.Dialog<UIPanelSearchItem>(
            "captionWhereToFind",
            (panel, body) =>
            {
                // Here the close action is bound at once. The chest dialog below stores its button
                // in the panel instead and binds nothing.
                body.CloseButton(panel.Close);
                var about = body.Row(Theme.Inset);
                // The slot serves as a picture here, so its response to the pointer is removed at
                // once. This counts on Slot adding a PointerFeedback.
                about.Slot(out var parts).Require<PointerFeedback>().DestroyNow();
                (panel._itemIcon, panel._rarity) = (parts.Icon, Cells.Rarity(parts));
                var texts = about.Column(Theme.Unit).Grow();
                (panel._itemName, panel._itemDescription) = (texts.Heading(), texts.Paragraph().Tinted(Theme.Muted));

                // The starting height and the fitter's maximum are the same 58 units; change them
                // together.
                var places = body.Scroll()
                    .Height(58 * Theme.Unit)
                    .With(new ScrollHeightFitter { MaxHeight = 58 * Theme.Unit });
                (panel._searchPlacesRoot, panel._searchPlacesTemplate) = (places.Content, Cells.Stamp(Source));
            }
        );

    private static ItemSearchResultView Source(SceneObject holder)
    {
        // Sunk into the window, as the rows of an item's readings are: a raised row, with no button in it where the place
        // cannot be opened from here, read as a key that did nothing when pressed. Where it can, its amber key says so.
        var row = holder.Row(Theme.Gap).Named("Entry").Pad(new(Theme.Inset, Theme.Gap)).Backed(Theme.Well);
        // Icon and texts are made before the initializer below adds the button, which puts the
        // button at the end of the row. The growing text column keeps it at the right edge.
        var icon = row.Icon(size: Theme.ControlHeight);
        var texts = row.Column(0).Grow();
        return row.Add(
            new ItemSearchResultView
            {
                _icon = icon,
                _description = texts.Paragraph().Bold(),
                _description2 = texts.Note(),
                _buttonSearchResult = row.PrimaryButton("captionButtonGoToSource").AsUIButton(),
            }
        );
    }

    private static SceneObject ChestUpgrade() =>
        Kit.Dialog<UpgradeChestPanel>(
            "captionUpgradeChest",
            (panel, body) =>
            {
                panel._closeButton = body.CloseButton().AsUIButton();
                var about = body.Row(Theme.Inset);
                // The paragraph beside the icon is created without text, and the panel gets the
                // localization key separately, to write the description itself.
                panel._upgradeIcon = about.Icon(size: 20 * Theme.Unit);
                (panel._description, panel._descriptionKey) = (about.Paragraph().Grow(), "descriptionUpgradeChest");
                // The list starts empty, holding a template of an ingredient at the default slot
                // size; the panel supplies the items.
                panel._cost = body.Panel().Cost();
                // Both messages share one container, and the panel holds all three objects, so it
                // can show either message or put the whole block away. Neither is hidden here:
                // which one applies is for the panel to decide.
                var errors = panel._errorContainer = body.Column();
                panel._errorNotEnoughItems = errors
                    .Paragraph("descriptionChestLacksItems")
                    .Tinted(Theme.Lacking)
                    .Centered()
                    .SceneObject;
                panel._errorFloorLevelTooLow = errors
                    .Paragraph("descriptionChestFloorTooLow")
                    .Tinted(Theme.Lacking)
                    .Centered()
                    .SceneObject;
                panel._upgradeButton = body.PrimaryButton("captionButtonDoUpgrade").AsUIButton();
            }
        );
}
