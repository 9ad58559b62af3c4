/*
 * Builds the dialog from which the player sets out for a map slot, and hands its parts to the
 * panel's code. AddTo registers Build, which fills the dialog's body from top to bottom: summary,
 * transport row, transport figures, then the cards for walking, running and driving. The body is a
 * stack, so the order of these calls is the order on the screen. Each helper stores what it
 * creates in fields of the panel or of its summary, through which their code reaches the widgets.
 * The three cards share one frame, made by Way.
 */
namespace Veltrane.Content.Map;

/// <summary>A slot's panel: the place at the top, what to travel by in the middle, and the ways to set out at the bottom.</summary>
internal sealed class TravelPanelLayout : IContentSource
{
    private const float Width = 132 * Theme.Unit;
    /// <summary>
    /// Shared by loot items, transport buttons and robot entries, so a change here resizes both
    /// rows.
    /// </summary>
    private const float Cell = 11 * Theme.Unit;
    /// <summary>
    /// Summary makes this many skulls up front, so _skulls has indices 0 to 2.
    /// </summary>
    private const int MostSkulls = 3;

    /// <summary>
    /// How far below the middle of the screen the panel stands. With the mech's gauges in it the panel is nearly the
    /// screen's height on a wide screen, and centred its header rose into the line where notices and toasts hang, which
    /// then lay on a long place name; this keeps the tallest panel's header under them, and the bottom row clear of the
    /// screen's edge.
    /// </summary>
    private const float Drop = 9 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<UISetupPanelMapSlotInfo>(Build);

    private static SceneObject Build() =>
        Kit.Dialog<UIPanelMapSlotInfo>(
            null,
            (panel, body) =>
            {
                // Pins the body's parent, not the body, so that the whole dialog moves; the
                // negative offset lowers it by 9 units.
                body.Transform.Parent!.SceneObject.Pin(Alignment.Center, 0, -Drop);
                body.Require<StackLayout>().Spacing = Theme.Gap;
                panel._summary = Summary(body);
                body.CloseButton(panel.Close);
                Transports(panel, body);
                panel._transportInfoPanel = TransportLayout.Summary(body).Pad(new(Theme.Inset, 0));

                // One object holds all three cards, so hiding it through the panel's field hides
                // every way to set out at once.
                var ways = panel._defaultButtonsObject = body.Panes(Theme.Gap).Named("Ways");
                Walk(panel, ways);
                Run(panel, ways);
                Drive(panel, ways);
            },
            Width
        );

    private static MapSlotSummary Summary(SceneObject body)
    {
        // Created before the offer button, which needs its ShopTargetOffer as a handler; the
        // remaining fields are filled in as their widgets are made.
        var summary = body.Add(new MapSlotSummary { _title = body.HeaderTitle });
        summary._shopOfferObject = body
            .Header.IconButton(Glyphs.Cart, summary.ShopTargetOffer, 8 * Theme.Unit)
            .Named("Offer")
            .SceneObject;

        var banner = body.Entry(Theme.Inset)
            .Named("Banner")
            .Pad(new(Theme.Inset, Theme.Unit))
            .With(new GradientEffect { Bottom = Color.White.Shaded(0.7f) });
        summary._header = banner.Require<Image>();
        summary._locationArt = banner.Icon(size: 14 * Theme.Unit);
        summary._description = banner.Paragraph().Grow();
        var danger = banner.Column(Theme.Unit / 2).Named("Danger").Centered();
        var skulls = danger.Row(Theme.Unit / 2);
        // The collection expression runs the lazy Select at once, so the glyphs are created here,
        // and only once.
        summary._skulls = [.. Enumerable.Range(0, MostSkulls).Select(_ => skulls.Glyph(Glyphs.Skull).Named("Skull"))];

        // The group wraps the caption together with the items, so that hiding it leaves no lone
        // caption behind.
        summary._itemsGroup = body.Column().Named("Loot");
        summary._itemsContent = Section(summary._itemsGroup, "map.loot").Height(Cell + Theme.Gap);
        summary._scrollRect = summary._itemsContent.Scroll(Axis.Horizontal).Height(Cell + Theme.Gap);
        summary._template = Cells.Stamp(holder => holder.Ingredient(Cell));
        return summary;
    }

    /// <summary>
    /// The caption has a fixed width, so what follows it starts at the same place in the loot and
    /// transport rows.
    /// </summary>
    private static SceneObject Section(SceneObject parent, string captionKey) =>
        parent.Row().Containing(row => row.Note(captionKey).Width(14 * Theme.Unit));

