/*
 * Builds a demonstration window and HUD from the interface kit, to be baked into the sample bundle
 * and shown from there. AddTo registers Build under the name that Show loads, so Show throws until
 * the bundle has been baked. Build makes the canvas, lets Hud add the corner displays, then fills
 * the window, with Bag and Settings each taking one of its two panes. The values are fixed sample
 * figures, written straight into the controls.
 */
namespace Veltrane.Content.Sample;

/// <summary>A window with every part of the kit, and a HUD round it.</summary>
public sealed class WindowSample : IContentSource
{
    private const string Bundle = "sample";
    private const string Name = "SampleInterface";

    /// <summary>
    /// The parentheses make the null check cover the load, so a missing object throws before
    /// Instantiate is reached.
    /// </summary>
    public static SceneObject Show() =>
        (
            AssetBundle.LoadPacked(Bundle).Load<SceneObject>(Name)
            ?? throw new InvalidDataException("The sample has not been baked.")
        ).Instantiate();

    public void AddTo(Catalogue catalogue) => catalogue.Bundle(Bundle).Add(Name, Build);

    private static SceneObject Build()
    {
        var canvas = Kit.Canvas(Name);
        Hud(canvas);
        var window = canvas.Frame("=Salvager's camp").Sized(1200, 1016).Pin(Alignment.Right, Theme.Margin);
        window.Header.Amount(Glyphs.Coin, out var coins, Theme.Accent);
        coins.Text = "1 250";
        window.CloseButton();

        var tabs = window.Tabs();
        tabs.Tab("=Bag", Glyphs.Bag);
        tabs.Tab("=Craft", Glyphs.Hammer).Badge("=3");
        tabs.Tab("=Quests", Glyphs.Quest);

        // The bag has a fixed width of 560 and the settings column grows into what the window has
        // left.
        var panes = window.Panes().Grow();
        Bag(panes.Panel().Width(560));
        Settings(panes.Column().Grow());

        var actions = window.Row();
        actions.QuietButton("=Discard", glyph: Glyphs.Trash);
        actions.Spacer();
        actions.SecondaryButton("=Repair").IsInteractable = false;
        actions.SecondaryButton("=Split");
        actions.PrimaryButton("=Equip", glyph: Glyphs.Check);
        return canvas;
    }

    private static void Hud(SceneObject canvas)
    {
        var status = canvas
            .Column(Theme.Unit)
            .Width(320)
            .FitHeight()
            .Pin(Alignment.TopLeft, Theme.Margin, Theme.Margin);
        status.Figure("=Wren of the Ford").Outlined();
        // The bar's fill and its figure are set separately below, so 0.72 and "72 / 100" have to
        // be kept in step by hand.
        status.Bar(out var health, out var figure, Theme.Health);
        status.Bar(out var energy, Theme.Energy);
        (health.FillAmount, figure.Text, energy.FillAmount) = (0.72f, "72 / 100", 0.4f);
        status.Row().Chip().Containing(chip => chip.Glyph(Glyphs.Clock, size: 32)).Figure("=04:35");

        var actions = canvas.Row().Fit().Pin(Alignment.BottomLeft, Theme.Margin, Theme.Margin);
        // The dial's fill comes back through progress and is set to 0.65 once the row is complete.
        actions.RoundButton(Glyphs.Hand, size: 128).Dial(out var progress).Fill();
        actions.RoundButton(Glyphs.Sneak);
        actions.RoundButton(Glyphs.Map).CornerBadge("=!");
        progress.FillAmount = 0.65f;
    }

    private static void Bag(SceneObject panel)
    {
        var heading = panel.Row();
        heading.Heading("=Forged hatchet").Grow();
        // Index 2 is also the hatchet's place in the list of things below, so the badge and the
        // slot share a rarity colour; moving the hatchet in that list would part them.
        heading.Badge("=Rare", Theme.Rarities[2]);
        panel.Paragraph(
            "=Fells a pine in <b>three</b> blows. Repairs take <color=green>4 wood</color> and <color=red>2 cogs</color>."
        );
        panel.Note(
            "=Eat a few more of these soft berries and drink some tea: the old tower is <i>a whole day</i> away."
        );
        panel.Divider();

        var grid = panel.ScrollGrid(116, 116).Content;
        Sprite[] things =
        [
            SampleIcons.Log,
            SampleIcons.Berries,
            SampleIcons.Hatchet,
            SampleIcons.Cog,
            SampleIcons.Cell,
        ];
        // Makes 24 slots, of which the first five are filled and the rest stay as Slot made them.
        // Theme.Rarities is read at the same index as things, so it needs an entry for each thing.
        for (var i = 0; i < 24; i++)
        {
            grid.Slot(out var slot);
            if (i >= things.Length)
                continue;
            // The tool shows no count. The others get 20 - 4 * i: log 20, berries 16, cog 8 and
            // cell 4, with the hatchet's 12 skipped.
            var isTool = things[i] == SampleIcons.Hatchet;
            (slot.Icon.Sprite, slot.Rarity.Color, slot.Count.Text) = (
                things[i],
                Theme.Rarities[i],
                isTool ? "" : $"{20 - 4 * i}"
            );
            slot.Wear.FillAmount = 0.6f;
            // Wear is filled for each thing, but its parent object is switched on for the hatchet
            // alone, together with the selection frame.
            slot.Selection.Active = slot.Wear.RectTransform.Parent!.SceneObject.Active = isTool;
        }
    }

    private static void Settings(SceneObject column)
    {
        column.Input("=Name your camp", characterLimit: 40);
        column.Field("=Quality").Dropdown("Low", "Medium", "High").Width(320).Value = 1;
        column.Field("=Music").Slider(0, 100, 70, wholeNumbers: true).Width(320);
        column.Field("=Shadows").Switch(isOn: true);
        column.Field("=Vibration").Switch();
        column.Checkbox("=Show hints", isOn: true);
        column.Spacer();

        var quest = column.Entry();
        quest.Glyph(Glyphs.Tower, Theme.Accent, 64);
        var lines = quest.Column(Theme.Unit).Grow();
        lines.Figure("=Wake the relay");
        lines.Note("=Bring power cells: 2 of 3");
        // The 3f keeps this a fraction, about 0.67, to match "2 of 3" above; whole-number division
        // would give 0.
        lines.Gauge(Theme.Experience).Value = 2 / 3f;
        quest.IconButton(Glyphs.Right, size: 64);
    }
}
