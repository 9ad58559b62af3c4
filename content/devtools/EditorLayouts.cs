/*
 * Registers three developer screens in the catalogue and builds the object trees of two of them,
 * the object editor and the inspector. AddTo hands the catalogue functions, so a tree comes into
 * being when its function is called. A builder creates widgets from the top down and stores in the
 * component's underscore fields those that the component works with later, while buttons get the
 * component's own methods as their actions. Rows and slots are not placed directly: the component
 * receives a template for them together with the root they belong under.
 */
using Veltrane.Client.DevTools;
using Veltrane.Content.Combat;

namespace Veltrane.Content.DevTools;

/// <summary>The object editor and its inspector.</summary>
internal sealed class EditorLayouts : IContentSource
{
    /// <summary>
    /// Shared by both item grids, the slot template and the interaction slot, so that a stamped
    /// slot fills its grid cell exactly; change it here and not at one of those uses.
    /// </summary>
    private const float CellSize = 11 * Theme.Unit;
    private const float LineHeight = 6 * Theme.Unit;

    /// <summary>
    /// EditLocationScreen gets an empty build step, as no widgets are added to it here.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<LocationObjectEditorSetup>(Editor)
            .Layout<EditLocationScreen>(() => Kit.Screen<UIScreenEditLocation>((_, _) => { }))
            .Layout<LocationObjectInfoSetup>(Inspector);

    private static SceneObject Editor() =>
        Kit.Screen<UIScreenLocationObjectEditor>(
            (screen, root) =>
            {
                screen._clickWithoutUi = root.Add<ClickWithoutUI>();
                // Has no size because only its transform is wanted, as a point at the centre of
                // the screen.
                screen._createObjectCameraPivot = root.Box("Aim").Sized(0).Pin(Alignment.Center).Transform;
                // One bar is enough for the cross: it is added to itself turned by 90 degrees, so
                // both arms keep the same 2.4 length.
                var arm = Solids.Box(2.4f, 0.04f, 0.1f, Theme.Accent);
                screen._crossPrefab = Catalogue.Template((arm + arm.Yaw(90)).Glow().ToObject("Cross"));

                var templates = List(root, "dev.templates");
                var pick = screen._pickObjectTypePanel = templates.Add<UIScreenLocationObjectEditorPanelPick>();
                pick._input = templates.Filter();
                pick._objectsRoot = templates.Scroll(gap: Theme.Unit / 2).Content;
                templates.Note("dev.recent");
                pick._prevSelectedRoot = templates.Column(Theme.Unit / 2).Named("Recent").Transform;
                pick._objectEditorKeyPrefab = DevKit.Stamp<UIScreenLocationObjectEditorKeyButton>(
                    (row, line) => row._title = line.AsButton(row.Select).Paragraph().OneLine().Grow(),
                    LineHeight
                );

                // Starts hidden because it occupies the same place as the template list, which is
                // the one shown first.
                var objects = List(root, "dev.objects").Hidden();
                var search = screen._uiScreenLocationObjectEditorSearchPanel =
                    objects.Add<UIScreenLocationObjectEditorPanelSearch>();
                search._input = objects.Filter();
                search._objectsRoot = objects.Scroll(gap: Theme.Unit / 2).Content;
                search._objectElementPrefab = DevKit.Stamp<UIScreenLocationObjectEditorButton>(
                    (row, line) => row._title = line.AsButton(row.OpenObjectPanel).Paragraph().OneLine().Grow(),
                    LineHeight
                );

                var bar = root.Sheet().Pad(Theme.Gap).Fit().Pin(Alignment.BottomRight, Theme.Inset, Theme.Inset).Row();
                screen._approveCreationButton = bar.PrimaryButton("dev.place", screen.ApproveCreation, Glyphs.Check);
                screen._createButton = bar.PrimaryButton("dev.new", screen.ShowCreateObjectPanel, Glyphs.Plus);
                screen._cancelButton = bar.SecondaryButton("dev.browse", screen.CancelCreation, Glyphs.Search);
                bar.SecondaryButton("dev.leave", screen.Close, Glyphs.Exit);
            }
        );

    /// <summary>
    /// Both lists get the same size and the same pin, so they cover each other exactly and should
    /// not be visible together.
    /// </summary>
    private static SceneObject List(SceneObject root, string titleKey) =>
        root.Frame(titleKey).Sized(480, 960).Pin(Alignment.Left, Theme.Inset);

    private static SceneObject Inspector() =>
        DevKit.SideTool<LocationObjectInfoPanel>(
            "dev.object",
            640,
            (panel, body) =>
            {
                panel._explosionPrefab = Catalogue.Template(HitEffects.Explosion(1.5f));
                panel._cameraPivot = panel.Box("CameraPivot").Sized(0).Pin(Alignment.Center).Transform;
                panel._locationObjectKey = body.Heading().Tinted(Theme.Accent).OneLine();
                // The form scrolls within a fixed height of 520, while the heading and the buttons
                // are added to the body and stay put. Fact and Section append to the form as they
                // are called, so the order of the statements below is the order on the page.
                var form = body.Scroll(gap: Theme.Gap).Height(520).Content;
                (panel._locationObjectId, panel._position, panel._angle) = (
                    Fact("dev.id"),
                    Fact("dev.position"),
                    Fact("dev.angle")
                );
                panel._inventoryBagItemsRoot = Section("dev.bag").Grid(CellSize, CellSize, columns: 5).Transform;
                panel._inventoryWithSlotsItemsRoot = Section("dev.equipment")
                    .Grid(CellSize, CellSize, columns: 5)
                    .Transform;
                panel._inventoryBagSlotPrefab = Cells.Stamp(holder => holder.Cell<SlotBase>(CellSize));
                (panel._parameters, panel._effects, panel._skills) = (
                    Section("dev.parameters").Paragraph(),
                    Section("dev.effects").Paragraph(),
                    Section("dev.skills").Paragraph()
                );
                // Created without a caption; the label is handed over on the next line so that the
                // panel can write the text itself.
                panel._behaviourButton = Section("dev.behaviour").SmallButton(null, panel.OpenBehaviour);
                panel._behaviourText = panel._behaviourButton.Caption;
                var interaction = form.Row();
                interaction.Note("dev.interaction").Grow();
                panel._interactionItem = interaction.Cell<SlotBase>(CellSize);
                panel._interactionTargetText = interaction.SmallButton(null, panel.OpenInteractionTarget).Caption;

                var buttons = body.Row();
                buttons.IconButton(Glyphs.Refresh, panel.FillForm);
                buttons.SecondaryButton("dev.pack", panel.Pack).Grow();
                buttons.PrimaryButton("dev.remove", panel.Suspend, Glyphs.Skull).Grow();

                // Gives back the column and not the note, so what the caller chains on lands under
                // the section's title.
                SceneObject Section(string key) => form.Column(Theme.Unit / 2).Containing(section => section.Note(key));

                // The fixed width of the name lines the facts up, and the value takes the rest of
                // the row.
                Label Fact(string key) =>
                    form.Row()
                        .Containing(row => row.Note(key).Width(20 * Theme.Unit))
                        .Figure()
                        .Align(Alignment.Right)
                        .Grow();
            }
        );
}
