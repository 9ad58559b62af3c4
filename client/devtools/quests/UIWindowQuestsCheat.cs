namespace Veltrane.Client.DevTools;

/// <summary>Completes, cancels and gives again the player's quests.</summary>
public sealed class UIWindowQuestsCheat : AbstractWindow<UISetupWindowQuestsCheat>
{
    public const string SelectedPageKey = "UIWindowQuestsCheat_SelectedPage";
    private const int ActiveQuestsPage = 0;
    private const int DatabasePage = 1;

    [Setting]
    internal UIWindowQuestsCheatPageActiveQuests _pageActiveQuests = null!;

    [Setting]
    internal UIWindowQuestsCheatPageDatabase _pageDatabase = null!;

    [Setting]
    internal Toggle _buttonPageActiveQuests = null!;

    [Setting]
    internal Toggle _buttonPageDatabase = null!;

    public override bool IsCheatElement => true;

    public void SwitchPageActiveQuests() => SwitchPage(ActiveQuestsPage);

    public void SwitchPageDatabase() => SwitchPage(DatabasePage);

    protected override bool Init(UISetupWindowQuestsCheat setup)
    {
        if (PlayerSettingsManager.Storage.GetInt(SelectedPageKey) is (ActiveQuestsPage or DatabasePage) and var page)
            SwitchPage(page);
        return true;
    }

    protected override void OnCreate() =>
        _buttonPageDatabase.Changed += isOn => SwitchPage(isOn ? DatabasePage : ActiveQuestsPage);

    protected override void OnDisable()
    {
        if (_pageActiveQuests.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, ActiveQuestsPage);
        if (_pageDatabase.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, DatabasePage);
    }

    private void SwitchPage(int page)
    {
        _buttonPageActiveQuests.SetSilently(page == ActiveQuestsPage);
        _buttonPageDatabase.SetSilently(page == DatabasePage);
        _pageActiveQuests.SetVisibility(page == ActiveQuestsPage);
        _pageDatabase.SetVisibility(page == DatabasePage);
    }
}
