namespace Veltrane.Content.Layouts;

/// <summary>The parts of an item's cell that code fills. All but the icon start empty or hidden.</summary>
/// <param name="Rarity">A rim to tint with the rarity's colour; clear at first.</param>
/// <param name="Wear">The fill of the durability bar, whose parent is the hidden bar.</param>
public sealed record SlotParts(Image Icon, Image Rarity, Label Count, Image Wear, SceneObject Selection);

/// <summary>The parts of a layout that only show something. The pointer passes through them all, but for a slot.</summary>
public static class Displays
{
    extension(SceneMember parent)
    {
        /// <summary>The symbol or icon in a button, tab or other part.</summary>
        public Image Symbol => parent.GetAllInChildren<Image>(includeInactive: true).First(image => image.KeepsAspect);

        /// <summary>A stretched sprite, or without one a plain rectangle.</summary>
        public Image Plate(Sprite? sprite, Color color) =>
            parent
                .Box(sprite?.Name ?? "Plate")
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        Color = color,
                        IsHittable = false,
                    }
                );

        /// <summary>A picture in its own colours and proportions; without a sprite it is empty until code sets one.</summary>
        public Image Icon(Sprite? sprite = null, float size = 8 * Theme.Unit) =>
            parent
                .Box("Icon")
                .Sized(size)
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        KeepsAspect = true,
                        NeedsSprite = true,
                        IsHittable = false,
                    }
                );

        /// <summary>A white symbol in the colour of text, or another.</summary>
        public Image Glyph(Sprite? glyph, Color? color = null, float size = Theme.GlyphSize) =>
            parent.Icon(glyph, size).Tinted(color ?? Theme.Text);

        /// <summary>Where a camera's picture will be shown.</summary>
        public RawImage Preview(float width, float height) =>
            parent.Box("Preview").Sized(width, height).Add(new RawImage { IsHittable = false });

        /// <summary>A symbol and a number side by side: a price, a stat, a time.</summary>
        public SceneObject Amount(Sprite? glyph, out Label figure, Color? color = null)
        {
            var row = parent.Row(Theme.Unit).Named("Amount");
            row.Glyph(glyph, color, 4 * Theme.Unit);
            figure = row.Figure();
            return row;
        }

        /// <summary>A meter, driven by the fill amount of <paramref name="fill"/>. Returns its track.</summary>
        public Image Bar(out Image fill, Color? color = null, float height = Theme.Gap)
        {
            var track = parent
                .Plate(Plates.Pill, Theme.Night.WithAlpha(0.85f))
                .Named("Bar")
                .Sized(30 * Theme.Unit, height);
            fill = track.Plate(Plates.Pill, color ?? Theme.Accent).Named("Fill").Fill(height > Theme.Unit ? 2 : 0);
            fill.With(new GradientEffect { Bottom = Color.White.Shaded(0.82f) }).FillMethod = FillMethod.LeftToRight;
            return track;
        }

        /// <summary>A meter with its numbers written on it.</summary>
        public Image Bar(out Image fill, out Label figure, Color? color = null)
        {
            var track = parent.Bar(out fill, color, 4 * Theme.Unit);
            figure = track.Figure(size: Theme.SmallSize).Outlined().Centered().Fill();
            return track;
        }

        /// <summary>A meter for code that drives a slider's value.</summary>
        public Slider Gauge(Color? color = null, float height = Theme.Gap)
        {
            var track = parent.Bar(out var fill, color, height);
            return track.SceneObject.Add(new Slider { Fill = fill.Fill().RectTransform, IsInteractable = false });
        }

        /// <summary>A ring that fills clockwise. Returns its track.</summary>
        public Image Dial(out Image fill, Color? color = null, float size = 12 * Theme.Unit)
        {
            var track = parent.Plate(Plates.Ring, Theme.Night.WithAlpha(0.7f)).Named("Dial").Sized(size);
            fill = track.Plate(Plates.Ring, color ?? Theme.Accent).Named("Fill").Fill();
            fill.FillMethod = FillMethod.Clockwise;
            return track;
        }

        /// <summary>A small coloured tag with a word or a count.</summary>
        public SceneObject Badge(string? key = null, Color? color = null)
        {
            const float Height = 4.5f * Theme.Unit;
            var badge = parent
                .Row()
                .Named("Badge")
                .Centered()
                .Pad(new(11, 0))
                .Backed(color ?? Theme.Accent, Plates.Pill);
            badge.Add(new LayoutElement { MinWidth = Height, MinHeight = Height });
            badge.Figure(key, Theme.SmallSize).Tinted(Theme.OnAccent);
            return badge;
        }

        /// <summary>A badge on the top right corner of a button or card.</summary>
        public SceneObject CornerBadge(string? key = null) =>
            parent.Badge(key).Fit().Pin(Alignment.TopRight, -Theme.Unit, -Theme.Unit);

        /// <summary>An item's cell. The pointer hits the cell itself, and none of its parts.</summary>
        public SceneObject Slot(out SlotParts parts, float size = Theme.SlotSize) =>
            parent.Box("Slot").Sized(size).AsSlot(out parts);

        /// <summary>Gives a bare rectangle, such as the root of a widget, the look of a cell.</summary>
        public SceneObject AsSlot(out SlotParts parts)
        {
            var slot = parent.SceneObject.Backed(Theme.Card).Pressable();
            var rarity = slot.Plate(Plates.MediumRim, Color.Clear).Named("Rarity").Fill();
            var icon = slot.Icon().Anchors(0.1f, 0.1f, 0.9f, 0.9f);
            slot.Bar(out var wear, Theme.Enough, 6)
                .Anchors(0, 0, 1, 0, new(Theme.Gap, -14, Theme.Gap, Theme.Unit))
                .Hidden();
            var count = slot.Figure(size: Theme.SmallSize)
                .Named("Count")
                .Outlined()
                .Align(Alignment.BottomRight)
                .Fill(new(10, 4));
            var selection = slot.Plate(Plates.HeavyRim, Theme.Accent).Named("Selection").Fill().Hidden();
            parts = new(icon, rarity, count, wear, selection.SceneObject);
            return slot;
        }
    }
}
