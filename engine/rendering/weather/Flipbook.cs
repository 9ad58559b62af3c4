namespace Veltrane.Engine.Rendering;

/// <summary>How the frames of an animation lie in a texture, row by row from the top left.</summary>
public readonly record struct Flipbook(int Columns, int Rows, int FrameCount, float FramesPerSecond)
{
    /// <summary>One picture, shown for a third of a second.</summary>
    public static Flipbook Still => new(1, 1, 1, 3);

    /// <summary>The part of the texture to show at a point of the animation, from 0 up to 1.</summary>
    public Rect FrameAt(float progress)
    {
        var (columns, frame) = (Math.Max(Columns, 1), (int)(progress * FrameCount));
        var size = Vector2.One / new Vector2(columns, Math.Max(Rows, 1));
        return new(new Vector2(frame % columns, frame / columns) * size, size);
    }
}
