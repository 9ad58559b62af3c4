namespace Veltrane.Engine.UI;

/// <summary>A run of characters that stands on one line; its width is in ems, without the blanks at a wrap.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines. Everything is in ems, so one block serves every size.</summary>
internal sealed class TextBlock
{
    // A label that was given exactly its preferred width must not wrap over a rounding error.
    private const float Tolerance = 0.01f;

    private readonly List<StyledCharacter> _characters = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];

    public int Count => _characters.Count;
    public int LineCount => _lines.Count;

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was longer than a line and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public StyledCharacter Character(int index) => _characters[index];

    public Glyph Glyph(int index) => _glyphs[index];

    public TextLine Line(int index) => _lines[index];

    public void Set(string text, Font font, bool readsTags, bool bold)
    {
        RichText.Parse(text, readsTags, _characters);
        _glyphs.Clear();
        foreach (var character in _characters)
            _glyphs.Add(character.Value == '\n' ? default : font.Find(character.Value, bold || character.IsBold));
    }

    public void Wrap(float limit)
    {
        _lines.Clear();
        Width = 0;
        SplitsWord = false;
        for (var start = 0; start <= Count; )
        {
            var line = TakeLine(start, limit + Tolerance, out start);
            _lines.Add(line);
            Width = Math.Max(Width, line.Width);
        }
    }

    private TextLine TakeLine(int start, float limit, out int next)
    {
        TextLine? atLastBreak = null;
        float pen = 0,
            inked = 0;
        for (var i = start; i < Count; i++)
        {
            var value = _characters[i].Value;
            if (value == '\n')
            {
                next = i + 1;
                return new(start, i, pen);
            }

            if (value != ' ' && i > start && pen + _glyphs[i].Advance > limit)
            {
                SplitsWord |= atLastBreak is null;
                var line = atLastBreak ?? new(start, i, pen);
                next = line.End;
                return line;
            }

            pen += _glyphs[i].Advance;
            if (value != ' ')
                inked = pen;
            if (value == ' ' || (value == '-' && i > start && char.IsLetter(_characters[i - 1].Value)))
                atLastBreak = new(start, i + 1, inked);
        }

        next = Count + 1;
        return new(start, Count, pen);
    }
}
