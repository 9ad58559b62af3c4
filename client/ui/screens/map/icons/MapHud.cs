namespace Veltrane.Client.UI;

/// <summary>What the HUD draws over the world map, which what floats over the map keeps off.</summary>
public static class MapHud
{
    /// <summary>The top bar, the shortcut buttons and the map screen's own buttons, but not its border pointers.</summary>
    public static Graphic[] Find(Transform? except = null)
    {
        SceneMember?[] roots = [Stage.Find<TopPanel>(), Stage.Find<ShortcutButtons>(), Stage.Find<UIScreenWorldMap>()];
        var screenArea = Display.Width * Display.Height;
        return
        [
            .. roots
                .OfType<SceneMember>()
                .SelectMany(root => root.GetAllInChildren<Graphic>())
                .Where(part =>
                    (except is null || !part.Transform.IsWithin(except))
                    && part.GetInParents<AbstractWorldMapPointer>() is null
                    // A panel's backdrop spread over the map is not a part that hides it.
                    && part.RectTransform.ScreenBounds is var bounds
                    && bounds.Width * bounds.Height < screenArea / 4f
                ),
        ];
    }

    /// <summary>Whether a part of the HUD is drawn now.</summary>
    public static bool IsShown(Graphic part) => part.IsAlive() && part.IsActiveAndEnabled && part.Color.A > 0;
}
