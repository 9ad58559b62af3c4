/*
 * Checks how a label wraps, colours, shrinks and types out its text, by reading back the vertices
 * it would draw. The made-up font gives each character a fixed width and stores its code as the
 * texture coordinate, so Drawn can turn quads back into text. Write puts a label on the canvas,
 * and its results can be read without a step unless a layout or a tween is involved.
 */
namespace Veltrane.Engine.Tests;

public sealed class LabelTests : InterfaceTest
{
    // At size 20 a character is 10 wide, and a bold one 20.
    private static readonly Font Typewriter = new()
    {
        Atlas = Texture.White,
        Regular = Glyphs(0.5f),
        Bold = Glyphs(1),
    };

    /// <summary>
    /// The widths are tight on purpose. "fed -5" is six characters, exactly 60, and the hyphen
    /// before the 5 offers no break. "one two" would just fit into 70, but a bold "one" takes 60 by
    /// itself and pushes "two" down. The snowman has no glyph in the font and is drawn as a
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData("one two three", 130, "one two three")]
    [InlineData("one two three", 70, "one two|three")]
    [InlineData("one\ntwo", 500, "one|two")]
    [InlineData("well-fed -5", 60, "well-|fed -5")]
    [InlineData("salvager", 50, "salva|ger")]
    [InlineData("<b>one</b> two", 70, "one|two")]
    [InlineData("a<i>b</i> <x> 1<2", 500, "ab <x> 1<2")]
    [InlineData("ёж ☃", 500, "ёж ?")]
    public void Text_wraps_at_blanks_and_hyphens_and_hides_only_real_tags(string text, float width, string lines)
    {
        var label = Write(text, width, 500);
        // Otherwise the label would make "salvager" smaller instead of breaking it.
        label.ShrinksToFit = false;
        // Blanks draw no quads, so they are dropped from the expected text too.
        Assert.Equal(lines.Replace(" ", ""), Drawn(label));
    }

    [Fact]
    public void Colour_tags_nest_and_fade_with_the_label_unless_tags_are_off()
    {
        // The last closing tag has no partner: it is hidden like the others and leaves the e
        // white.
        var label = Write("a<color=#ff0000>b<color=#00ff00>c</color>d</color></color>e", 900, 30);
        label.Alpha = 0.5f;
        Color[] expected = [Color.White, Color.Red, Color.Green, Color.Red, Color.White];
        Assert.Equal(expected.Select(color => color.WithAlpha(0.5f)), Quads(label).Select(quad => quad[0].Color));

        label.ReadsTags = false;
        Assert.Equal(label.Text, Drawn(label));
    }

    [Theory]
    [InlineData("unbreakable", 80, 30)]
    [InlineData("a few words too many", 100, 30)]
    public void Text_that_is_too_long_shrinks_into_its_rectangle(string text, float width, float height)
    {
        var label = Write(text, width, height);
        // At size 20 the eleven letters of "unbreakable" take 110, so 80 is met at about 14.5. Ten
        // is the floor, half the set size.
        Assert.InRange(label.FittedSize, 10, 19);
        Assert.False(label.Overflows);
        Assert.All(
            label.Vertices.ToArray(),
            vertex => Assert.True(label.RectTransform.Rect.Expanded(1).Contains(vertex.Position))
        );
        Assert.Equal(text.Replace(" ", ""), Drawn(label).Replace("|", ""));
    }

    /// <summary>
    /// At size 10 "unbreakable" still takes 55, more than 40.
    /// </summary>
    [Theory]
    [InlineData("unbreakable", 40, 30, true)]
    [InlineData("a few words too many", 100, 8, true)]
    [InlineData("one two", 500, 30, false)]
    public void A_text_that_does_not_fit_even_at_half_its_size_is_told_to_overflow(
        string text,
        float width,
        float height,
        bool overflows
    ) => Assert.Equal(overflows, Write(text, width, height).Overflows);

    [Fact]
    public void A_longer_text_makes_its_panel_taller()
    {
        var panel = Put(
            Screen,
            new(0, 0, 70, 0),
            new StackLayout { Axis = Axis.Vertical },
            new SizeFitter { FitsHeight = true }
        );
        var label = Put(panel, default)
            .Add(
                new Label
                {
                    Font = Typewriter,
                    Size = 20,
                    Text = "one",
                }
            );
        Host.Step();
        label.Text = "one two three four";
        Host.Step();
        // "one two" fills the 70 exactly, so the text takes three lines of 25. The panel grows and
        // the size stays at 20.
        Assert.Equal((75, 20), (panel.RectTransform.Rect.Height, label.FittedSize));
    }

    [Fact]
    public void Typing_never_shows_half_a_tag_and_a_word_starts_on_the_line_it_ends_on()
    {
        var label = Write("", 30, 500);
        List<string> seen = [];
        label.TweenText("a <color=red>bc</color>", 1).Eased(Ease.Linear).OnUpdate(() => seen.Add(Drawn(label)));
        Host.Run(1.1);
        // "a b" would fit into 30, but "a bc" would not, so b appears on the second line from the
        // start. Many frames show the same text, hence Distinct.
        Assert.Equal(["", "a", "a|b", "a|bc"], seen.Distinct());
    }

    private static Glyph[] Glyphs(float advance) =>
        [
            .. Enumerable
                .Range(' ', 'ё' - ' ' + 1)
                .Select(code => new Glyph(
                    code,
                    advance,
                    code == ' ' ? default : new(0, 0, advance, 0.7f),
                    new(code, 0, 1, 1)
                )),
        ];

    /// <summary>
    /// A drawn character is four vertices in a row.
    /// </summary>
    private static IEnumerable<UIVertex[]> Quads(Label label) => label.Vertices.ToArray().Chunk(4);

    /// <summary>Reads the quads back, with a bar between lines.</summary>
    private static string Drawn(Label label) =>
        string.Join(
            '|',
            Quads(label)
                .GroupBy(quad => quad[0].Position.Y, quad => (char)quad[0].Uv.X)
                .Select(line => string.Concat(line))
        );

    private Label Write(string text, float width, float height) =>
        Put(Screen, new(0, 0, width, height))
            .Add(
                new Label
                {
                    Font = Typewriter,
                    Size = 20,
                    Text = text,
                }
            );
}
