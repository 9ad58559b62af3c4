namespace Veltrane.Content.Layouts;

/// <summary>The buttons. A handler is a method of a component in the same template; code may listen instead.</summary>
public static class Buttons
{
    private const float NarrowestButton = 22 * Theme.Unit;

    // The face of a key lies above its lip, and so does the middle of what is on it.
    private const float Lip = 4;

    extension(SceneMember parent)
    {
        /// <summary>The amber one: the main action, of which a window has one.</summary>
        public Button PrimaryButton(string? key, Action? handler = null, Sprite? glyph = null) =>
            parent.Key(key, glyph, Theme.Accent, Theme.OnAccent).AsButton(handler);

        public Button SecondaryButton(string? key, Action? handler = null, Sprite? glyph = null) =>
            parent.Key(key, glyph, Theme.Raised, Theme.Text).AsButton(handler);

        /// <summary>An outline only, for what is seldom wanted: a link, a way out, deleting.</summary>
        public Button QuietButton(string? key, Action? handler = null, Sprite? glyph = null) =>
            parent
                .Key(key, glyph, Theme.Raised, Theme.Muted, Plates.MediumRim)
                .Pad(new(Theme.Inset, 0))
                .AsButton(handler);

        /// <summary>A square key with a symbol.</summary>
        public Button IconButton(Sprite glyph, Action? handler = null, float size = Theme.ControlHeight)
        {
            var key = parent.Box(glyph.Name).Sized(size).Backed(Theme.Raised, Plates.Key);
            key.Glyph(glyph, size: size * 0.55f).Pin(Alignment.Center, 0, Lip / 2);
            return key.AsButton(handler);
        }

        /// <summary>A translucent disc with a symbol, for the HUD.</summary>
        public Button RoundButton(Sprite glyph, Action? handler = null, float size = 12 * Theme.Unit) =>
            parent.Round(glyph, size).AsButton(handler);

        /// <summary>The look of a round button alone, for a component that handles the pointer itself.</summary>
        public SceneObject Round(Sprite? glyph, float size = 12 * Theme.Unit)
        {
            var disc = parent.Box(glyph?.Name ?? "Round").Sized(size).Backed(Theme.Glass, Plates.Disc).Pressable();
            disc.Plate(Plates.ThinRing, Theme.Text.WithAlpha(0.35f)).Fill();
            disc.Glyph(glyph, size: size / 2).Pin(Alignment.Center);
            return disc;
        }

        /// <summary>The look of a button alone: a row, to which a price or a timer can be added.</summary>
        public SceneObject Key(string? key, Sprite? glyph, Color color, Color ink, Sprite? plate = null)
        {
            var row = parent
                .Row(1.5f * Theme.Unit)
                .Named(Texts.NameFor(key, "Button"))
                .Centered()
                .Pad(new(Theme.Inset, 0, Theme.Inset, Lip));
            row.RectTransform.SizeDelta = new(1.5f * NarrowestButton, Theme.ControlHeight);
            row.Backed(color, plate ?? Plates.Key)
                .Pressable()
                .Add(new LayoutElement { MinWidth = NarrowestButton, MinHeight = Theme.ControlHeight });
            if (glyph is not null)
                row.Glyph(glyph, ink, 4 * Theme.Unit);
            // Every caption in capitals, as code writes those of the buttons that it names: one look, whoever writes it.
            row.Figure(key).Tinted(ink).Centered().Get<UILocalization>()?._isUpper = true;
            return row;
        }

        /// <summary>Makes any part a button, such as a whole card.</summary>
        public Button AsButton(Action? handler = null) =>
            parent.Pressable().SceneObject.Add(new Button { Handler = handler });
    }
}
