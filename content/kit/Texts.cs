namespace Veltrane.Content.Layouts;

/// <summary>
/// Labels in the four sizes. Each takes a text key; none for a label that code fills, or "=" and the text itself for
/// one that is the same in every language.
/// </summary>
public static class Texts
{
    private const char Verbatim = '=';
    private const float TightLines = 1.05f;

    extension(SceneMember parent)
    {
        /// <summary>The first label in a button, tab, badge or other part.</summary>
        public Label Caption =>
            parent.GetInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{parent} has no label.");

        public Label Title(string? key = null) => parent.Text(key, Theme.TitleSize).Bold();

        public Label Heading(string? key = null) => parent.Text(key, Theme.HeadingSize).Bold();

        public Label Paragraph(string? key = null) => parent.Text(key, Theme.BodySize);

        /// <summary>Small and muted: a hint, a unit, the name of a section.</summary>
        public Label Note(string? key = null) => parent.Text(key, Theme.SmallSize).Tinted(Theme.Muted);

        /// <summary>Bold and on one line: a number or a name.</summary>
        public Label Figure(string? key = null, float size = Theme.BodySize) => parent.Text(key, size).Bold().OneLine();

        private Label Text(string? key, float size)
        {
            var label = parent
                .Box(NameFor(key, "Label"))
                .Add(
                    new Label
                    {
                        Font = Typefaces.Main,
                        Size = size,
                        Color = Theme.Text,
                    }
                );
            if (key is [Verbatim, .. var text])
                label.Text = text;
            else if (key is not null)
                label.With(new UILocalization()).Text = key;
            return label;
        }
    }

    extension(Label label)
    {
        public Label Bold() => label.Also(() => label.IsBold = true);

        /// <summary>Shows one of the built-in texts, on a screen that comes before the configuration.</summary>
        public Label StaticKey(string key) => label.With(new UiStaticLocalization()).Also(() => label.Text = key);

        /// <summary>Shrinks instead of wrapping.</summary>
        public Label OneLine() => label.Also(() => label.Wraps = false);

        /// <summary>Wraps, with its lines close, before it shrinks: for a long caption in a short part, such as a button.</summary>
        public Label Wrapping() =>
            label.Also(() =>
            {
                label.Wraps = true;
                label.LineHeight = TightLines;
            });

        /// <summary>For text that stands over the world or a picture.</summary>
        public Label Outlined() => label.With(new OutlineEffect { Color = Theme.Night.WithAlpha(0.85f) });

        /// <summary>A reading over the world, on a dark chip of its own that goes with it.</summary>
        public Label Backdrop() =>
            label.With(
                new BackdropEffect
                {
                    Color = Theme.Glass,
                    Padding = new(Theme.Unit, Theme.Unit / 4),
                    Corner = Theme.Unit / 2,
                }
            );
    }

    /// <summary>A part is named for its text, so that a player's steps can be told in those names.</summary>
    internal static string NameFor(string? key, string otherwise) => key?.TrimStart(Verbatim) ?? otherwise;
}
