namespace Veltrane.Client.DevTools;

/// <summary>Edits the parameters of the player and of the location, and marks those to be watched.</summary>
public sealed class EditParametersWindow : AbstractEditParametersWindow<EditParametersWindowSetup>
{
    [Setting]
    internal InputField _inputField = null!;

    private string _inputText = "";

    public override void Final()
    {
        if (IsInitialized)
            SaveSelection();
        base.Final();
    }

    public void InputFieldEndEdit(string text)
    {
        SaveSelection();
        _inputText = text;
        ReinitializeContent();
    }

    /// <summary>Writes only what was typed: the game has gone on changing the rest.</summary>
    public void SaveParameters()
    {
        foreach (var row in Content.Where(row => row.IsEdited))
        {
            EditParametersData.ContainerOf(row.Source)?.Set(row.Id, row.Value);
            row.IsEdited = false;
        }
        foreach (var source in Enum.GetValues<ParameterSource>())
            EditParametersData.ContainerOf(source)?.CommitChanges();
        _infinityScroll.RefreshVisibleElements();
    }

    /// <summary>What the filter hides keeps its mark.</summary>
    public void SaveSelection() =>
        Selection.SaveSelection([
            .. Selection.GetSelectedParameters().Where(row => !row.Id.Matches(_inputText)),
            .. Content.Where(row => row.IsSelected),
        ]);

    public void ShowSelectionWindow()
    {
        Close();
        Stage.Find<DevkeysControllerButton>()?.ChangeVisible();
        InterfaceController.OpenPanel(new EditParametersWindowSetup2());
    }

    protected override void OnCreate() => _inputField.Changed += InputFieldEndEdit;

    protected override IEnumerable<EditParametersData> GetContent() =>
        from source in Enum.GetValues<ParameterSource>()
        from parameter in EditParametersData.ContainerOf(source)?.Values.AsEnumerable() ?? []
        where parameter.Key.Matches(_inputText)
        orderby source, parameter.Key
        select new EditParametersData
        {
            Id = parameter.Key,
            Value = parameter.Value,
            Source = source,
            IsSelected = Selection.Contains(parameter.Key),
        };
}
