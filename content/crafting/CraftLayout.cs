using static Veltrane.Content.Crafting.CraftKit;

namespace Veltrane.Content.Crafting;

/// <summary>The craft window and the craft desk: a choice on the left, and what it takes on the right.</summary>
internal sealed class CraftLayout : IContentSource
{
    private const int Columns = 4;
    private const float CardWidth = 23 * Theme.Unit;
    private const float CardHeight = 21 * Theme.Unit;
    private const float ListWidth = Columns * (CardWidth + Theme.Unit) + Theme.Unit;
    private const float DetailsWidth = 76 * Theme.Unit;
    private const float CraftButtonWidth = 44 * Theme.Unit;
    private const float DeskListWidth = 60 * Theme.Unit;
    private const float Frame = 2 * Theme.Margin + Theme.Inset;

    public void AddTo(Catalogue catalogue) =>
        catalogue.Layout<CraftWindowSetup>(Craft).Layout<UISetupWindowCraftDesk>(Desk);

    private static SceneObject Craft() =>
        Window<UIWindowCraft>(
            "craft.title",
            ListWidth + DetailsWidth + Frame,
            WindowHeight - 3 * Theme.Unit,
            (window, body) =>
            {
                var panes = body.Panes().Grow();
                window._scroll = panes.ScrollGrid(CardWidth, CardHeight, Columns);
                window._slotTemplate = Stamp<UIWindowCraftRecipeSlot>(CardWidth, CardHeight, Card);

                var details = panes.Panel().Width(DetailsWidth);
                var shown = window._descriptions = window.SceneObject.Add<RecipeDescriptions>();
                details.Showpiece(out shown._icon, out shown._name);
                shown._description = details.Paragraph().Tinted(Theme.Muted).Align(Alignment.TopLeft).Grow();
                details.Note("craft.needs");
                var cost = details.Grid(22 * Theme.Unit - 2, 12 * Theme.Unit, columns: 3);
                shown._components =
                [
                    .. Enumerable.Range(0, RecipeDescriptions.MaxComponents).Select(_ => cost.ComponentSlot()),
                ];

                var verdict = details.Box("Verdict").Height(4 * Theme.Unit);
                window._levelError = verdict.Objection().OneLine().Fill();
                window._spaceError = verdict.Objection("craft.noSpace").OneLine().Fill().SceneObject;
                window._resourceError = verdict
                    .Objection(UIWindowWorkbench.ErrorNotEnoughItems)
                    .OneLine()
                    .Fill()
                    .SceneObject;

                // While the bar of the making fills, it stands over the verdict, which is of the next one: a craft
                // that takes the last of the materials is seen to be done before it says that there are no more.
                var making = verdict.Box("Making").Fill().Backed(Theme.Well).Hidden();
                making
                    .Bar(out var made, height: Theme.Unit)
                    .Anchors(0, 0.5f, 1, 0.5f, new(Theme.Inset, -Theme.Unit / 2, Theme.Inset, -Theme.Unit / 2));
                window._progress = making.SceneObject.Add(
                    new Slider { Fill = made.Fill().RectTransform, IsInteractable = false }
                );

                var action = details.Box("Action").Height(Theme.ControlHeight);
                // Narrower than the pane, so that a hint's dimmer bares it with its margin inside the window; its
                // pointer stands under it, on the window's frame, and not beside it over the last column of cards.
                window._craftButton = action
                    .PrimaryButton("craft.make", window.Craft, Glyphs.Hammer)
                    .Pin(Alignment.Center)
                    .Sized(CraftButtonWidth, Theme.ControlHeight)
                    .PointedFrom(TutorArrowDirection.Bottom)
                    .AsUIButton();
                window.With(
                    new CraftHintController
                    {
                        _craftButton = window._craftButton.SceneObject,
                        _scrollRect = window._scroll,
                        _uiWindowCraft = window,
                    }
                );
            }
        );

    private static void Card(UIWindowCraftRecipeSlot slot, SceneObject root)
    {
        // A pointer on a card stands above it, over the window's heading for the first row, where the story's
        // recipes lie: they are among the first few, which are the only ones open where the story begins. On any
        // other side it would cover the next card.
        root.PointedFrom(TutorArrowDirection.Top);
        slot._input = root.Pressable().Add<InputUI>();
        var face = root.Box("Face").Fill();
        slot._disabledGroup = face.Add<CanvasGroup>();

        // The slate is in the gradient, so that the slot can tint the plate from white.
        slot._background = face.Plate(Plates.Medium, Color.White)
            .Fill()
            .With(new GradientEffect { Top = Theme.Card.Shaded(1.1f), Bottom = Theme.Card });
        slot._karkasColor = Color.Rgb(0xFFE0B0);
        slot._rarity = root.Add(new RarityVisual { _target = face.Plate(Plates.MediumRim, Color.Clear).Fill() });
        slot._icon = face.Icon(size: 12 * Theme.Unit).Pin(Alignment.Top, 0, 12);
        slot._name = face.CardTitle();
        slot._karkasImage = face.Glyph(Glyphs.Home, Theme.Muted, 3 * Theme.Unit)
            .Pin(Alignment.TopLeft, 10, 10)
            .SceneObject;
        (slot._iconNew, slot._selectionBorder, slot._hintRoot) = (
            face.NewMark(),
            root.SelectionRim(),
            root.TooltipAnchor()
        );
    }

    private static SceneObject Desk() =>
        Window<UIWindowCraftDesk>(
            "object.craftDesk",
            DeskListWidth + DetailsWidth + Frame,
            90 * Theme.Unit,
            (window, body) =>
            {
                var panes = body.Panes().Grow();
                window._elementsRoot = panes.Scroll().Content;
                window._elementTemplate = Stamp<UIWindowCraftDeskRecipeElement>(
                    DeskListWidth - Theme.Gap,
                    15 * Theme.Unit,
                    DeskRow
                );
                window._animationCameraTemplate = Catalogue.Template(
                    new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FarPlane = 700 })
                );

                var details = panes.Panel().Width(DetailsWidth);
                details.Showpiece(out window._icon, out window._caption);
                window._description = details.Paragraph().Tinted(Theme.Muted).Align(Alignment.TopLeft).Grow();
                window._resources = details.Column(Theme.Unit).Containing(column => column.Note("craft.needs"));
                window._ingredients = window._resources.Cost().Align(Alignment.Left);

                var action = details.Box("Action").Height(Theme.ControlHeight);
                window._buildButton = action
                    .PrimaryButton("building.build", window.Build, Glyphs.Hammer)
                    .Fill()
                    .AsUIButton();
                window._notEnoughResources = action.Objection(UIWindowWorkbench.ErrorNotEnoughItems).Fill().SceneObject;
                window._completed = action.Figure("craft.built").Tinted(Theme.Enough).Centered().Fill().SceneObject;
            }
        );

    private static void DeskRow(UIWindowCraftDeskRecipeElement row, SceneObject root)
    {
        root.AsRow().Pad(new(Theme.Gap, 0)).Backed(Theme.Card).AsButton(row.OnClick);
        row._icon = root.Icon(size: 12 * Theme.Unit);
        row._name = root.Paragraph().Bold().Grow();
        row._completed = root.Glyph(Glyphs.Check, Theme.Enough).SceneObject;
        (row._iconNew, row._selectionBorder) = (root.NewMark(), root.SelectionRim());
    }
}
