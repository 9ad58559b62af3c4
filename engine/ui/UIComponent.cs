namespace Veltrane.Engine.UI;

/// <summary>A component of an interface object, whose settings tell the canvas and the layout when they change.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => ((SceneMember)this).RectTransform;

    protected override void OnEnable() => InvalidateAll();

    protected override void OnDisable() => InvalidateAll();

    /// <summary>Runs when the rectangle's size or pivot has changed while this component is running.</summary>
    protected internal virtual void OnResized() { }

    protected void InvalidateCanvas()
    {
        if (IsOnStage)
            Canvas.Invalidate(Transform);
    }

    protected void InvalidateLayout()
    {
        if (IsOnStage)
            LayoutEngine.Invalidate(RectTransform);
    }

    /// <summary>Stores a setting that the drawing depends on, and says whether it changed.</summary>
    protected bool Redraw<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        InvalidateCanvas();
        return true;
    }

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void Relayout<T>(ref T setting, T value)
    {
        if (Redraw(ref setting, value))
            InvalidateLayout();
    }

    private void InvalidateAll()
    {
        InvalidateCanvas();
        if (this is ILayoutSource or LayoutController or LayoutElement)
            InvalidateLayout();
    }
}
