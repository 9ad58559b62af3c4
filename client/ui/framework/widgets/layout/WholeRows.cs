namespace Veltrane.Client.UI;

/// <summary>
/// Keeps a window that hangs from the top of the screen only as tall as shows its list's rows whole: as many as fit
/// above the bottom margin, and at least one. A row beyond the window's foot is then wholly out of sight, and the list's
/// scroll bar tells that there is more below.
/// </summary>
public sealed class WholeRows : UIComponent
{
    /// <summary>How far the window hangs from the top edge.</summary>
    [Setting]
    public float Hang { get; set; }

    /// <summary>The least room left under the window.</summary>
    [Setting]
    public float Foot { get; set; }

    /// <summary>What the window holds besides its list's rows: its header, its margins, its list's padding.</summary>
    [Setting]
    public float Frame { get; set; }

    [Setting]
    public float Row { get; set; }

    [Setting]
    public float Gap { get; set; }

    /// <summary>The window's height for a screen of this height.</summary>
    public float HeightFor(float screen)
    {
        var rows = Math.Max(1, (int)MathF.Floor((screen - Hang - Foot - Frame + Gap) / (Row + Gap)));
        return Frame + rows * (Row + Gap) - Gap;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Fit();
    }

    protected override void OnResized() => Fit();

    private void Fit()
    {
        if (RectTransform.Parent is not RectTransform parent)
            return;
        var (rect, screen) = (RectTransform, parent.Rect.Height);
        // The window's anchors span the parent's height: its foot is the room left under it.
        var foot = screen - Hang - HeightFor(screen);
        if (rect.OffsetMin.Y != foot || rect.OffsetMax.Y != -Hang)
            rect.SetOffsets(new(rect.OffsetMin.X, foot), new(rect.OffsetMax.X, -Hang));
    }
}
