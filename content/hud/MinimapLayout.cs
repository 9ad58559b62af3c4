using Veltrane.Content.Things;
using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The minimap in its three sizes, in the corner under the top bar.</summary>
internal sealed class MinimapLayout : IContentSource
{
    private const int AboveNews = 20;

    /// <summary>The side of the small map, which is also the width of the offers that stand under it beside a window.</summary>
    public const float MiniSide = 30 * Theme.Unit;

    // No larger, so that the news cards below it clear the roll button on a screen as short as 16:9, and so that on the
    // narrowest screen it leaves the compass beside the notices in sight.
    private const float ExpandedSide = 45 * Theme.Unit;
    private const float Top = BarHeight + Theme.Unit;

    /// <summary>
    /// How far the frame reaches beyond the map on each side. A mark pinned to the map's edge is centred on that edge, so
    /// the frame takes its outer half, with room to spare: a pinned star stands whole on the frame, not half off it.
    /// </summary>
    private const float Bezel = Icons.MarkSize / 2 + Theme.Unit / 2;

    /// <summary>
    /// The north mark stands inside the map, below the reach of a mark pinned to its top edge, so that a star pinned due
    /// north is read beside it rather than over it.
    /// </summary>
    private const float NorthLift = Bezel + Icons.MarkSize / 2 + Theme.Unit / 2;

    /// <summary>How far below the top of the screen the small map ends.</summary>
    public const float MiniBottom = Top + MiniSide;

    /// <summary>
    /// How much of the screen's right side the small map takes, with the edge beside it and a gap before what stands
    /// to its left: a window that has offers beside it stays out of it.
    /// </summary>
    public const float Column = Edge + MiniSide + Theme.Gap;

    /// <summary>
    /// The widest window that, set off to the left by half the column, keeps clear of the small map on the narrowest
    /// screen, which is 1800 units wide: one that hides the top bar would otherwise leave a strip of the map in sight.
    /// </summary>
    public const float WidestBeside = 1800 - Column - 2 * Theme.Gap;

    /// <summary>How far below the top of the screen the expanded map ends, and the news cards may begin.</summary>
    public const float ExpandedBottom = Top + ExpandedSide;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<MinimapElementSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<MinimapHUDPanel>(
            (panel, root) =>
            {
                var corner = root.Box("Corner").Fill(new(Edge, Top, Edge, Edge)).Lifted(AboveNews);
                var icon = Catalogue.Template(
                    Kit.Widget<MinimapItem>(0, 0, (item, holder) => item._icon = holder.Icon().Pin(Alignment.Center))
                        .Require<MinimapItem>()
                );

                var small = panel._minimapMiniPanel = Map(
                        corner,
                        icon,
                        side: MiniSide,
                        scale: 6,
                        border: 12 * Theme.Unit
                    )
                    .Named("Mini");
                // It hides the map, leaving a pin to bring it back: a minus there read as zooming out.
                Resizer(small, Glyphs.Close, panel.SwitchToCollapsed, 0).Named("Collapse");
                Resizer(small, Glyphs.Plus, panel.SwitchToExpanded, 1).Named("Expand");
                var large = panel._minimapExpandedPanel = Map(
                        corner,
                        icon,
                        side: ExpandedSide,
                        scale: 8,
                        border: 18 * Theme.Unit
                    )
                    .Named("Expanded")
                    .Hittable();
                Resizer(large, Glyphs.Minus, panel.SwitchToMini, 0).Named("Shrink");
                panel._showMinimapButton = corner
                    .RoundButton(Glyphs.Pin, panel.SwitchToMini, SmallButton)
                    .Named("ShowMinimap")
                    .Pin(Alignment.TopRight)
                    .SceneObject;
            }
        );

    private static SceneObject Map(SceneObject corner, MinimapItem icon, float side, float scale, float border)
    {
        var frame = corner
            .Box()
            .Sized(side)
            .Pin(Alignment.TopRight)
            .Backed(Theme.Well.WithAlpha(0.94f), Plates.Large)
            .Hidden();
        // The whole frame is read as the map, though on the small one only its two buttons are pressed: no name or
        // caption over the world lies under it.
        frame.Require<Image>().KeepsWorldClear = true;
        var clip = frame.Box("Clip").Fill(Bezel).Masked(cornerRadius: 8);
        var chart = clip.Icon().Named("Chart").Pin(Alignment.BottomLeft);
        frame.Add(
            new MiniMinimap
            {
                _background = chart,
                _itemTemplate = icon,
                _itemsRoot = clip.Box("Icons").Sized(0).Pin(Alignment.BottomLeft).RectTransform,
                _clipRect = clip.RectTransform,
                _scale = scale,
                _backgroundScale = Charts.TexelsPerMetre,
                _border = border,
                _useConfigScale = true,
            }
        );
        frame
            .Figure("hud.north", Theme.SmallSize)
            .Outlined()
            .Centered()
            .Sized(4 * Theme.Unit)
            .Named("North")
            .Pin(Alignment.Top, 0, NorthLift);
        return frame;
    }

    private static Button Resizer(SceneObject map, Sprite glyph, Action handler, int place) =>
        map.RoundButton(glyph, handler, 5 * Theme.Unit)
            .Pin(Alignment.BottomRight, Theme.Unit + place * 5.5f * Theme.Unit, Theme.Unit);
}
