namespace Veltrane.Client.DevTools;

/// <summary>Opens one more terminal.</summary>
public sealed class GameServerTerminalButton : DeveloperButton
{
    [Setting]
    internal GameServerTerminal _panelPrefab = null!;

    public void ShowPanel() => _panelPrefab.Instantiate(Overlay);

    protected override void OnClick() => ShowPanel();
}

/// <summary>Shows and hides the game's state.</summary>
public sealed class GameStateWindowButton : DeveloperButton
{
    [Setting]
    internal GameStateUi _panelPrefab = null!;

    private GameStateUi? _currentPanel;

    public void TogglePanel()
    {
        if (_currentPanel is null)
            _currentPanel = _panelPrefab.Instantiate(Overlay);
        else
            _currentPanel.SceneObject.Active = !_currentPanel.SceneObject.Active;
    }

    protected override void OnClick() => TogglePanel();
}

/// <summary>Puts up the frame-time counter, or takes it away.</summary>
public sealed class FpsPanelButton : DeveloperButton
{
    private const string InstanceName = "FPS Instance";

    [Setting]
    internal FpsCounter _fpsCounterPrefab = null!;

    public void UpdateVisibility()
    {
        if (Stage.FindNamed(InstanceName) is { } counter)
            counter.Destroy();
        else
            _fpsCounterPrefab.Instantiate(Overlay).SceneObject.Name = InstanceName;
    }

    protected override void OnClick() => UpdateVisibility();
}

/// <summary>Switches the interface to one language.</summary>
public sealed class SetTestLocalizationButton : DeveloperButton
{
    [Setting]
    internal Label _text = null!;

    [Setting]
    internal string _localeId = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _text.Text = $"Set Locale {_localeId}";
    }

    protected override void OnClick() => Localization.SwitchTo(_localeId);
}

/// <summary>Logs where it is in the scene.</summary>
public sealed class UILogButton : DeveloperButton
{
    protected override void OnClick()
    {
        Debug.Log($"OnClick {SceneObject.Hierarchy()}");
        Debug.Log($"User: {Services.Game.CurrentUser}");
    }
}

/// <summary>Tries a floating label over the player.</summary>
public sealed class UIShowLabelButton : DeveloperButton
{
    protected override void OnClick()
    {
        if (Stage.Find<AvatarLocationView>() is { } avatar)
            InterfaceController.Instance.ShowLabelPopup("asdas", Color.White, avatar);
    }
}

/// <summary>A button that does nothing, for trying how a press looks.</summary>
public sealed class UIFloatingTextButton : DeveloperButton
{
    protected override void OnClick() { }
}

/// <summary>Ends the process without a farewell, so that the next launch reports an unclean exit.</summary>
public sealed class CrashButton : DeveloperButton
{
    protected override void OnClick() => System.Diagnostics.Process.GetCurrentProcess().Kill();
}
