namespace Veltrane.Engine.UI;

/// <summary>
/// Shows hover, press and being disabled on everything on and below its object. It takes no press itself, so it serves
/// any component that does.
/// </summary>
public sealed class PointerFeedback : UIComponent, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly Tint Hovered = Tint.None with { Lift = 0.06f };
    private static readonly Tint Pressed = Tint.None with { Gain = 0.86f };
    private static readonly Tint Disabled = new(Alpha: 0.5f, Gain: 0.8f, Lift: 0, Saturation: 0.1f);

    private PointerEvent? _over;

    /// <summary>The scale at which the object is drawn while it is pressed.</summary>
    [Setting]
    public float PressedScale { get; set; } = 0.97f;

    /// <summary>Greys the object out. A control on the same object that is not interactable does so too.</summary>
    [Setting]
    public bool IsDimmed
    {
        get;
        set => Redraw(ref field, value);
    }

    internal (Tint Tint, float Scale) Look
    {
        get
        {
            if (IsDimmed || Get<Control>() is { IsInteractable: false })
                return (Disabled, 1);
            if (_over is null || !Control.GroupsAllow(Transform))
                return (Tint.None, 1);
            return _over is { IsDown: true, CanClick: true, Pressed: var pressed } && pressed == SceneObject
                ? (Pressed, PressedScale)
                : (Hovered, 1);
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => Redraw(ref _over, pointer);

    public void OnPointerExit(PointerEvent pointer) => Redraw(ref _over, null);

    internal static void Refresh(SceneObject? pressed)
    {
        if (pressed.IsAlive())
            Canvas.Invalidate(pressed.Transform);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _over = null;
    }
}
