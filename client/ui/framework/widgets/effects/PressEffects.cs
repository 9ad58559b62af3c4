/*
 * Turns pointer events into calls of Show, which each subclass implements as a look: an object
 * switched on, or a changed scale. Down and up also record the hold in IsHeld. Enter and exit call
 * Show only when the left mouse button is reported pressed, and leave IsHeld as it was.
 */
namespace Veltrane.Client.UI;

/// <summary>A look that lasts while its object is pressed.</summary>
public abstract class PressEffect
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    protected bool IsHeld { get; private set; }

    /// <summary>
    /// The assignment runs before the call, so Show already reads the new IsHeld.
    /// </summary>
    public virtual void OnPointerDown(PointerEvent pointer) => Show(IsHeld = true);

    public virtual void OnPointerUp(PointerEvent pointer) => Show(IsHeld = false);

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (Input.WasPressed(InputKey.MouseLeft))
            Show(true);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (Input.WasPressed(InputKey.MouseLeft))
            Show(false);
    }

    protected abstract void Show(bool isPressed);
}

/// <summary>Shows an object during a press.</summary>
public class UIEffectObjectEnable : PressEffect
{
    [Setting]
    internal SceneObject _objectTarget = null!;

    /// <summary>
    /// Starts hidden, whatever state the template left the object in.
    /// </summary>
    protected override void OnCreate() => Show(false);

    protected override void Show(bool isPressed) => _objectTarget.Active = isPressed;
}

/// <summary>Shrinks during a press, unless the button on its object refuses it.</summary>
public class UIEffectScale : PressEffect
{
    [Setting]
    internal Transform? _scaleTarget;

    [Setting]
    internal Vector3 _scaleDownSize = new(0.9f);

    protected override void Show(bool isPressed)
    {
        // A release restores the scale even if the button stopped being interactable meanwhile, so
        // the target cannot stay shrunk. Shrinking needs either no button here or an interactable
        // one that is held.
        if (!isPressed || Get<Button>() is not { } button || (button.IsInteractable && IsHeld))
            (_scaleTarget ?? Transform).LocalScale = isPressed ? _scaleDownSize : Vector3.One;
    }
}
