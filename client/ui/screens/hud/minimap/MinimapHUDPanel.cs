/*
 * Shows at most one of three objects: the small map, the large map or the show button. Creation
 * hides all three with None, and Init then opens the small map; later changes go through SetState.
 */
namespace Veltrane.Client.UI;

/// <summary>How much of the minimap is shown.</summary>
public enum MinimapState
{
    /// <summary>
    /// As the zero value this is what default(MinimapState) gives, so a default shows the button
    /// and does not hide everything.
    /// </summary>
    Collapsed,
    Mini,
    Expanded,
    None,
}

/// <summary>Switches the minimap among its sizes.</summary>
public sealed class MinimapHUDPanel : AbstractSetupable<MinimapElementSetup>
{
    [Setting]
    internal SceneObject _minimapMiniPanel = null!;

    [Setting]
    internal SceneObject _minimapExpandedPanel = null!;

    [Setting]
    internal SceneObject _showMinimapButton = null!;

    public void SetState(MinimapState state)
    {
        _minimapExpandedPanel.Active = state == MinimapState.Expanded;
        _showMinimapButton.Active = state == MinimapState.Collapsed;
        _minimapMiniPanel.Active = state == MinimapState.Mini;
    }

    public void SwitchToMini() => SetState(MinimapState.Mini);

    public void SwitchToExpanded() => SetState(MinimapState.Expanded);

    public void SwitchToCollapsed() => SetState(MinimapState.Collapsed);

    protected override void OnCreate() => SetState(MinimapState.None);

    protected override bool Init(MinimapElementSetup setup)
    {
        SwitchToMini();
        return true;
    }
}
