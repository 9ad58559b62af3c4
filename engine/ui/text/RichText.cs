/*
 * Turns marked-up text into a flat list of styled characters, which TextBlock measures and wraps.
 * Parse walks the text once and offers bracketed runs to Apply, which either changes the open
 * styles, so that the run is skipped, or refuses it and leaves it as text. Open colours lie on a
 * static stack, so two calls must not overlap.
 */
namespace Veltrane.Engine.UI;

/// <summary>A character with the style that the tags around it give it.</summary>
internal readonly record struct StyledCharacter(char Value, bool IsBold, bool IsItalic, Color? Color);

/// <summary>Reads the tags b, i and color; anything else in angle brackets is ordinary text.</summary>
internal static class RichText
{
    private const string ColorTag = "color=";
    private static readonly Stack<Color> Colors = [];

    public static void Parse(string text, bool readsTags, List<StyledCharacter> result)
    {
        result.Clear();
        Colors.Clear();
        int bold = 0,
            italic = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // A refused run adds its '<' and reading goes on from the next character: "a<3>" keeps
            // four characters, "<b>x" gives one bold x. Of a surrogate pair only the high half is
            // kept, so it counts once.
            if (
                readsTags
                && text[i] == '<'
                && text.IndexOf('>', i) is > 0 and var end
                && Apply(text.AsSpan()[(i + 1)..end], ref bold, ref italic)
            )
                i = end;
            else if (text[i] != '\r' && !char.IsLowSurrogate(text[i]))
                result.Add(
                    new(text[i] == '\t' ? ' ' : text[i], bold > 0, italic > 0, Colors.Count > 0 ? Colors.Peek() : null)
                );
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref int bold, ref int italic)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "i":
                italic++;
                return true;
            case "/b":
                // Stops at zero, or a stray closing tag would cancel the next opening one.
                bold = Math.Max(0, bold - 1);
                return true;
            case "/i":
                italic = Math.Max(0, italic - 1);
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
        }

        if (!tag.StartsWith(ColorTag))
            return false;
        // An unknown name still pushes white, so that its closing tag does not pop the colour
        // around it.
        Colors.Push(ReadColor(tag[ColorTag.Length..].Trim('"')));
        return true;
    }

    // The named colours are softened, to be read on a dark panel.
    private static Color ReadColor(ReadOnlySpan<char> name) =>
        name switch
        {
            "red" => Color.Rgb(0xF0665A),
            "green" or "lime" => Color.Rgb(0x7CCB6B),
            "blue" => Color.Rgb(0x5CA8F0),
            "yellow" => Color.Rgb(0xF7D354),
            "orange" => Color.Rgb(0xF5A93B),
            "grey" or "gray" => Color.Rgb(0x97A3B0),
            "black" => Color.Black,
            _ => Color.TryParse(name, out var color) ? color : Color.White,
        };
}
