namespace Veltrane.Client.DevTools;

/// <summary>How the developer has arranged the menu; the position is in the canvas's units, to suit any window.</summary>
public sealed record DevkeysControllerButtonSettings(
    int ConstraintsCount = 4,
    Vector3 Position = default,
    bool TinyMode = false
);

/// <summary>The developer menu, which only a development build can open.</summary>
public sealed class DevkeysControllerButton : Component
{
    internal static readonly Vector2 WideCell = new(350, 120);
    private static readonly Vector2 TinyCell = new(120, 120);
    private const string SettingsKey = nameof(DevkeysControllerButtonSettings);

    [Setting]
    internal Button _button = null!;

    [Setting]
    internal SceneObject[] _targets = [];

    [Setting]
    internal GridLayout _grid = null!;

    [Setting]
    internal Toggle _toggleUseTinyMode = null!;

    [Setting]
    internal Label _label = null!;

    [Setting]
    internal string _showCaption = "Cheats";

    [Setting]
    internal string _hideCaption = "Hide";

    private bool _isVisible;

    public void ChangeVisible() => SetVisible(!_isVisible);

    public void Hide() => SetVisible(false);

    public void ButtonIncreaseColumnsClicked() => _grid.Columns++;

    public void ButtonDecreaseColumnsClicked() => _grid.Columns = Math.Max(1, _grid.Columns - 1);

    public void ToggleTinyModeValueChanged(bool isOn) => _grid.CellSize = isOn ? TinyCell : WideCell;

    internal void Initialize(bool isDevelopmentBuild)
    {
        _button.SceneObject.Active = isDevelopmentBuild;
        Hide();
    }

    protected override void OnCreate()
    {
        _toggleUseTinyMode.Changed += ToggleTinyModeValueChanged;
        Initialize(App.IsDevelopmentBuild);
    }

    protected override void OnEnable()
    {
        if (PlayerSettingsManager.Storage.GetJson<DevkeysControllerButtonSettings>(SettingsKey) is not { } stored)
            return;

        _grid.Columns = stored.ConstraintsCount;
        this.RectTransform.AnchoredPosition = stored.Position.XY;
        _toggleUseTinyMode.IsOn = stored.TinyMode;
    }

    protected override void OnDisable() => SaveLayout();

    // Nothing is disabled when the process ends.
    protected override void OnQuit() => SaveLayout();

    private void SaveLayout() =>
        PlayerSettingsManager.Storage.SetJson(
            SettingsKey,
            new DevkeysControllerButtonSettings(
                _grid.Columns,
                this.RectTransform.AnchoredPosition.WithZ(0),
                _toggleUseTinyMode.IsOn
            )
        );

    private void SetVisible(bool isVisible)
    {
        _targets.SetActive(_isVisible = isVisible && _button.SceneObject.Active);
        // A caption is looked up as a text key, and one that is no key is shown as it is written.
        _label.ShowKey(_isVisible ? _hideCaption : _showCaption);
        // Over the terminals and panels that it has opened.
        Transform.MakeLastSibling();
    }
}
