namespace Veltrane.Client.UI;

/// <summary>Sets the avatar gathering by itself, and stops it.</summary>
public sealed class AutoGameButtonUI : Component
{
    [Setting]
    internal Button? _button;

    private UIEffectToggle Toggle => field ??= Require<UIEffectToggle>();

    public void ToggleAutoInteraction()
    {
        if (InteractionManager.Instance.Auto)
        {
            InteractionManager.Instance.AbortAutoPilot();
            return;
        }

        Services.ModelService.ProcessCommand(new SwitchSniperCommand(false));
        InteractionManager.Instance.StartAutoInteraction();
    }

    protected override void OnCreate() => _button?.Clicked += ToggleAutoInteraction;

    // Compared with the look itself: that flips at a click even when there is nothing to gather, and the mode ends at once.
    protected override void Update()
    {
        if (Toggle._isOn != InteractionManager.Instance.Auto)
            Toggle.SetState(InteractionManager.Instance.Auto);
    }
}
