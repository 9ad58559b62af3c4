namespace Veltrane.Client.UI;

/// <summary>Reminds the player that their things lie where they died, and not for long.</summary>
public sealed class UIPanelPlayerCorpse : AbstractWindow<UISetupPanelPlayerCorpse>
{
    [Setting]
    internal Toggle _dontShowToggle = null!;

    [Setting]
    internal Label _description = null!;

    public void ClosePanel()
    {
        if (_dontShowToggle.IsOn)
            Services.PlayerHealthChecker.NeverShowReturnItemsHint();
        else
            Services.PlayerHealthChecker.ShowReturnItemsHint = false;
        Close();
    }

    protected override bool Init(UISetupPanelPlayerCorpse setup)
    {
        _description.Text = ReviveUtils.SubstituteSlotTimer(_description.Text);
        return true;
    }
}
