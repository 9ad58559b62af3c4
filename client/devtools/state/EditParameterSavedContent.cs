namespace Veltrane.Client.DevTools;

/// <summary>The parameters that the developer has marked for watching, remembered on the device.</summary>
public sealed class EditParameterSavedContent : SingletonMandatory<EditParameterSavedContent>
{
    public const string SelectedParametersKey = "selected_parameters_save_key";

    private List<EditParametersData> _selectedParameters = [];

    public void LoadSelection() =>
        _selectedParameters =
            PlayerSettingsManager.Storage.GetJson<List<EditParametersData>>(SelectedParametersKey)
            ?? _selectedParameters;

    public void SaveSelection(IEnumerable<EditParametersData> list)
    {
        PlayerSettingsManager.Storage.SetJson(SelectedParametersKey, _selectedParameters = [.. list]);
        PlayerSettingsManager.Storage.Save();
    }

    public bool Contains(string id) => _selectedParameters.Exists(row => row.Id == id);

    public List<EditParametersData> GetSelectedParameters() => [.. _selectedParameters];
}
