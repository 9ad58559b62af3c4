namespace Veltrane.Client.DevTools;

/// <summary>Completes, cancels and gives again the player's quests.</summary>
public sealed class UIWindowQuestsCheat : AbstractWindow<UISetupWindowQuestsCheat>
{
    public const string SelectedPageKey = "UIWindowQuestsCheat_SelectedPage";
    private const int ActiveQuestsPage = 0;
    private const int DatabasePage = 1;

    /// <summary>The caption of the button of the page that is not shown.</summary>
    public static readonly Color DefaultColor = Color.White;

    /// <summary>The caption of the button of the page that is shown.</summary>
    public static readonly Color PressedColor = Color.Grey;

    [Setting]
    internal UIWindowQuestsCheatPageActiveQuests _pageActiveQuests = null!;

    [Setting]
    internal UIWindowQuestsCheatPageDatabase _pageDatabase = null!;

    [Setting]
    internal Button _buttonPageActiveQuests = null!;

    [Setting]
    internal Button _buttonPageDatabase = null!;

    public override bool IsCheatElement => true;

    public void SwitchPageActiveQuests() => SwitchPage(ActiveQuestsPage);

    public void SwitchPageDatabase() => SwitchPage(DatabasePage);

    protected override bool Init(UISetupWindowQuestsCheat setup)
    {
        if (PlayerSettingsManager.Storage.GetInt(SelectedPageKey) is (ActiveQuestsPage or DatabasePage) and var page)
            SwitchPage(page);
        return true;
    }

    protected override void OnCreate()
    {
        _buttonPageActiveQuests.Clicked += SwitchPageActiveQuests;
        _buttonPageDatabase.Clicked += SwitchPageDatabase;
    }

    protected override void OnDisable()
    {
        if (_pageActiveQuests.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, ActiveQuestsPage);
        if (_pageDatabase.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, DatabasePage);
    }

    private void SwitchPage(int page)
    {
        Tint(_buttonPageActiveQuests, page == ActiveQuestsPage ? PressedColor : DefaultColor);
        Tint(_buttonPageDatabase, page == DatabasePage ? PressedColor : DefaultColor);
        _pageActiveQuests.SetVisibility(page == ActiveQuestsPage);
        _pageDatabase.SetVisibility(page == DatabasePage);
        if (page == ActiveQuestsPage)
            _pageActiveQuests.RefreshContentOfCurrentIndex();
        else
            _pageDatabase.RefreshContentOfCurrentIndex();
    }

    private static void Tint(Button button, Color color)
    {
        foreach (var caption in button.GetAllInChildren<Label>())
            caption.Color = color;
    }
}
