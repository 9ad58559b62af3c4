namespace Veltrane.Content.Hud;

/// <summary>The measures and small parts that the layouts of the HUD share.</summary>
internal static class HudKit
{
    /// <summary>Between the HUD and the edge of the screen.</summary>
    public const float Edge = Theme.Inset;

    /// <summary>The strip along the top that stays in sight above a window.</summary>
    public const float BarHeight = 11 * Theme.Unit;

    public const float SmallButton = 8 * Theme.Unit;
    public const float MediumButton = 11 * Theme.Unit;

    extension<T>(T part)
        where T : SceneMember
    {
        /// <summary>Puts its middle at a distance inwards from a corner or an edge.</summary>
        public T Spot(Alignment from, float x, float y) =>
            part.Pin(from, x, y).Also(() => part.RectTransform.Pivot = Alignment.Center.Point);

        /// <summary>Draws it above the parts of the interface that have a lower order.</summary>
        public T Lifted(int order) => part.With(new Canvas { OverridesSorting = true, SortingOrder = order });

        /// <summary>Tells on a button which key does the same.</summary>
        public T KeyCap(string key) =>
            part.Containing(button =>
                button
                    .Plate(Plates.Small, Theme.Text)
                    .Named("KeyCap")
                    .Sized(4 * Theme.Unit)
                    .Pin(Alignment.BottomRight)
                    .Figure($"={key}", Theme.SmallSize)
                    .Tinted(Theme.Night)
                    .Centered()
                    .Fill()
            );
    }

    extension(SceneMember parent)
    {
        /// <summary>A clear layer over the whole of its parent.</summary>
        public SceneObject Overlay(string name) => parent.Box(name).Fill();

        /// <summary>A ring along a round button's edge, whose fill follows an observable field.</summary>
        public Image Rim(Color color, Component source, string sourceField)
        {
            var rim = parent.Plate(Plates.Ring, color).Named("Rim").Fill();
            rim.FillMethod = FillMethod.Clockwise;
            return rim.Bound(nameof(rim.FillAmount), source, sourceField);
        }

        /// <summary>A spot of amber on a button behind which something waits.</summary>
        public SceneObject Dot()
        {
            var dot = parent
                .Plate(Plates.Disc, Theme.Night)
                .Named("Dot")
                .Sized(3 * Theme.Unit)
                .Pin(Alignment.TopRight)
                .Hidden();
            dot.Plate(Plates.Disc, Theme.Accent).Fill(3);
            return dot.SceneObject;
        }

        /// <summary>A bar with a paler one behind its fill, which shows what has just been lost.</summary>
        public Image TrailedBar(out Image fill, out Image trail, Color color, float height)
        {
            var track = parent.Bar(out fill, color, height);
            trail = track
                .Plate(Plates.Pill, Color.Lerp(color, Theme.Text, 0.35f).WithAlpha(0.55f))
                .Named("Trail")
                .Fill(height > Theme.Unit ? 2 : 0);
            trail.FillMethod = FillMethod.LeftToRight;
            fill.Transform.MakeLastSibling();
            return track;
        }
    }
}
