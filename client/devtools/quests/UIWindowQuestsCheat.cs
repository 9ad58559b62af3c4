/*
 * Switches between the page of the player's quests and the page of the whole quest table, and
 * remembers which was open. Each switch tints both buttons, hides one page, shows the other and
 * refreshes it. Init picks the page from the number held in the player settings, and OnDisable
 * writes that number back according to which page is visible. The pages do the searching and the
 * rows do the changes to quests.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Completes, cancels and gives again the player's quests.</summary>
public sealed class UIWindowQuestsCheat : AbstractWindow<UISetupWindowQuestsCheat>
{
    public const string SelectedPageKey = "UIWindowQuestsCheat_SelectedPage";
    /// <summary>
    /// These two numbers are written to the player settings, so changing them would make a stored
    /// choice open the wrong page.
    /// </summary>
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

    /// <summary>
    /// The two switch methods mirror each other, and between them keep one page visible with its
    /// button tinted as pressed. Code that shows a page some other way would leave the tints out of
    /// step.
    /// </summary>
    public void SwitchPageActiveQuests()
    {
        Tint(_buttonPageActiveQuests, PressedColor);
        Tint(_buttonPageDatabase, DefaultColor);
        _pageDatabase.SetVisibility(false);
        _pageActiveQuests.SetVisibility(true);
        // Quests may have changed while this page was hidden, through the other page for one, so
        // its entries are searched again at the same scroll position.
        _pageActiveQuests.RefreshContentOfCurrentIndex();
    }

    public void SwitchPageDatabase()
    {
        Tint(_buttonPageDatabase, PressedColor);
        Tint(_buttonPageActiveQuests, DefaultColor);
        _pageActiveQuests.SetVisibility(false);
        _pageDatabase.SetVisibility(true);
        _pageDatabase.RefreshContentOfCurrentIndex();
    }

    protected override bool Init(UISetupWindowQuestsCheat setup)
    {
        // A stored number other than these two matches no case and leaves both pages and buttons
        // as they were.
        switch (PlayerSettingsManager.Storage.GetInt(SelectedPageKey))
        {
            case DatabasePage:
                SwitchPageDatabase();
                break;
            case ActiveQuestsPage:
                SwitchPageActiveQuests();
                break;
        }
        return true;
    }

    protected override void OnCreate()
    {
        // Subscribed on creation and not in Init, so that opening the window again does not add a
        // second handler.
        _buttonPageActiveQuests.Clicked += SwitchPageActiveQuests;
        _buttonPageDatabase.Clicked += SwitchPageDatabase;
    }

    protected override void OnDisable()
    {
        // The choice is read from the pages themselves, as no field holds it; if neither page is
        // visible, the stored value stays as it was.
        if (_pageActiveQuests.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, ActiveQuestsPage);
        if (_pageDatabase.IsVisible())
            PlayerSettingsManager.Storage.Set(SelectedPageKey, DatabasePage);
    }

    private static void Tint(Button button, Color color)
    {
        // Colours every label beneath the button, not the button's own image.
        foreach (var caption in button.GetAllInChildren<Label>())
            caption.Color = color;
    }
}
