/*
 * Registers four dialogs in the preload bundle and builds their contents in code. AddTo pairs each
 * setup type with a builder, which is handed over as a function and runs when the bundle entry
 * calls it. A builder passes Kit.Dialog a callback that adds the parts to the body and stores in
 * the panel's fields those it needs later.
 */
namespace Veltrane.Content.Map;

/// <summary>The small windows that tell of something on the world map.</summary>
internal sealed class MapNoticeLayouts : IContentSource
{
    private const float Picture = 18 * Theme.Unit;

    /// <summary>
    /// The first call picks the preload bundle and returns its contents, so the rest of the chain
    /// adds to the same bundle. The root that a builder returns must carry an element that takes
    /// the setup named here, or Checked throws a ContentException.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<EventLocationSetup>(Event)
            .Layout<InfectedAreaSetup>(InfectedArea)
            .Layout<UISetupPanelPlayerCorpse>(Corpse)
            .Layout<EnterLocationWarningSetup>(EnterWarning);

    /// <summary>It springs up as the map opens, where a click may already be on its way to a place or "Go home".</summary>
    private static SceneObject Event() =>
        Kit.Dialog<UIPanelEventLocation>(
            null,
            (panel, body) =>
            {
                panel.With(new PassesPressesWhileAppearing());
                panel._title = body.HeaderTitle;
                body.CloseButton(panel.Close);
                var news = body.Row(Theme.Margin);
                panel._locationArt = news.Icon(size: Picture);
                var text = news.Column().Grow();
                panel._description = text.Paragraph();
                // Containing returns the row, not the note, so the field holds the caption
                // together with the clock and figure added next.
                panel._timerContainer = text.Row().Containing(row => row.Note("map.closesIn").OneLine());
                panel._timerContainer.Amount(Glyphs.Clock, out panel._timerText, Theme.Accent);
                var buttons = body.Row();
                // Grow sets the preferred width to 0 and the share to 1, so both buttons get equal
                // widths however long their captions are.
                buttons.SecondaryButton("map.later", panel.Close).Grow();
                buttons.PrimaryButton("map.show", panel.Show, Glyphs.Pin).Grow();
            }
        );

    private static SceneObject InfectedArea() =>
        Kit.Dialog<UIPanelInfectedAreaMapSlotInfo>(
            "map.infected",
            (panel, body) =>
            {
                body.CloseButton(panel.Close);
                Notice(body, Glyphs.Warning, Theme.Lacking, "map.infected.about");
                body.PrimaryButton("map.understood", panel.Close);
            }
        );

    private static SceneObject Corpse() =>
        Kit.Dialog<UIPanelPlayerCorpse>(
            "map.corpse",
            (panel, body) =>
            {
                body.CloseButton(panel.ClosePanel);
                panel._description = Notice(body, Glyphs.Skull, Theme.Muted, "map.corpse.about");
                panel._dontShowToggle = body.Checkbox("map.corpse.never");
                body.PrimaryButton("map.understood", panel.ClosePanel);
            }
        );

    private static SceneObject EnterWarning() =>
        Kit.Dialog<UIWindowEnterLocationWarning>(
            null,
            (window, body) =>
            {
                window._title = body.HeaderTitle;
                body.CloseButton(window.Close);
                // With no key the label starts without text, and the window writes it through this
                // field.
                window._description = Notice(body, Glyphs.Warning, Theme.Accent, null);
                var buttons = body.Row();
                window._cancelContainer = buttons.SecondaryButton("map.later", window.Close).Grow().SceneObject;
                window._okContainer = buttons.SecondaryButton("map.understood", window.Close).Grow().SceneObject;
                window._enterContainer = buttons.PrimaryButton("map.enter", window.Enter).Grow().SceneObject;
            }
        );

    /// <summary>
    /// The glyph goes in first, 96 units in size, and the paragraph takes the width it leaves.
    /// Returns the label, so that a caller can keep it.
    /// </summary>
    private static Label Notice(SceneObject body, Sprite glyph, Color color, string? key) =>
        body.Row(Theme.Margin).Containing(row => row.Glyph(glyph, color, 12 * Theme.Unit)).Paragraph(key).Grow();
}
