namespace Veltrane.Client.DevTools;

/// <summary>A small panel that follows the marked parameters while the game is played.</summary>
public sealed class EditParametersWindow2 : AbstractEditParametersWindow<EditParametersWindowSetup2>
{
    private (User?, Location?) _holders;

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
    }
}
