namespace Veltrane.Client.UI;

/// <summary>Starts and stops sneaking, which is refused to a player who is chased or mounted.</summary>
public sealed class UIStealthButton : UiInteractionButton
{
    /// <summary>Flips at the click, and is put right a little later if the model refused.</summary>
    [Setting]
    internal UIEffectToggle _toggle = null!;

    [Setting]
    internal UIEffectScale _scale = null!;

    public static void ButtonClicked()
    {
        InteractionManager.Instance.AbortAutoPilot();
        if (Services.Game.CurrentAvatar is { } avatar)
            InteractionManager.Interrupt(avatar);
        Services.ModelService.ProcessCommand(new SwitchStealthCommand(!Services.Game.User.Stealth));
    }

    public override void SetEnable(bool isEnabled)
    {
        base.SetEnable(isEnabled);
        _toggle.Enabled = _scale.Enabled = isEnabled;
    }

    protected override void OnCreate()
    {
        SetEnable(true);
        OnClick += ButtonClicked;
    }

    protected override void OnDestroy() => OnClick -= ButtonClicked;

    protected override void Update()
    {
        if (!UILib.IsFrame30())
            return;

        var user = Services.Game.User;
        _toggle.SetState(user.Stealth);
        SetEnable(
            !Services.BehaviourService.IsAnyObjectAggressive(toPlayer: true) && user.SaddledTransport.Transport is null
        );
    }
}
