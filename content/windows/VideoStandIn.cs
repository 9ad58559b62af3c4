/*
 * Registers and builds a full-screen canvas with a short text and two buttons, which call Skip and
 * Finish on the overlay component attached to that same canvas.
 */
namespace Veltrane.Content.Layouts;

/// <summary>What is shown in place of a rewarded video, above every other canvas.</summary>
internal sealed class VideoStandIn : IContentSource
{
    /// <summary>
    /// Well over the interface's own canvases, the highest of which has order 300.
    /// </summary>
    private const int AboveEverything = 10_000;

    public void AddTo(Catalogue catalogue) => catalogue.BuiltIn.Add(RewardedVideo.OverlayTemplate, Overlay);

    private static SceneObject Overlay()
    {
        var canvas = Kit.Canvas(RewardedVideo.OverlayTemplate, AboveEverything);
        var overlay = canvas.Add<RewardedVideoOverlay>();
        // Added before the frame, so it lies behind the buttons while it catches presses meant for
        // what is underneath.
        canvas.Plate(null, Theme.Night).Fill().Hittable();

        var body = canvas.Frame("captionVideo").Width(110 * Theme.Unit).FitHeight().Column(Theme.Inset);
        body.Row().Centered().Glyph(Glyphs.Video, Theme.Muted, 20 * Theme.Unit);
        body.Paragraph("descriptionVideo").Centered();
        var buttons = body.Row();
        buttons.SecondaryButton("captionVideoSkip", overlay.Skip, Glyphs.Skip).Grow();
        buttons.PrimaryButton("captionVideoFinish", overlay.Finish, Glyphs.Check).Grow();
        return canvas;
    }
}
