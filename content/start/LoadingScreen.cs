namespace Veltrane.Content.Start;

/// <summary>The loading screen, with the logo, the controls picture and the privacy notice of the first start.</summary>
internal sealed class LoadingScreen : IContentSource
{
    private const float Unit = Theme.Unit;
    private const float BarWidth = 150 * Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue.BuiltIn.Layout<LoaderScreenSetup>(Screen).Add(UIScreenLoader.ControlPrefabPath, Controls);

    /// <summary>The name alone, on the dark.</summary>
    public static SceneObject Logo(SceneObject parent)
    {
        var layer = parent.Plate(null, Theme.Night).Named("Logo").Fill().Hittable();
        layer.Icon(TitleArt.Logotype).Sized(112 * Unit, 28 * Unit).Pin(Alignment.Center, 0, 4 * Unit);
        return layer.SceneObject;
    }

    private static SceneObject Screen() =>
        Kit.Screen<UIScreenLoader>(
            (screen, root) =>
            {
                var layer = screen._always = root.Plate(null, Theme.Night)
                    .Named("Loading")
                    .Fill()
                    .Hittable()
                    .SceneObject;
                var valley = screen._defaultBackground = layer.Box("Valley").Fill();
                valley
                    .Plate(TitleArt.Valley, Color.White)
                    .Sized(1920, 1080)
                    .Pin(Alignment.Center)
                    .With(new CoverParent());
                // Below where a toast hangs, so that a notice of the first screen (no browser for the privacy policy) leaves the
                // name whole, and still above the controls picture.
                valley
                    .Icon(TitleArt.Logotype)
                    .Sized(96 * Unit, 24 * Unit)
                    .Pin(Alignment.Top, 0, Theme.ToastHang + Theme.NoticeHeight + Theme.Gap);
                screen._screenshotBackground = layer.Plate(null, Color.White).Named("Screenshot").Fill().Hidden();
                layer
                    .Plate(null, Color.White)
                    .Anchors(0, 0, 1, 0.32f)
                    .With(new GradientEffect { Top = Theme.Night.WithAlpha(0), Bottom = Theme.Night });
                screen._targetForControl = layer.Box("Controls").Fill().Transform;
                Hint(screen, layer);
                Progress(screen, layer);
                screen._privatePolicyWindow = Privacy(layer);
                screen._first = Logo(root);
            }
        );

    private static void Hint(UIScreenLoader screen, SceneObject layer)
    {
        var row = screen._loaderHintObject = layer
            .Row(Theme.Inset)
            .Named("Hint")
            .Backed(Theme.Well.WithAlpha(0.92f), Plates.Large)
            .Pad(new(Theme.Gap, 0))
            .Sized(BarWidth, 12 * Unit)
            .Pin(Alignment.Bottom, 0, 17 * Unit);
        screen._buttonPrevHint = row.RoundButton(Glyphs.Left, size: 8 * Unit).Named("PreviousHint");
        screen._loaderHintCaption = row.Paragraph().Named("HintText").Centered().Grow();
        screen._buttonNextHint = row.RoundButton(Glyphs.Right, size: 8 * Unit).Named("NextHint");
    }

    private static void Progress(UIScreenLoader screen, SceneObject layer)
    {
        var row = layer
            .Row(Theme.Inset)
            .Named("Progress")
            .Sized(BarWidth, 5 * Unit)
            .Pin(Alignment.Bottom, 0, 10 * Unit);
        row.Figure("captionLoading");
        screen._progressSlider = row.Gauge(height: 1.5f * Unit).Grow().Tinted(Theme.Raised);
        screen._loadedProgressCaption = row.Figure().Width(9 * Unit).Align(Alignment.Right);

        var versions = layer.Row().Fit().Pin(Alignment.BottomLeft, Theme.Margin, Theme.Inset);
        screen._clientVersion = versions.Note().OneLine();
        screen._contentVersion = versions.Note().OneLine();
        screen._userId = layer.Note().OneLine().Fit().Pin(Alignment.BottomRight, Theme.Margin, Theme.Inset);
    }

    /// <summary>It stands where the progress will be, so that the controls can be read meanwhile.</summary>
    private static SceneObject Privacy(SceneObject layer)
    {
        var sheet = layer
            .Sheet()
            .Named("Privacy")
            .Pad(Theme.Margin)
            .Width(BarWidth + 2 * Theme.Margin)
            .FitHeight()
            .Pin(Alignment.Bottom, 0, 8 * Unit);
        var row = sheet.Row(Theme.Margin);
        var text = row.Column(Unit).Grow();
        text.Heading("captionPrivacy");
        text.Paragraph("descriptionPrivacy");
        var buttons = row.Column().Width(40 * Unit);
        return sheet.With(
            new PrivacyPolicyWindow
            {
                _accept = buttons.PrimaryButton("captionAccept"),
                _openLink = buttons.QuietButton("captionPrivacyLink"),
            }
        );
    }

    private static SceneObject Controls()
    {
        var root = new SceneObject("ControlsPicture", new RectTransform()).Fill();
        var row = root.Row(7 * Unit)
            .Backed(Theme.Well.WithAlpha(0.92f), Plates.Large)
            .Pad(new(6 * Unit, Theme.Margin))
            .Fit()
            .Pin(Alignment.Center, 0, -4 * Unit);
        Control(
            "controlsMove",
            keys =>
            {
                var cross = keys.Column(Unit).Centered();
                Keycap(cross, "W");
                cross.Row(Unit).Containing(home => Array.ForEach(["A", "S", "D"], key => Keycap(home, key)));
            }
        );
        Control("controlsLook", keys => keys.Icon(TitleArt.Mouse, 17 * Unit));
        Control("controlsAttack", keys => Keycap(keys, "E"));
        Control("controlsUse", keys => keys.Round(Glyphs.Hand, 10 * Unit));
        Control("controlsReload", keys => Keycap(keys, "R"));
        Control("controlsBack", keys => Keycap(keys, "Esc", 11 * Unit));
        return root;

        void Control(string captionKey, Action<SceneObject> draw)
        {
            var column = row.Column().Centered();
            draw(column.Row().Centered().Height(17 * Unit));
            column.Figure(captionKey);
        }
    }

    private static void Keycap(SceneObject parent, string key, float width = 8 * Unit) =>
        parent
            .Plate(Plates.Key, Theme.Text)
            .Sized(width, 8 * Unit)
            .Figure($"={key}")
            .Tinted(Theme.Night)
            .Centered()
            .Fill(new(0, 0, 0, 4));
}
