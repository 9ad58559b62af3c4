using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Engine.UI;

/// <summary>Text with wrapping and the tags b, i and color. It is never cut: it shrinks, and then overflows.</summary>
public sealed class Label : Graphic, ILayoutSource
{
    private const float SmallestScale = 0.5f;
    private const float ShrinkStep = 0.95f;
    private const float ItalicSlant = 0.2f;

    private readonly TextBlock _block = new();
    private bool _isParsed;

    public Label() => IsHittable = false;

    [Setting, AllowNull]
    public string Text
    {
        get;
        set => Reword(ref field, value ?? "");
    } = "";

    [Setting]
    public Font? Font
    {
        get;
        set => Reword(ref field, value);
    }

    [Setting]
    public float Size
    {
        get;
        set => Reword(ref field, value);
    } = 28;

    [Setting]
    public bool IsBold
    {
        get;
        set => Reword(ref field, value);
    }

    [Setting]
    public bool IsItalic
    {
        get;
        set => Reshape(ref field, value);
    }

    [Setting]
    public Alignment Alignment
    {
        get;
        set => Reshape(ref field, value);
    } = Alignment.Left;

    [Setting]
    public bool Wraps
    {
        get;
        set => Reword(ref field, value);
    } = true;

    [Setting]
    public bool ShrinksToFit
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Off for what players type, so that a name cannot carry tags.</summary>
    [Setting]
    public bool ReadsTags
    {
        get;
        set => Reword(ref field, value);
    } = true;

    /// <summary>The distance between baselines, in ems.</summary>
    [Setting]
    public float LineHeight
    {
        get;
        set => Reword(ref field, value);
    } = 1.25f;

    /// <summary>How many characters are drawn; the rest keep their places. A new text is shown whole.</summary>
    public int VisibleCount
    {
        get;
        set => Reshape(ref field, value);
    } = int.MaxValue;

    /// <summary>The number of characters, without the tags.</summary>
    public int CharacterCount => Block.Count;

    /// <summary>The size at which the text is drawn in its present rectangle.</summary>
    public float FittedSize => Fit().Size;

    /// <summary>Whether the text runs out of its present rectangle even at the smallest size it shrinks to.</summary>
    public bool Overflows => !Fit().Fits;

    /// <summary>The number of lines that the text takes in its present rectangle.</summary>
    public int LineCount
    {
        get
        {
            Fit();
            return _block.LineCount;
        }
    }

    /// <summary>The width of the text when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            Block.Wrap(float.PositiveInfinity);
            return _block.Width * Size;
        }
    }

    /// <summary>The height of the text at its full size in the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            WrapAt(Size);
            return _block.LineCount * LineHeight * Size;
        }
    }

    internal override Texture? GlyphAtlas => Font?.Atlas;

    private TextBlock Block
    {
        get
        {
            if (!_isParsed && Font is not null)
            {
                _block.Set(Text, Font, ReadsTags, IsBold);
                _isParsed = true;
            }

            return _block;
        }
    }

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal ? new(0, PreferredWidth) : new(0, PreferredHeight);

    protected override void BuildMesh(QuadMesh mesh)
    {
        if (Font is null)
            return;
        var size = Fit().Size;
        var area = RectTransform.Rect;
        var step = LineHeight * size;
        var top = area.Max.Y - (area.Height - _block.LineCount * step) * Alignment.Lead(Axis.Vertical);

        // Capitals are centred in their line: that is what the eye takes for the middle of a caption.
        var baseline = top - (step + Font.CapHeight * size) / 2;
        for (var row = 0; row < _block.LineCount; row++, baseline -= step)
        {
            var line = _block.Line(row);
            var pen = new Vector2(
                area.X + (area.Width - line.Width * size) * Alignment.Lead(Axis.Horizontal),
                baseline
            );
            for (var i = line.Start; i < Math.Min(line.End, VisibleCount); i++)
            {
                var (glyph, style) = (_block.Glyph(i), _block.Character(i));
                var color = style.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
                if (glyph.Bounds.Width > 0)
                    mesh.AddGlyph(glyph, pen, size, IsItalic || style.IsItalic ? ItalicSlant : 0, color);
                pen.X += glyph.Advance * size;
            }
        }
    }

    private (float Size, bool Fits) Fit()
    {
        var room = RectTransform.Rect.Size;
        for (var size = Size; ; size *= ShrinkStep)
        {
            WrapAt(size);
            var height = ((_block.LineCount - 1) * LineHeight + 1) * size;
            var fits = !_block.SplitsWord && _block.Width * size <= room.X + 1 && height <= room.Y + 1;
            if (fits || !ShrinksToFit || size * ShrinkStep <= Size * SmallestScale)
                return (size, fits);
        }
    }

    private void WrapAt(float size) => Block.Wrap(Wraps ? RectTransform.Rect.Width / size : float.PositiveInfinity);

    private void Reword<T>(ref T setting, T value)
    {
        if (!Reshape(ref setting, value))
            return;
        _isParsed = false;
        VisibleCount = int.MaxValue;
        InvalidateLayout();
    }
}
