namespace Veltrane.Engine.UI;

/// <summary>Something that the player can work, and that the game can switch off.</summary>
public abstract class Control : UIComponent, IPointerDownHandler
{
    /// <summary>The control that was pressed last, until a press falls elsewhere; an input field has the keys meanwhile.</summary>
    public static Control? Focused { get; private set; }

    [Setting]
    public bool IsInteractable
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>Whether the control would act now: it is enabled and interactable, and so are the groups above.</summary>
    public bool IsUsable => IsInteractable && IsActiveAndEnabled && GroupsAllow(Transform);

    public virtual void OnPointerDown(PointerEvent pointer) => Focus();

    public void Focus()
    {
        if (Focused == this || !IsUsable)
            return;
        Focused?.Unfocus();
        Focused = this;
        OnFocusChanged(true);
    }

    public void Unfocus()
    {
        if (Focused != this)
            return;
        Focused = null;
        OnFocusChanged(false);
    }

    internal static bool GroupsAllow(Transform transform)
    {
        for (var step = transform; step is not null; step = step.Parent)
            if ((step as RectTransform)?.Running<CanvasGroup>() is { IsInteractable: false })
                return false;
        return true;
    }

    internal static void LoseFocusUnless(SceneObject? pressed)
    {
        if (Focused is { } focused && !(pressed.IsAlive() && pressed.Transform.IsWithin(focused)))
            EngineLog.Guard(focused.Unfocus);
    }

    protected virtual void OnFocusChanged(bool isFocused) { }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }
}
