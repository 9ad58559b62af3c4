namespace Veltrane.Client.UI;

/// <summary>Opens a page in the player's browser, and says so on the screen when none could be opened.</summary>
public static class WebPages
{
    /// <summary>The notice of a page that no program opened.</summary>
    public const string NotOpenedKey = "descriptionPageNotOpened";

    /// <summary>Long enough to read the notice twice.</summary>
    private const float NoticeSeconds = 5;

    public static void Open(string? address)
    {
        if (!Links.OpenPage(address))
            InterfaceController.Instance.ShowPopupWindowWithLocalization(NotOpenedKey, NoticeSeconds);
    }
}
