namespace Veltrane.Client.UI;

/// <summary>Raises and lowers the scope.</summary>
public sealed class UISniperButton : UiInteractionButton
{
    /// <summary>Flips at the click, and is put right a little later if the model refused.</summary>
    [Setting]
    internal UIEffectToggle _toggle = null!;

    public static void ButtonClicked()
    {
        if (!InteractionManager.Instance.IsAutoPilot)
            Services.ModelService.ProcessCommand(new SwitchSniperCommand(!Services.Game.User.IsSniper));
    }

    protected override void OnCreate()
    {
        SetEnable(true);
        OnClick += ButtonClicked;
    }

    protected override void Update()
    {
        if (UILib.IsFrame30())
            _toggle.SetState(Services.Game.User.IsSniper);
    }
}
