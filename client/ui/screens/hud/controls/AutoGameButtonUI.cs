namespace Veltrane.Client.UI;

/// <summary>Sets the avatar gathering by itself, and stops it.</summary>
public sealed class AutoGameButtonUI : Component
{
    [Setting]
    internal Button? _button;

    private UIEffectToggle _uiEffectToggle = null!;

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

    protected override void OnCreate()
    {
        _button?.Clicked += ToggleAutoInteraction;
        _uiEffectToggle = Require<UIEffectToggle>();
    }

    // Compared with the look itself, not with the mode last shown: the look flips at every click, also when the mode
    // ends as it starts, as it does while the player walks.
    protected override void Update()
    {
        if (_uiEffectToggle._isOn != InteractionManager.Instance.Auto)
            _uiEffectToggle.SetState(InteractionManager.Instance.Auto);
    }
}
