/*
 * Builds the weapon upgrade window and hands its widgets to UIWindowWeaponUpgrade, which is left
 * to fill them and to choose what shows. Window makes the frame, with a scrolling list on the left
 * and the details on the right: picture and stats, then levels, then a foot with the cost. Weapon
 * and Stat are stamped as templates for rows whose number is not known here, while Level is called
 * once for each of the fixed TotalLevels. Children are laid out and drawn in the order they are
 * made, so the order of statements and of initializers matters.
 */
namespace Veltrane.Content.Inventory;

/// <summary>
/// The gunsmith's table: the weapons at the left, the chosen one at the right, its levels and cost below it. It stands
/// clear of the small map.
/// </summary>
internal sealed class WeaponUpgradeLayout : IContentSource
{
    /// <summary>
    /// The catalogue gets the method itself and not a finished window; the layout is keyed by the
    /// setup type, not by the window type that Window creates.
    /// </summary>
    public void AddTo(Catalogue catalogue) => catalogue.Layout<UISetupWindowWeaponUpgrade>(Window);

    private static SceneObject Window() =>
        Kit.Window<UIWindowWeaponUpgrade>(
            "captionWeaponUpgrade",
            Hud.MinimapLayout.WidestBeside,
            920,
            (window, body) =>
            {
                // It hides the top bar but not the small map, and so stands wholly to the left of the map.
                body.Transform.Parent!.Pin(Alignment.Center, -Hud.MinimapLayout.Column / 2, 0);
                body.CloseButton(window.Close);
                var panes = body.Panes().Grow();
                window._recipesRoot = panes
                    .Panel()
                    .Pad(new(Theme.Gap, Theme.Gap, 0, Theme.Gap))
                    .Width(56 * Theme.Unit)
                    .Scroll()
                    .Content;
                window._recipeTemplate = Cells.Stamp(Weapon);

                var details = panes.Column().Grow();
                var top = details.Row(Theme.Inset).Pad(Theme.Gap).Backed(Theme.Well).Grow();
                // The picture is made before the stats column, which puts it on the left. At 480
                // by 336 it keeps the 10:7 shape of ModelPreview's default, and its texture is 960
                // by 672.
                window._follower = top.Add(
                    new UIWindowWeaponUpgradeResourceFollowerAndSkills
                    {
                        _follower = top.ModelPreview(out window._followImage, 480, 336),
                        _skillsRoot = top.Column(Theme.Unit).Named("Stats").Grow().Transform,
                        _skillTemplate = Cells.Stamp(Stat),
                    }
                );

                var levels = details.Row().Named("Levels");
                // The level numbered 1 is at index 0. The card's component is not given its
                // number, so the place in this list is what tells the levels apart.
                window._levels =
                [
                    .. Enumerable.Range(1, UIWindowWeaponUpgrade.TotalLevels).Select(number => Level(levels, number)),
                ];

                // The two gaps added to the slot's height are the inset that the offer's row takes
                // off again, which leaves the cost exactly SlotSize.
                var foot = details.Box("Foot").Height(Theme.SlotSize + 2 * Theme.Gap).Backed(Theme.Well);
                var offer = foot.Box("Offer").Fill();
                var deal = window._upgradePanel = offer.Row().Fill(Theme.Gap);
                window._cost = deal.Cost();
                deal.Spacer();
                window._buttonUpgradeWeapon = deal.PrimaryButton("captionButtonDoUpgrade", glyph: Glyphs.Upgrade)
                    .Width(40 * Theme.Unit)
                    .AsUIButton();
                // Fills the same space as the row with the cost and the button, so one must be
                // hidden while the other shows.
                window._objectUpgradeAtMaximum = offer
                    .Heading("captionWeaponAtMaximum")
                    .Tinted(Theme.Accent)
                    .Centered()
                    .Fill()
                    .SceneObject;
                // A child of the foot and not of the offer, so that it can still show when the
                // contents listed below are hidden.
                window._upgradeIsUnavailable = foot.Paragraph("descriptionWeaponNoUpgrades")
                    .Tinted(Theme.Muted)
                    .Centered()
                    .Fill()
                    .SceneObject;
                window._contents = [levels, offer];
            }
        );

    private static UIWindowWeaponUpgradeRecipe Weapon(SceneObject holder)
    {
        var row = holder.Entry().Pad(Theme.Unit).Pressable();
        var cell = row.Slot(out var parts, 13 * Theme.Unit).Tinted(Theme.Well);
        // The whole row is pressable, so the cell must not answer the pointer by itself. The
        // component is removed at once so that it is gone before the row becomes a template.
        cell.Require<PointerFeedback>().DestroyNow();
        var texts = row.Column(1.5f * Theme.Unit).Grow();
        var title = texts.Figure();
        var pips = texts.Row(Theme.Unit);
        // The rim is made after the icon and texts and so is drawn over them. The canvas group
        // sits on the row itself, so it acts on the whole entry.
        return row.Add(
            new UIWindowWeaponUpgradeRecipe
            {
                _recipeIcon = parts.Icon,
                _rarityVisual = Cells.Rarity(parts),
                _recipeTitle = title,
                _levels = [.. Enumerable.Range(0, UIWindowWeaponUpgrade.TotalLevels).Select(_ => Pip())],
                _newFlag = row.Glyph(Glyphs.Upgrade, Theme.Enough).Named("CanUpgrade").SceneObject,
                _selectedOverlay = row.Plate(Plates.HeavyRim, Theme.Accent).Fill().SceneObject,
                _contentGroup = row.Add<CanvasGroup>(),
            }
        );

        // This returns the bright inner pill and not the dark one behind it: switching a level off
        // leaves the dark pill in place, and the row of pips keeps its length.
        SceneObject Pip() =>
            pips.Plate(Plates.Pill, Theme.Night)
                .Sized(5 * Theme.Unit, 1.5f * Theme.Unit)
                .Plate(Plates.Pill, Theme.Accent)
                .Named("Pip")
                .Fill()
                .SceneObject;
    }

    private static UIWindowWeaponUpgradeSkill Stat(SceneObject holder)
    {
        var row = holder.Row(1.5f * Theme.Unit).Named("Stat").Pad(new(Theme.Gap, 0)).Height(7 * Theme.Unit);
        // The background comes first in the initializer so that it lies behind the icon and the
        // captions; further down it would cover them.
        return row.Add(
            new UIWindowWeaponUpgradeSkill
            {
                _selectedBackground = row.Plate(Plates.Medium, Theme.Card).Fill().SceneObject,
                _icon = row.Icon(size: Theme.GlyphSize),
                _captionSkill = row.Paragraph().OneLine().Grow(),
                _captionSkillAmount = row.Figure(),
                _captionSkillPlus = row.Figure().Tinted(Theme.Enough),
            }
        );
    }

    private static UIWindowWeaponUpgradeLevel Level(SceneObject levels, int number)
    {
        // The cards all grow, and so share the width of the row among them.
        var card = levels.Entry(Theme.Unit).Named($"Level{number}").Height(12 * Theme.Unit).Grow();
        card.Figure($"={number}").Tinted(Theme.Muted);
        return card.Add(
            new UIWindowWeaponUpgradeLevel
            {
                _background = card.Require<Image>(),
                _defaultBackgroundColor = Theme.Well,
                _selectedBackgroundColor = Theme.Raised,
                _icon = card.Icon(size: 5 * Theme.Unit),
                _captionPlus = card.Figure(size: Theme.HeadingSize).Grow(),
                _checkBox = card.Glyph(Glyphs.Check, Theme.Enough, 3 * Theme.Unit).SceneObject,
            }
        );
    }
}
