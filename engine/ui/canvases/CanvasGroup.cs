namespace Veltrane.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : UIComponent
{
    [Setting]
    public float Alpha
    {
        get;
        set => Redraw(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>When off, the controls below still stop the pointer but do nothing.</summary>
    [Setting]
    public bool IsInteractable
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    [Setting]
    public bool BlocksPointer
    {
        get;
        set => Redraw(ref field, value);
    } = true;
}
