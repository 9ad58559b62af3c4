namespace Veltrane.Content.Crafting;

/// <summary>The sides of the inventory window for things that take parts: a wreck, a safe and a code lock.</summary>
internal static class FrameLayouts
{
    private const float KeySize = 9 * Theme.Unit;
    private const int Floors = 3;
    private const float DisplayHeight = 10 * Theme.Unit;
    private const float VerdictHeight = 7 * Theme.Unit;
    private const float DisplayShare = DisplayHeight / (DisplayHeight + VerdictHeight);

    public static void Plain(ConstructionFramePanel panel, SceneObject well, SceneObject buttons)
    {
        Head(panel, well);
        panel._follower = well.Box("Result").Grow().ModelPreview(out panel._followerImage).Pin(Alignment.Center);
        panel._containers = [Places(well, 4, Theme.SlotSize), Places(well, 5, Theme.SlotSize - Theme.Unit).Hidden()];
        // Shown while anything is missing: Build does nothing until then, and this says so beside the red counts.
        panel._helpPanel = well.Box("Help").Height(12 * Theme.Unit);
        var help = panel._helpPanel.Column(Theme.Unit).Fill();
        help.Paragraph("frame.short").Tinted(Theme.Lacking).Centered();
        help.Note("frame.help").Centered();
        panel._buildButton = buttons.PrimaryButton("frame.repair", panel.Build, Glyphs.Wrench).Grow().AsUIButton();
    }

    public static void Safe(SafeConstructionFramePanel panel, SceneObject well, SceneObject _)
    {
        Head(panel, well);
        var door = well.Box("Safe").Grow().Plate(Plates.Large, Theme.Card).Sized(40 * Theme.Unit).Pin(Alignment.Center);
        door.Plate(Plates.LargeRim, Theme.Raised).Fill(Theme.Gap);
        door.Plate(Plates.Disc, Theme.Well)
            .Sized(22 * Theme.Unit)
            .Pin(Alignment.Center)
            .Plate(Plates.Ring, Theme.Raised)
            .Fill();
        door.Glyph(Glyphs.Lock, Theme.Accent, 10 * Theme.Unit).Pin(Alignment.Center);
        panel._container = Places(well, 4, Theme.SlotSize);
        well.Note("frame.safe").Centered().Height(10 * Theme.Unit);
    }

    public static void CodeLock(CodeConstructionFramePanel panel, SceneObject well, SceneObject _)
    {
        Head(panel, well);
        (panel._defaultColor, panel._errorColor) = (Theme.Energy, Theme.Lacking);
        var pad = well.Column().Centered().Grow();
        // The display, and under it the line on which the lock asks for the card, so that a lift key's "ERROR" and the ask
        // are read together. Once the card is in, the lock says so over both, over whatever was last keyed: the keypad
        // opens nothing.
        var screen = pad.Box("Screen").Sized(5 * KeySize + 7 * Theme.Unit, DisplayHeight + VerdictHeight);
        var display = screen.Box("Display").Anchors(0, 1 - DisplayShare, 1, 1).Backed(Theme.Night);
        panel._highlighter = display.Plate(Plates.MediumRim, Theme.Energy.WithAlpha(0.6f)).Fill();
        panel._digitCaption = display.Title().Centered().Fill();
        var refused = screen.Box("Verdict").Anchors(0, 0, 1, 1 - DisplayShare).Hidden();
        refused.Figure("frame.noCards").Tinted(Theme.Lacking).Centered().Fill();
        panel._noCardsError = refused.SceneObject;
        var accepted = screen.Box("Accepted").Fill().Backed(Theme.Night);
        accepted.Plate(Plates.MediumRim, Theme.Enough.WithAlpha(0.6f)).Fill();
        accepted.Figure("frame.cardsIn").Tinted(Theme.Enough).Centered().Fill();
        panel._slotsCompleted = accepted.SceneObject;

        var keys = pad.Row(Theme.Margin);
        var digits = keys.Grid(KeySize, KeySize, columns: 3).Named("Digits");
        panel._digitButtons = [.. Enumerable.Range(0, 9).Select(_ => Key(digits))];
        // The station's lift panel sits beside the keypad: its keys are floors, 0 at the ground and below it -1 and -2,
        // so it is framed and named apart, not taken for three odd keys of the pad.
        var lift = keys.Row(Theme.Unit).Named("Lift").Pad(Theme.Gap).Backed(Theme.Night, Plates.Medium);
        var floors = lift.Column(Theme.Unit);
        panel._floorButtons = [.. Enumerable.Range(0, Floors).Select(_ => Key(floors))];
        var arrows = lift.Column(Theme.Unit);
        arrows.Figure("frame.lift", Theme.SmallSize).Tinted(Theme.Muted).Centered();
        panel._arrows = [arrows.IconButton(Glyphs.Up).AsUIButton(), arrows.IconButton(Glyphs.Down).AsUIButton()];

        // The ask for the card belongs to the card's place: once the card is in, both go, and the display says so alone.
        var reader = well.Column(Theme.Gap).Named("Reader");
        reader.Note("frame.card").Centered();
        panel._container = Places(reader, 4, Theme.SlotSize, holder: reader);
    }

    private static void Head(AbstractConstructionFramePanel panel, SceneObject well)
    {
        panel._title = well.WellHeader().Heading().OneLine().Grow();
        panel._slotTemplate = Cells.Stamp(holder =>
        {
            var cell = holder.Cell<FrameConstructionSlot>().Fill();
            cell._useAltVisuals = true;
            cell._altCompleteObject = cell.Plate(Plates.MediumRim, Theme.Enough).Fill().Hidden().SceneObject;
            cell._altCompleteObject.Glyph(Glyphs.Check, Theme.Enough, 3 * Theme.Unit)
                .Pin(Alignment.TopRight, Theme.Unit, Theme.Unit);
            return cell;
        });
    }

    /// <param name="holder">What the container is put on, and so what the panel hides once all parts are in; the row itself by default.</param>
    private static SlotsContainer Places(SceneObject parent, int count, float size, SceneObject? holder = null)
    {
        var row = parent.Row(Theme.Unit).Named("Parts").Centered();
        return (holder ?? row).Add(
            new SlotsContainer
            {
                Slots = [.. Enumerable.Range(0, count).Select(_ => row.Box("Place").Sized(size).RectTransform)],
            }
        );
    }

    private static UIButtonText Key(SceneObject pad)
    {
        var key = pad.Box("Key").Sized(KeySize).Backed(Theme.Raised, Plates.Key);
        key.Figure().Centered().Fill(new(0, 0, 0, 4));
        return key.AsButton().AsUIButtonText();
    }
}
