using static Veltrane.Content.Crafting.CraftKit;

namespace Veltrane.Content.Crafting;

/// <summary>Building mode: the catalogue along the bottom, and a few round buttons over whatever is in hand.</summary>
internal sealed class BuildingLayout : IContentSource
{
    private const float CardWidth = 21 * Theme.Unit;
    private const float CardHeight = 26 * Theme.Unit;

    // Whole cards only, as many as the narrowest screen holds: what the bag pays for, and every construction, shows
    // whole without scrolling, and only a rare longer list scrolls, under its bar.
    private const float StripWidth = 8 * (CardWidth + Theme.Unit);
    private const float TabsWidth = 36 * Theme.Unit;
    private const float KnobSize = 10 * Theme.Unit;
    private const int MostIngredients = 3;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<BuildingScreenSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<UIScreenBuilding>(
            (screen, root) =>
            {
                (screen._allowedColor, screen._refusedColor) = (Theme.Enough, Theme.Lacking);
                screen._clickWithoutUI = root.Add<ClickWithoutUI>();
                screen._popup = Popup(root);
                screen._catalogue = Strip(root);
                var ok = screen._popup._okButton.PointedFrom(TutorArrowDirection.Top, isRound: true);
                var done = root.PrimaryButton("building.done", screen.Leave, Glyphs.Check)
                    .Pin(Alignment.TopRight, HudKit.Edge, HudKit.Edge);
                done.AsUIButton();
                // The journal is opened from the location screen, so a hint that asks for it while the player builds
                // points at the way out, and the arrow on the last piece built does not stay to ask for one more.
                done.With(new QuestsMarker()).PointedFrom(TutorArrowDirection.Left);
                root.Add(new BuildScreenHintController { _screen = screen, _buildOk = ok.SceneObject });

                var view = root.Sheet().Named("View").Fit().Pin(Alignment.TopLeft, HudKit.Edge, HudKit.Edge);
                view.Heading("building.title");
                screen._roofToggle = view.Checkbox("building.roofs");
                screen._furnitureToggle = view.Checkbox("building.furnitureView");
                view.Divider();
                view.Note("building.help");

                // The plate takes the text's colour, so its darkness is in the gradient. It hangs below the game's
                // toasts: a step finished by the last piece the wood pays for is told in a toast just as the next
                // piece is refused, and each is read.
                var toast = root.Row()
                    .Named("Message")
                    .Pad(new(Theme.Margin, Theme.Gap))
                    .Backed(Color.White, Plates.Pill)
                    .Fit()
                    .Pin(Alignment.Top, 0, Theme.ToastHang + Theme.NoticeHeight + Theme.Unit / 2)
                    .Hidden();
                var message = toast.With(new GradientEffect { Top = Theme.Night, Bottom = Theme.Night }).Figure();
                screen._messagePopup = message.SceneObject.Add(new MessagePopup { _message = message });
            }
        );

    private static BuildingCatalogue Strip(SceneObject root)
    {
        var row = root.Sheet()
            .Named("Catalogue")
            .Pad(new(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Unit / 2))
            .Fit()
            .Pin(Alignment.Bottom, 0, Theme.Gap)
            .Row()
            .Align(Alignment.TopLeft);
        var catalogue = row.Add<BuildingCatalogue>();
        var tabs = row.Tabs(Axis.Vertical).Width(TabsWidth);
        catalogue._constructionLook = Tab("building.constructions", Glyphs.Home, catalogue.ShowConstructions);
        catalogue._furnitureLook = Tab("building.furniture", Glyphs.Crate, catalogue.ShowFurniture);

        var strip = row.Box("Strip").Sized(StripWidth, CardHeight + Theme.Gap);
        catalogue._scroll = strip.Scroll(Axis.Horizontal).Fill();
        // It says how much is in reach of what the first furniture takes, since none is listed until it can be paid.
        var empty = strip.Paragraph().Tinted(Theme.Muted).Centered().Fill(Theme.Margin);
        empty.With(new UIInReachCountLocalization()).Text = "building.noFurniture";
        catalogue._emptyFurnitureText = empty.SceneObject;
        catalogue._elementTemplate = Stamp<UIBuildingScreenElement>(CardWidth, CardHeight, Card);
        return catalogue;

        ComponentUI[] Tab(string key, Sprite glyph, Action handler)
        {
            tabs.TabFace(key, glyph, out var selection).Height((CardHeight - 12) / 2).AsButton(handler).AsUIButton();
            return [selection.Add(new ChangeShowObjUI { _showActive = true })];
        }
    }

