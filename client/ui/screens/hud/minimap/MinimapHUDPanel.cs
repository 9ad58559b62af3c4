namespace Veltrane.Client.UI;

/// <summary>How much of the minimap is shown.</summary>
public enum MinimapState
{
    Collapsed,
    Mini,
    Expanded,
    None,
}

/// <summary>Switches the minimap among its sizes.</summary>
public sealed class MinimapHUDPanel : AbstractSetupable<MinimapElementSetup>
{
    private static MinimapHUDPanel? s_expanded;

    [Setting]
    internal SceneObject _minimapMiniPanel = null!;

    [Setting]
    internal SceneObject _minimapExpandedPanel = null!;

    [Setting]
    internal SceneObject _showMinimapButton = null!;

    private MinimapState _state = MinimapState.None;

    /// <summary>Whether a minimap is shown at its largest, over the place where the news cards come in.</summary>
    public static bool IsExpanded => s_expanded.IsAlive();

    public MinimapState State => _state;

    public void SetState(MinimapState state)
    {
        _state = state;
        Show();
    }

    public void SwitchToMini() => SetState(MinimapState.Mini);

    public void SwitchToExpanded() => SetState(MinimapState.Expanded);

    public void SwitchToCollapsed() => SetState(MinimapState.Collapsed);

    protected override void OnCreate() => SetState(MinimapState.None);

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        if (s_expanded == this)
            s_expanded = null;
        base.OnDisable();
    }

    protected override bool Init(MinimapElementSetup setup)
    {
        SwitchToMini();
        return true;
    }

    private void Show()
    {
        _minimapExpandedPanel.Active = _state == MinimapState.Expanded;
        _showMinimapButton.Active = _state == MinimapState.Collapsed;
        _minimapMiniPanel.Active = _state == MinimapState.Mini;
        if (_state == MinimapState.Expanded)
            s_expanded = this;
        else if (s_expanded == this)
            s_expanded = null;
    }
}
