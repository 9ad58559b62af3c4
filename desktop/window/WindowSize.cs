/*
 * Reads a window's size from the command line, where Parse holds each side within fixed limits; a
 * size constructed directly is not checked.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Veltrane.Desktop;

/// <summary>The size of a window, written as in 1280x720.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int LongestSide = 16384;

    public static WindowSize Smallest => new(320, 200);

    public static WindowSize Default => new(1280, 720);

    /// <summary>The command line's <c>--size</c>.</summary>
    public static Option<WindowSize> Option { get; } =
        new("--size")
        {
            Description = "The size of the window.",
            HelpName = "WxH",
            DefaultValueFactory = _ => Default,
            CustomParser = Parse,
        };

    /// <summary>
    /// Replaces the record's generated text, and Parse's error message relies on it to show sizes
    /// as they are typed.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";

    private static WindowSize Parse(ArgumentResult argument)
    {
        // The split must give exactly two parts at a lowercase x, so 1280X720 and 1x2x3 fail,
        // while 320x200 just passes.
        if (
            argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width)
            && width >= Smallest.Width
            && width <= LongestSide
            && int.TryParse(down, out var height)
            && height >= Smallest.Height
            && height <= LongestSide
        )
            return new(width, height);
        argument.AddError($"A size is written like {Default}, and is at least {Smallest}.");
        // The recorded error is what refuses the argument; this only gives the parser a value to
        // return.
        return Default;
    }
}