    private static void Card(UIBuildingScreenElement card, SceneObject root)
    {
        root.PointedFrom(TutorArrowDirection.Top);
        card._input = root.Backed(Theme.Card).Pressable().Add<InputUI>();
        // Chosen as a tab is, lighter with an amber bar at its foot, under the picture: an amber rim round the card read
        // as chosen already while it was only the hint's frame, which asks for the click.
        var chosen = root.Plate(Plates.Medium, Theme.Card.Shaded(1.15f)).Named("Selection").Fill().Hidden().SceneObject;
        chosen.Plate(Plates.Pill, Theme.Accent).Anchors(0, 0, 1, 0, new(Theme.Inset, -4, Theme.Inset, 0));

        var construction = card._stateConstruction = root.Box("Construction").Fill().Add<BuildingButtonConstruction>();
        construction._icon = Picture(construction);
        construction._priceElements = Prices(construction);

        var furniture = card._stateFurniture = root.Box("Furniture").Fill().Add<BuildingButtonFurniture>();
        furniture._iconImage = Picture(furniture);
        furniture._priceElements = Prices(furniture);
        // The count is of the first ingredient in the bag, so it stands with that ingredient's price, as what is carried
        // of what is asked, the way an upgrade's line writes it: "18/3" by the wood is eighteen pieces in the bag for the
        // three asked. Beside the limit, with words, it read as a count of the furniture itself, or of every material alike.
        var first = furniture._priceElements[0];
        furniture._possibleCount = first.SceneObject.Note().OneLine();
        first.SceneObject.Note("building.inBag").OneLine();
        first._capacityText.Transform.MakeLastSibling();
        var stock = furniture.Row(Theme.Unit / 2).Anchors(0, 1, 1, 1, new(8, 6, 8, -4 * Theme.Unit));
        furniture._maxCountText = stock.Note().OneLine();

        card._stateDisabled = root.Glyph(Glyphs.Lock, Theme.Raised)
            .Pin(Alignment.Center)
            .SceneObject.Add<BuildingButtonDisabled>();
        (card._title, card._selectedBackground, card._infoItemParent) = (
            root.CardTitle(above: 5 * Theme.Unit),
            chosen,
            root.TooltipAnchor()
        );

        static Image Picture(Component face) => face.Icon(size: 11 * Theme.Unit).Pin(Alignment.Top, 0, 4 * Theme.Unit);
    }

    private static BuildingItemPriceElement[] Prices(Component face)
    {
        var row = face.Row(Theme.Unit).Centered().Anchors(0, 0, 1, 0, new(0, -5 * Theme.Unit, 0, Theme.Unit));
        return [.. Enumerable.Range(0, MostIngredients).Select(_ => Price(row))];
    }

    private static BuildingItemPriceElement Price(SceneObject row)
    {
        var price = row.Row(Theme.Unit / 2).Named("Price");
        return price.Add(
            new BuildingItemPriceElement
            {
                _icon = price.Icon(size: 4 * Theme.Unit),
                _capacityText = price.Figure(size: Theme.SmallSize),
                _lackingColor = Theme.Lacking,
            }
        );
    }

