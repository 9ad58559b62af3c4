namespace Veltrane.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The listeners that code adds while the game runs; a copy of the button starts without them.</summary>
    public event Action? Clicked;

    /// <summary>What the template has the button do: methods of components in its tree. It runs before the listeners.</summary>
    [Setting]
    public Action? Handler { get; set; }

    /// <summary>Forgets the listeners, and keeps the template's handler.</summary>
    public void RemoveListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (!IsUsable)
            return;
        EngineLog.Raise(Handler);
        EngineLog.Raise(Clicked);
    }
}
