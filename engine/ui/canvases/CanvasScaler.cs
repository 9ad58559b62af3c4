namespace Veltrane.Engine.UI;

/// <summary>Scales an overlay canvas with the screen, so that it can be laid out for one reference size.</summary>
public sealed class CanvasScaler : UIComponent
{
    [Setting]
    public Vector2 ReferenceSize { get; set; } = new(1800, 1080);

    /// <summary>0 keeps the reference width, 1 the height; with none, whichever leaves the whole reference in view.</summary>
    [Setting]
    public float? Match { get; set; }

    public float ScaleFactor
    {
        get
        {
            var ratio = Vector2.Max(Display.Size, Vector2.One) / ReferenceSize;
            return Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }
}
