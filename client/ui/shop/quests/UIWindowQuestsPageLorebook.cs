/*
 * Shows the lorebook two pages at a time and fades between spreads. RefreshContent clears the view
 * and opens the page after the last one read. The arrows go through OnChangePageClick to
 * OpenWithPage, which fades the old images out, moves on to the next image pair, fades the new
 * pages in and reports them as read. The current page and the index of the pair in use carry over
 * from one call to the next.
 */
namespace Veltrane.Client.UI;

/// <summary>The lorebook as a spread of two pages, odd on the left, which fades into the next.</summary>
public sealed class UIWindowQuestsPageLorebook : AbstractWindowQuestsPage
{
    /// <summary>As many as on the right: the pairs take turns, so that one can fade out while another fades in.</summary>
    [Setting]
    internal Image[] _leftPageImages = [];

    [Setting]
    internal Image[] _rightPageImages = [];

    [Setting]
    internal Label _leftCaption = null!;

    [Setting]
    internal Label _rightCaption = null!;

    [Setting]
    internal UIButton _leftArrowButton = null!;

    [Setting]
    internal UIButton _rightArrowButton = null!;

    [Setting]
    internal float _flipDuration = 0.5f;

    private int _currentPage;
    /// <summary>
    /// Stays -1 until a spread has been opened, so the first one has nothing to fade out.
    /// </summary>
    private int _currentPagesImages = -1;

    public override string Category => UISetupWindowQuests.LorebookCategory;

    private static LorebookContainer Book => Services.Game.User.Lorebook;

    public void RefreshContent()
    {
        HideEverything();
        if (Book.LastAvailablePage == 0)
            return;

        // With 4 pages read of 6 this opens page 5; with all 6 read it stays at 6.
        OpenWithPage(Math.Min(Book.LastAvailablePage, Book.LastReadPage + 1), 0);
        Services.HighlightService.RemoveAllNewItems(HighlightNewLorebookPages.Name);
    }

    public void OpenWithPage(int pageOrder, float durationSec)
    {
        _currentPage = pageOrder;
        _leftCaption.Text = _rightCaption.Text = "";
        if (_currentPagesImages >= 0)
        {
            Fade(_leftPageImages[_currentPagesImages], 0, durationSec);
            Fade(_rightPageImages[_currentPagesImages], 0, durationSec);
        }

        _currentPagesImages = (_currentPagesImages + 1) % _leftPageImages.Length;
        // The other page of the spread, or the page itself if the other isn't available yet: with
        // 5 pages, page 5 asks for 6 and gets 5, so only the left side is shown.
        var partner = Existing(IsLeft(pageOrder) ? pageOrder + 1 : pageOrder - 1);
        ShowPage(pageOrder, durationSec);
        if (partner != pageOrder)
            ShowPage(partner, durationSec);

        Services.CommandExecutorService.ProcessCommand(new ReadLorebookPageCommand(Math.Max(pageOrder, partner)));
        _leftArrowButton.SetVisibility(pageOrder > 2);
        _rightArrowButton.SetVisibility(RightOf(pageOrder) < Book.LastAvailablePage);
    }

    /// <summary>
    /// From page 3 or 4 RightOf gives 4, so the right arrow leads to 5 and the left one to 2, whose
    /// partner is 1.
    /// </summary>
    public void OnChangePageClick(bool toRight) =>
        OpenWithPage(Existing(RightOf(_currentPage) + (toRight ? 1 : -2)), _flipDuration);

    protected override void OnCreate()
    {
        _leftArrowButton.SetContent(() => OnChangePageClick(toRight: false));
        _rightArrowButton.SetContent(() => OnChangePageClick(toRight: true));
        HideEverything();
    }

    private static bool IsLeft(int page) => page % 2 == 1;

    /// <summary>The right-hand page of the spread that a page is in.</summary>
    private static int RightOf(int page) => page + page % 2;

    /// <summary>
    /// Math.Clamp throws if the upper bound is below 1, so callers need at least one available
    /// page; RefreshContent returns early for an empty book.
    /// </summary>
    private static int Existing(int page) => Math.Clamp(page, 1, Book.LastAvailablePage);

    /// <summary>
    /// An inactive image is left alone when a duration is given, which is why ShowPage activates
    /// its image first.
    /// </summary>
    private static void Fade(Image image, float alpha, float seconds)
    {
        image.KillTweens();
        if (seconds == 0)
            (image.Alpha, image.SceneObject.Active) = (alpha, alpha > 0);
        else if (image.SceneObject.Active)
            image.TweenAlpha(alpha, seconds).OnComplete(() => image.SceneObject.Active = alpha > 0);
    }

    private void HideEverything()
    {
        foreach (var image in _leftPageImages.Concat(_rightPageImages))
            Fade(image, 0, 0);
        _leftArrowButton.SetVisibility(false);
        _rightArrowButton.SetVisibility(false);
    }

    private void ShowPage(int order, float seconds)
    {
        var image = (IsLeft(order) ? _leftPageImages : _rightPageImages)[_currentPagesImages];
        image.SceneObject.Active = true;
        if (Globals.Configs.LorebookPageTable.Values.FirstOrDefault(page => page.Order == order) is { } config)
        {
            image.Sprite = ResourcesManager.GetSprite(config.PageResourceId);
            image.SetNativeSize();
            (IsLeft(order) ? _leftCaption : _rightCaption).Text = Localization.Get(config.Title ?? "");
        }

        Fade(image, 1, seconds);
    }
}
