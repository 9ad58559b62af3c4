namespace Veltrane.Content.Layouts;

/// <summary>What the interface keeps from scene to scene: the controller with its canvases, dimmers, toast and fader.</summary>
public static class InterfaceShell
{
    private const int HudOrder = 0;
    private const int WindowsOrder = 100;
    private const int PopupsOrder = 200;
    private const int OverlayOrder = 300;

    /// <summary>Narrower than a hint, to pass between the arrows of a workbench's header and the title of a crate.</summary>
    private const float ToastWidth = 75 * Theme.Unit;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(InterfaceController), new ModelUiMediator(), new InterfaceEnqueuer());
        var controller = root.Add<InterfaceController>();
        controller._elementsProvider = root.Add<SimpleUIPrefabsList>();
        controller._hudRootCanvas = Layer("Hud", HudOrder);
        controller._windowsRootCanvas = Layer("Windows", WindowsOrder);
        controller._popupsRootCanvas = Layer("Popups", PopupsOrder);
        controller._overlayCanvas = Layer("Overlay", OverlayOrder);
        controller._windowsBackground = Cover(controller._windowsRootCanvas, "WindowsBackground").SceneObject;
        controller._panelsBackground = Cover(controller._popupsRootCanvas, "PanelsBG").SceneObject;
        // The throb of low health lies under the fader, so that a fade to black covers it as it covers the place.
        Gauges.DamageFlash(controller._overlayCanvas);
        controller._cutsceneFader = root.Add(
            new UICutsceneFader { _image = Cover(controller._overlayCanvas, "Fader") }
        );
        controller._popupWindowTemplate = Catalogue.Template(Toast().Require<PopupWindow>());
        return root;

        Canvas Layer(string name, int order)
        {
            var canvas = Kit.Canvas(name, order);
            canvas.Transform.SetParent(root);
            return canvas.Require<Canvas>();
        }
    }

    private static Image Cover(Canvas canvas, string name) =>
        canvas.Plate(null, Theme.Scrim).Named(name).Fill().Hittable().Hidden();

    /// <summary>A toast hangs just below a hint's line: a refusal and a toast raised together are both read.</summary>
    private static SceneObject Toast() =>
        Kit.Screen<PopupWindow>(
            (toast, root) =>
            {
                // Without a sheet's shadow, which would darken the header under it.
                var row = root.Row(Theme.Inset)
                    .Named("Toast")
                    .Pad(new(Theme.Margin, Theme.Unit, Theme.Unit, Theme.Unit))
                    .Backed(Theme.Window)
                    .Hittable()
                    .Width(ToastWidth)
                    .FitHeight()
                    .Pin(Alignment.Top, 0, Theme.ToastHang);
                row.Plate(Plates.MediumRim, Theme.Accent).Fill();
                row.Glyph(Glyphs.Info, Theme.Accent);
                toast._text = row.Paragraph().OneLine().Grow();
                row.IconButton(Glyphs.Close, toast.Close, Theme.NoticeHeight - 2 * Theme.Unit).Named("CloseToast");
            }
        );
}
