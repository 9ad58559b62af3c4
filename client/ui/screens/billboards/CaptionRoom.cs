namespace Veltrane.Client.UI;

/// <summary>
/// Where on the screen a caption over an object can be read: wholly on the screen and clear of what the location's
/// HUD draws. A caption drawn partly under a button, in the gap between two cards or cut by the edge reads as part of
/// the HUD, or not at all.
/// </summary>
public static class CaptionRoom
{
    /// <summary>Of the screen's height, what a caption keeps clear of the HUD and of the edge.</summary>
    private const float MarginShare = 1 / 72f;

    /// <summary>Backdrops and input areas, larger than this share of the screen, cover much of it and nothing in it.</summary>
    private const float BackdropShare = 1 / 4f;

    private static readonly List<Graphic> Graphics = [];

    /// <summary>The chests' cards that are shown, over which a caption would lie as badly as over the HUD.</summary>
    internal static readonly List<ChestStatusDisplay> Cards = [];
    private static readonly List<Rect> Hud = [];
    private static Rect _screen;
    private static bool _isBehindWindow;
    private static float _margin;

    /// <summary>Takes note of what the HUD draws this frame, and where the screen ends.</summary>
    public static void Survey()
    {
        Hud.Clear();
        _margin = Display.Height * MarginShare;
        _screen = Display.SafeArea;
        Cards.RemoveAll(card => !card.IsAlive());
        foreach (var card in Cards)
        {
            if (Canvases.IsWorldShown)
                Hud.Add(card.CardBounds);
        }
        _isBehindWindow = InterfaceController.WindowsCount > 0;
        if (_isBehindWindow || !InterfaceController.HasInstance)
            return;

        var controller = InterfaceController.Instance;
        foreach (var panel in controller.HudPanels)
        {
            Note(panel);

            // The top bar's row is the HUD's across the whole width: a caption in the gap between its gauges and the
            // purse reads as one more of them.
            if (panel is TopPanel { _contents: { ActiveInHierarchy: true } bar })
                Hud.Add(bar.Transform.RectTransform.ScreenBounds);
        }
        if (controller.CurrentScreen is UIScreenLocation { _hideForWindow: { } front })
            Note(front);
    }

    /// <summary>
    /// Whether a rectangle in screen pixels lies on the screen and meets nothing of the HUD. While a window stands there
    /// is no room at all: a caption in the strip of the scene left beside it reads as the window's own.
    /// </summary>
    public static bool IsClear(Rect bounds)
    {
        if (_isBehindWindow)
            return false;
        var kept = bounds.Expanded(_margin);
        if (kept.X < _screen.X || kept.Y < _screen.Y || kept.XMax > _screen.XMax || kept.YMax > _screen.YMax)
            return false;
        foreach (var part in Hud)
        {
            if (part.Overlaps(kept))
                return false;
        }
        return true;
    }

    private static void Note(SceneMember root)
    {
        if (!root.IsAlive() || !root.SceneObject.ActiveInHierarchy)
            return;
        var most = BackdropShare * Display.Width * Display.Height;
        root.GetAllInChildren(results: Graphics);
        foreach (var graphic in Graphics)
        {
            if (!graphic.IsActiveAndEnabled || graphic.Color.A <= 0 || IsLeftOut(graphic.Transform))
                continue;
            var bounds = graphic.RectTransform.ScreenBounds;
            if (!bounds.IsEmpty && bounds.Width * bounds.Height < most && bounds.Overlaps(_screen))
                Hud.Add(bounds);
        }
        Graphics.Clear();
    }

    /// <summary>Whether it is faded out, or is the crosshair's, which marks the very thing that a caption may be over.</summary>
    private static bool IsLeftOut(Transform? step)
    {
        for (; step is not null; step = step.Parent)
        {
            if (step.SceneObject.Get<UICrosshair>() is not null)
                return true;
            if (step.SceneObject.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 })
                return true;
            if (step.SceneObject.Get<Canvas>() is { Enabled: false })
                return true;
        }
        return false;
    }
}
