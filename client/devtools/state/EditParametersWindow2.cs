namespace Veltrane.Client.DevTools;

/// <summary>A small panel that follows the marked parameters while the game is played.</summary>
public sealed class EditParametersWindow2 : AbstractEditParametersWindow<EditParametersWindowSetup2>
{
    private const string PanelsBackgroundName = "PanelsBG";

    private (User?, Location?) _holders;
    private SceneObject? _panelBackground;

    public override bool IsCheatElement => true;

    private static (User?, Location?) Holders => (Services.Game.CurrentUser, Services.Game.CurrentLocation);

    protected override IEnumerable<EditParametersData> GetContent()
    {
        _holders = Holders;
        var rows = Selection.GetSelectedParameters();
        rows.ForEach(row => (row.Value, row.IsEdited) = (row.CurrentValue, false));
        return rows;
    }

    protected override void Update()
    {
        // The panel outlasts a location, and its rows listen to the one that they were shown in.
        if (_holders != Holders)
            ReinitializeContent();

        // The panel is watched while the game is played, so it does not dim the game while it is the topmost.
        if (!UILib.IsFrame30())
            return;
        _panelBackground ??= Stage
            .FindAll<Transform>(includeInactive: true)
            .Find(part => part.SceneObject.Name == PanelsBackgroundName)
            ?.SceneObject;
        if (
            _panelBackground is { Active: true }
            && InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel)?.SceneObject == SceneObject
        )
            _panelBackground.Active = false;
    }
}
