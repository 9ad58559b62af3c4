namespace Veltrane.Client.UI;

/// <summary>A toast: a line of text that goes when its time is up or its button is pressed.</summary>
public sealed class PopupWindow : Component
{
    [Setting]
    internal Label _text = null!;

    /// <param name="duration">In seconds; with 0 it stays until it is closed.</param>
    public void Show(string text, float duration)
    {
        _text.Text = text;
        if (duration != 0)
            SceneObject.Destroy(duration);
    }

    public void Close() => SceneObject.Destroy();
}