    private static BuildingPopup Popup(SceneObject root)
    {
        var popup = root.Box("Popup")
            .Sized(0)
            .Hidden()
            .Add(new BuildingPopup { _colorAccept = Theme.Enough, _colorDenied = Theme.Lacking });

        var placing = popup._buildState = Knobs(popup, "Placing");
        Knob(placing, "CancelPlacing", Glyphs.Close, popup.ButtonCancelClicked);
        popup._buildRotateButton = Rotate(placing, popup).SceneObject;
        popup._okButton = Ok(placing, popup.ButtonOkClicked);

        var furniture = popup.RelocateState = popup.Box("Furniture").Fill().Add<FurniturePopup>();
        var selected = furniture._defaultState = Knobs(furniture, "Selected");
        var pack = Knob(selected, "Pack", Glyphs.Bag, null);
        furniture._removeButton = pack.SceneObject.Add(
            new BuildingPopupButtonController
            {
                _button = pack,
                _image = pack.Symbol,
                _positiveSprite = Theme.Text,
                _negativeSprite = Theme.Lacking,
            }
        );
        Rotate(selected, popup);
        furniture._relocateButton = Knob(selected, "Move", Glyphs.Hand, furniture.Relocate).SceneObject;

        var moving = furniture.RelocateBehaviour = Knobs(furniture, "Moving")
            .Hidden()
            .Add<FurnitureRelocateBehaviour>();
        Knob(moving, "CancelMove", Glyphs.Close, moving.CancelRelocate);
        Rotate(moving, popup);
        popup._okIcons = [popup._okButton.Symbol, Ok(moving, moving.AcceptRelocate).Symbol];

        popup._upgradeState = Construction(popup.Box("Construction").Fill().Add<BuildingPopupUpgradeState>());
        return popup;
    }

    private static BuildingPopupUpgradeState Construction(BuildingPopupUpgradeState face)
    {
        face._deleteModule = Knobs(face, "Finished");
        Knob(face._deleteModule, "Demolish", Glyphs.Trash, face.Demolish);

        var sheet = face._upgradeModule = face.Sheet(Theme.Unit)
            .Named("Upgradable")
            .Pad(Theme.Gap)
            .Width(60 * Theme.Unit)
            .FitHeight()
            .Pin(Alignment.Bottom, 0, 14 * Theme.Unit);
        face._slots = [.. Enumerable.Range(0, MostIngredients).Select(_ => Need(sheet))];
        var buttons = sheet.Row(Theme.Unit);
        // Spelt out: a bare bin beside the amber button was missed.
        buttons.QuietButton("building.demolish", face.Demolish, Glyphs.Trash).Named("Demolish").AsUIButton();
        (face._enabledSprite, face._disabledSprite) = (Glyphs.Upgrade, Glyphs.Lock);
        face._upgradeIcon = buttons
            .PrimaryButton("building.upgrade", face.Upgrade, Glyphs.Upgrade)
            .Grow()
            .AsUIButton()
            .Symbol;
        return face;
    }

    private static UIBuildingScreenRecipeSlot Need(SceneObject sheet)
    {
        var row = sheet.Row(Theme.Unit).Named("Need");
        return row.Add(
            new UIBuildingScreenRecipeSlot
            {
                _iconImage = row.Icon(size: 6 * Theme.Unit),
                _itemName = row.Paragraph().OneLine().Grow(),
                _countText = row.Figure()
                    .SceneObject.Add(
                        new ChangeTextFormatUI
                        {
                            _formatActive = "{0}/{1}",
                            _formatNotEnough = "<color=red>{0}</color>/{1}",
                        }
                    ),
            }
        );
    }

    // High enough to leave in sight the thing that they are about.
    private static SceneObject Knobs(SceneMember face, string name) =>
        face.Row(1.5f * Theme.Unit).Named(name).Fit().Pin(Alignment.Bottom, 0, 8 * Theme.Unit);

    private static Button Knob(SceneMember row, string name, Sprite glyph, Action? handler) =>
        row.RoundButton(glyph, handler, KnobSize)
            .Named(name)
            .Tinted(Theme.Well.WithAlpha(0.92f))
            .Containing(button => button.AsUIButton());

    private static Button Rotate(SceneMember row, BuildingPopup popup) =>
        Keyed(Knob(row, "Rotate", Glyphs.Refresh, popup.ButtonRotateClicked), InputKey.R);

    private static Button Ok(SceneMember row, Action handler) =>
        Keyed(Knob(row, "Ok", Glyphs.Check, handler), InputKey.E)
            .Containing(button => button.Symbol.Tinted(Theme.Enough));

    private static Button Keyed(Button button, InputKey key) =>
        button.KeyCap($"{key}").With(new ButtonHotkey { _key = key });
}
