namespace Veltrane.Client.UI;

/// <summary>A button with a caption in capitals.</summary>
public class UIButtonText : UIButton
{
    [Setting]
    internal Label _text = null!;

    /// <summary>Without a caption, the old one stays.</summary>
    public void SetContent(string? caption, Action? onClick)
    {
        if (caption is not null)
            SetText(caption);
        SetContent(onClick);
    }

    public void SetText(string caption) => _text.Text = caption.ToUpperInvariant();
}
