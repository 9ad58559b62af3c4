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
        KeepMarks();
        _inputText = text.ToLowerInvariant();
        ReinitializeContent();
    }

    /// <summary>Writes the rows whose values were typed.</summary>
    /// <remarks>
    /// A row that was not typed holds the value of when the list was made, while it shows what the game
    /// holds now; writing it back would undo, unseen, whatever the game has done to it since.
    /// </remarks>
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

    /// <summary>The marked rows in the list become the selection; a mark that the filter hides is dropped.</summary>
    public void SaveSelection() => Selection.SaveSelection(Content.Where(row => row.IsSelected));

    public void ShowSelectionWindow()
    {
        Close();
        Stage.Find<DevkeysControllerButton>()?.ChangeVisible();
        InterfaceController.OpenPanel(new EditParametersWindowSetup2());
    }

    protected override void OnCreate() => _inputField.Changed += InputFieldEndEdit;

    /// <summary>
    /// Keeps the marks made in the list through a change of the filter, which makes the rows anew from the
    /// selection: a row shown before and after the change would otherwise lose the mark just given to it.
    /// </summary>
    private void KeepMarks() =>
        Selection.SaveSelection([
            .. Selection.GetSelectedParameters().Where(row => !row.Id.Matches(_inputText)),
            .. Content.Where(row => row.IsSelected),
        ]);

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
