namespace Veltrane.Client.UI;

/// <summary>What the HUD draws over the world map, which what floats over the map keeps off.</summary>
public static class MapHud
{
    /// <summary>
    /// The top bar, the shortcut buttons with the news card, the map screen's own buttons, but not its border pointers,
    /// and the developers' menu button where a development build shows it; hidden parts too, as the news card is until
    /// it slides in, so that a list taken once holds them.
    /// </summary>
    public static Graphic[] Find(Transform? except = null)
    {
        SceneMember?[] roots = [Stage.Find<TopPanel>(), Stage.Find<ShortcutButtons>(), Stage.Find<UIScreenWorldMap>()];
        // The menu button outlasts the scenes: without the game's own HUD it is no list to hold on to.
        if (roots is [null, null, null])
            return [];
        return
        [
            .. roots
                .Append(Stage.Find<DevkeysControllerButton>()?._button)
                .OfType<SceneMember>()
                .SelectMany(root => root.GetAllInChildren<Graphic>(includeInactive: true))
                .Where(part =>
                    (except is null || !part.Transform.IsWithin(except))
                    && part.GetInParents<AbstractWorldMapPointer>() is null
                ),
        ];
    }

    /// <summary>The strip of the top bar, from one end of the screen to the other, while the bar is shown.</summary>
    public static Rect? TopBar(TopPanel? panel) =>
        panel.IsAlive() && panel._contents is var bar && bar.IsAlive() && bar.ActiveInHierarchy
            ? bar.RectTransform.ScreenBounds
            : null;

    /// <summary>Whether a part of the HUD is drawn now, and hides what lies under it.</summary>
    public static bool IsShown(Graphic part) =>
        part.IsAlive()
        && part.IsActiveAndEnabled
        && part.Color.A > 0
        // A panel's backdrop spread over the map is not a part that hides it.
        && part.RectTransform.ScreenBounds is var bounds
        && bounds.Width * bounds.Height < Display.Width * Display.Height / 4f;
}
