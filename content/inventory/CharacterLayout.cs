/*
 * Fills the character side of the inventory window and registers the figure it shows. Build runs
 * when the window is built: it puts a name field over two columns of slots with the figure preview
 * between them, and gives the panel the row below as the place for stats. AddTo separately adds
 * the figure to the preload bundle, under the name that CharacterPanel holds. Slots takes each
 * slot's index from the game data, so that data must be loaded before Build runs.
 */
using Veltrane.Content.Actors;
using Veltrane.Content.Figures;

namespace Veltrane.Content.Inventory;

/// <summary>The character panel: the figure between two columns of equipment.</summary>
internal sealed class CharacterLayout : IContentSource
{
    private const int LongestNickname = 20;
    /// <summary>
    /// What the two columns leave, each with the gap beside it. With an inner width of 400, cells
    /// of 60 and a unit of 4, it is 400 - 2 * 64 = 272.
    /// </summary>
    private const float FigureWidth = Sides.InnerWidth - 2 * (Sides.CellSize + Theme.Unit);
    private const float FigureMetres = 1.85f;

    public static void Build(CharacterPanel panel, SceneObject well, SceneObject row)
    {
        panel._nickname = well.WellHeader()
            .Input("captionYourName", LongestNickname)
            .Named("Nickname")
            .Height(Sides.HeaderHeight)
            .Grow();
        panel._nickname.Glyph(Glyphs.Edit, Theme.Muted, 4 * Theme.Unit).Pin(Alignment.Right, Theme.Gap);

        // The panes stand in the order they are made: clothes, figure, arms. The figure side
        // passed to Slots has to match, right for the left column and left for the right one.
        var middle = well.Panes(Theme.Unit).Height(Sides.GridSize);
        var clothes = Slots(middle, TutorArrowDirection.Right, "head", "body", "legs", "feet", "bag");
        panel._inventoryCharacterView2 = middle.FigurePreview(
            out var figure,
            FigureWidth,
            Sides.GridSize,
            FigureMetres
        );
        (panel._inventoryAvatar, panel._dropPanel) = (figure, panel._inventoryCharacterView2.Require<DropPanel>());
        // The null leaves a gap on screen but adds nothing to the list, so four slots come back
        // and the panel gets nine in all.
        var arms = Slots(middle, TutorArrowDirection.Left, "weapon", "shield", null, "pocket", "pocket2");
        panel._slots = [.. clothes, .. arms];
        // Relies on "shield" being the second id above; an id put before it would hang the warning
        // on another slot.
        WatchShield(arms[1]);

        panel._skillsRootTransform = row.Transform;
        panel._infoElementTemplate = Cells.Stamp(Stat);
    }

    public void AddTo(Catalogue catalogue) =>
        catalogue.Bundle(StandardBundles.Preload).Add(CharacterPanel.FigureTemplate, Figure);

    private static SceneObject Figure() =>
        new(
            CharacterPanel.FigureTemplate,
            // Dressed by the bag's preview itself: it stands under no location view, so it looks for none.
            new ItemViewController { Enabled = false },
            new InventoryCharacterWeapon { _disableLightProbes = true },
            ActorTemplates.Mannequin(HumanoidGraph.Graph).With(new AnimatorController { _setWeapon = true })
        );

    /// <param name="figureSide">
    /// The side that faces the figure: a hint's arrow comes from there, since above or below a slot it would stand on
    /// the next one in the column.
    /// </param>
    /// <param name="ids">A null leaves a place free.</param>
    private static List<LimitedSlot> Slots(SceneObject parent, TutorArrowDirection figureSide, params string?[] ids)
    {
        var column = parent.Column(Theme.Unit);
        List<LimitedSlot> slots = [];
        foreach (var id in ids)
        {
            if (id is null)
            {
                // An empty box of a cell's size keeps the slots below it in line with the other
                // column.
                column.Box().Sized(Sides.CellSize);
                continue;
            }

            slots.Add(
                column.Cell<LimitedSlot>(Sides.CellSize).Named(id + "Slot").PointedFrom(figureSide, textId: "worn")
            );
            // The slot just added gets its index from the "slot" table. An id without a row or an
            // index there fails here, while the window is being built.
            slots[^1]._slotIndex = (int)GameData.Current.Tables["slot"][id]!["slotIndex"]!;
        }

        return slots;
    }

    private static void WatchShield(LimitedSlot slot)
    {
        // On the cell's corner, so that the shield can still be taken off.
        var mark = slot.Plate(Plates.Disc, Theme.Lacking)
            .Named("ShieldWarning")
            .Sized(5 * Theme.Unit)
            .Pin(Alignment.TopRight, 4, 4)
            .Hidden();
        mark.Glyph(Glyphs.Warning, Theme.Night).Fill(7);
        var rim = slot.Plate(Plates.HeavyRim, Theme.Lacking).Fill().Hidden();
        // The watcher gets the disc and the rim as one set of error objects, both hidden until
        // then. The button is made from the disc alone.
        slot.With(
            new UISlotHintWatcher
            {
                _skillAlias = UISlotHintWatcher.SkillAlias.ShieldRestrictedSkillId,
                _messageLocalization = "descriptionShieldIsUnavailable",
                _errorObjects = [mark.SceneObject, rim.SceneObject],
                _button = mark.AsButton(),
            }
        );
    }

    private static InfoItemElement Stat(SceneObject holder)
    {
        // The component goes on the inner row, so that is what Stamp keeps; the outer row is left
        // on the holder.
        var stat = holder
            .Row()
            .Row()
            .Named("Stat")
            .Centered()
            .Backed(Theme.Well)
            .Pressable()
            .Height(Theme.ControlHeight)
            .Grow();
        return stat.Add(
            new InfoItemElement
            {
                _input = stat.Add<InputUI>(),
                _shortClickInfo = true,
                _icon = stat.Icon(size: 6 * Theme.Unit),
                _text = stat.Figure(size: Theme.HeadingSize),
            }
        );
    }
}
