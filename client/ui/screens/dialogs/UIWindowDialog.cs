namespace Veltrane.Client.UI;

/// <summary>Asks a question from the table of confirmations; every way of answering runs its bonus in the model.</summary>
public sealed class UIWindowDialog : AbstractWindow<WindowSetupDialog>
{
    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal UIColorSwitcher _colorSwitcher = null!;

    [Setting]
    internal SceneObject _iconContainer = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal UIButtonText _buttonTextTemplate = null!;

    [Setting]
    internal Transform _buttonsRoot = null!;

    private Action? _onCloseClick;

    public string? ConfigKey { get; private set; }

    /// <summary>Leaves without an answer, as the cross and the back key do.</summary>
    public void CloseButtonClicked()
    {
        UILib.PlayClick();
        ButtonHandler(ConfigKey, ExecuteConfirmationBonusCommand.WindowClosed, _onCloseClick);
    }

    public void ButtonHandler(string? configId, int buttonIndex, Action? specialAction)
    {
        Close();
        if (!string.IsNullOrEmpty(configId))
            Services.ModelService.ProcessCommand(new ExecuteConfirmationBonusCommand(configId, buttonIndex));
        specialAction?.Invoke();
    }

    public override void Final()
    {
        base.Final();
        _buttonsRoot.DestroyChildren();
    }

    protected override bool Init(WindowSetupDialog setup)
    {
        var config = setup.Config;
        (ConfigKey, _onCloseClick) = (config.Key, setup.ButtonCloseAction);
        _caption.Text = setup.CaptionKey;
        _description.Text = setup.MetaContent is { } values
            ? string.Format(setup.DescriptionKey, values)
            : setup.DescriptionKey;
        _colorSwitcher.SetColor(UIColorSwitcher.Parse(config.WindowStyle, allowNumber: true));

        _iconContainer.Active = !string.IsNullOrEmpty(config.IconId);
        _icon.Sprite = ResourcesManager.GetSprite(config.IconIdRef);
        _image.SceneObject.Active = !string.IsNullOrEmpty(config.PictureId);
        _image.Sprite = ResourcesManager.GetSprite(config.PictureIdRef);
        _image.SetNativeSize();

        foreach (var (index, button) in setup.ButtonConfigs.Index())
            AddButton(index, button, setup.ButtonActions?.GetValueOrDefault(button.Style ?? ""));
        return true;
    }

    private void AddButton(int index, ButtonConfig config, Action? specialAction)
    {
        var button = _buttonTextTemplate.Instantiate(_buttonsRoot);
        var titleKey = button.SceneObject.Name = config.TitleId ?? "";
        button.Get<UIColorSwitcher>()?.SetColor(UIColorSwitcher.Parse(config.Style));
        button.SetContent(Localization.Get(titleKey), () => ButtonHandler(ConfigKey, index, specialAction));
    }
}