    private static void Transports(UIPanelMapSlotInfo panel, SceneObject body)
    {
        var row = panel._transportPanel = Section(body, "map.travelBy");
        // The radio group sits on an inner row, which keeps the robot entries, added to the outer
        // row, out of it.
        panel._transportSelectionGroup = row.Row(Theme.Unit).Named("Transports").Add<UIRadioButtonsGroup>();
        panel._transportTemplate = Cells.Stamp(TransportButton);

        // One choice has three entries: taken, offered and unavailable. The first two call the
        // same toggle, while the third is not made a button. As the first two share an ink, the
        // accent rim marks the taken one.
        panel._takeMechButton = Robot("WithRobot", "map.robotTaken", Theme.Text)
            .AsButton(panel.ToggleTakeMech)
            .SceneObject;
        panel._takeMechButton.Plate(Plates.HeavyRim, Theme.Accent).Fill();
        panel._dontTakeMechButton = Robot("WithoutRobot", "map.takeRobot", Theme.Text)
            .AsButton(panel.ToggleTakeMech)
            .SceneObject;
        panel._mechIsUnavailable = Robot("NoRobot", "map.robotUnavailable", Theme.Muted).Tinted(Theme.Well);

        // Each call appends one icon and one label to the panel's lists by building new ones, so
        // both must be non-null beforehand. The two lists keep the same order, and three calls add
        // three entries to each.
        SceneObject Robot(string name, string key, Color ink)
        {
            var choice = row.Entry(Theme.Unit).Named(name).Pad(new(Theme.Gap, 0)).Height(Cell).Grow();
            panel._mechImages = [.. panel._mechImages, choice.Icon()];
            panel._robotNameTexts = [.. panel._robotNameTexts, choice.Note($"={key}").Tinted(ink).Grow()];
            return choice;
        }
    }

    private static UIWindowMapSlotTransportButton TransportButton(SceneObject parent)
    {
        // The radio box is added first because the button component refers to it. Both components
        // are given the same icon.
        var root = parent.Slot(out var parts, Cell);
        var box = root.Add(new UIRadioBox2 { _onImage = [parts.Selection], _availableGraphics = [parts.Icon] });
        return root.Add(new UIWindowMapSlotTransportButton { _images = [parts.Icon], _radioBox2 = box });
    }

    /// <summary>A card with a journey's figures; returns the row for its buttons.</summary>
    private static SceneObject Way(SceneObject ways, out SceneObject figures, out Label time)
    {
        // Run and Drive reach this card as the parent of the returned row, so that row must stay
        // its direct child.
        var card = ways.Panel(Theme.Unit).Pad(Theme.Gap).Grow();
        figures = card.Row(Theme.Margin).Centered();
        figures.Amount(Glyphs.Clock, out time, Theme.Muted).Named("Time");
        return card.Row(Theme.Unit);
    }

    private static void Walk(UIPanelMapSlotInfo panel, SceneObject ways)
    {
        // Walking has no price, so the figures row is discarded and shows only the time.
        var buttons = Way(ways, out _, out panel._timerText);
        panel._enableButtonWalk = buttons.SecondaryButton("map.walk", panel.ButtonWalkClicked).Grow().SceneObject;
        // Has no handler and takes no input; it is the counterpart that the panel can show in
        // place of the working button.
        var disabled = buttons.SecondaryButton("map.walk").Grow();
        disabled.IsInteractable = false;
        panel._disableButtonWalk = disabled.SceneObject;
    }

    private static void Run(UIPanelMapSlotInfo panel, SceneObject ways)
    {
        var buttons = Way(ways, out var figures, out panel._energyTime);
        // Takes the card itself, so that hiding the container removes the figures along with the
        // buttons.
        panel._runContainer = buttons.Transform.Parent!.SceneObject.Named("Running");
        figures.Amount(Glyphs.Bolt, out panel._energyPrice, Theme.Energy).Named("Price");
        panel.With(new MapSlotInfoHintController());
        panel._enableButtonRun = buttons
            .PrimaryButton("map.run", panel.ButtonRunClicked)
            .PointedFrom(TutorArrowDirection.Bottom)
            .Grow()
            .SceneObject;
        // Unlike walking's disabled button, this one can be pressed: it opens the same energy
        // offer as the plus beside it.
        panel._disableButtonRun = buttons
            .QuietButton("map.noEnergy", panel.ButtonEnergyOfferClicked)
            .Grow()
            .SceneObject;
        buttons.IconButton(Glyphs.Plus, panel.ButtonEnergyOfferClicked).Named("MoreEnergy");
    }

    private static void Drive(UIPanelMapSlotInfo panel, SceneObject ways)
    {
        var buttons = Way(ways, out var figures, out panel._driveTime);
        panel._driveContainer = buttons.Transform.Parent!.SceneObject.Named("Driving");
        figures.Amount(Glyphs.FuelCan, out panel._drivePrice, Theme.Accent).Named("Price");
        // Held in a local because the panel needs both the button's object and its caption.
        var drive = buttons.PrimaryButton("=map.drive", panel.ButtonDriveClicked).Grow();
        (panel._enableButtonDrive, panel._driveButtonCaption) = (drive.SceneObject, drive.Caption);
        // Stands in for the drive button when there is no fuel, and shares its handler with the
        // can.
        panel._disableButtonDrive = buttons.QuietButton("map.noFuel", panel.ButtonRefuelClicked).Grow().SceneObject;
        // A can, where the plus beside a run buys energy: the two did not read apart.
        buttons.IconButton(Glyphs.FuelCan, panel.ButtonRefuelClicked).Named("Refuel");
    }
}
