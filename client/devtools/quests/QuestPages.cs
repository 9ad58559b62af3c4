/*
 * Two quest lists built on one searchable page: the player's own active and completed quests, and
 * every quest in the table. The base page asks Find for the entries that match the input text and
 * hands each row to Fill. Typing starts the list again at the top, while subscribing or a change
 * made from a row keeps the scroll position. Rows of the player's page ask for that refresh
 * through RefreshEvent.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A searchable list of quests.</summary>
public abstract class QuestsCheatPage<TRow, TEntry> : UIBase
    where TRow : Component
{
    [Setting]
    internal InfinityScrollRect _infinityScroll = null!;

    [Setting]
    internal TRow[] _infinityElements = [];

    [Setting]
    internal InputField _inputField = null!;

    private RecycledRows<TRow, TEntry> List => field ??= new(_infinityScroll, _infinityElements, Fill);

    /// <summary>
    /// Runs the search anew each time, so changes in the player's quests show up only after a call
    /// to this.
    /// </summary>
    public void RefreshContent(int infinityScrollStartIndex) =>
        List.Show(Find(_inputField.Text), infinityScrollStartIndex);

    public void RefreshContentOfCurrentIndex() => RefreshContent(_infinityScroll.StartIndex);

    /// <summary>
    /// Null for an id that the table does not hold, so a quest the player has can still be listed
    /// by id.
    /// </summary>
    protected static string? TitleOf(string questId) => Globals.Configs.QuestTable.Find(questId)?.Title;

    protected abstract IEnumerable<TEntry> Find(string filter);

    protected abstract void Fill(TRow row, TEntry entry);

    /// <summary>
    /// New text gives a new set of entries, so the old position means nothing and the list goes
    /// back to index 0.
    /// </summary>
    protected override void OnCreate() => _inputField.Changed += _ => RefreshContent(0);

    protected override void Subscribe() => RefreshContentOfCurrentIndex();
}

/// <summary>The quests that the player is on, and those that they have completed.</summary>
public sealed class UIWindowQuestsCheatPageActiveQuests
    : QuestsCheatPage<UIWindowQuestsCheatQuestPageActiveQuestsElement, UIWindowQuestsCheatPageActiveQuests.ContentEntry>
{
    protected override void OnCreate()
    {
        // The base call hooks up the search field; without it typing would no longer filter this
        // page.
        base.OnCreate();
        // Hooked up once per row object, not per quest, because the same rows are filled again
        // with other entries.
        foreach (var row in _infinityElements)
            row.RefreshEvent += RefreshContentOfCurrentIndex;
    }

    protected override IEnumerable<ContentEntry> Find(string filter)
    {
        // The returned list is filled at once, so a row that later changes the player's quests
        // does not alter entries already handed over.
        var quests = Services.Game.User.Quests;
        // The two sections' captions are fixed words, the same in every language.
        return
        [
            .. Section("Активные квесты", quests.ActiveQuests.Keys),
            .. Section("Завершенные квесты", quests.CompletedQuests),
        ];

        // The caption is added after filtering, so it stays even when no quest of its section
        // matches. The id is compared with the lower-cased filter: "ABC" finds an id containing
        // "abc", but an id with capitals there matches only by title.
        IEnumerable<ContentEntry> Section(string caption, IEnumerable<string> ids) =>
            ids.Where(id => id.Contains(filter.ToLowerInvariant()) || TitleOf(id).Matches(filter))
                .Select(id => new ContentEntry(id, IsCaption: false, Caption: ""))
                .Prepend(new("", IsCaption: true, caption));
    }

    protected override void Fill(UIWindowQuestsCheatQuestPageActiveQuestsElement row, ContentEntry entry)
    {
        // A caption entry carries an empty quest id, so it must not reach SetContent.
        if (entry.IsCaption)
            row.SetContentCaption(entry.Caption);
        else
            row.SetContent(entry.QuestId);
    }

    /// <summary>A quest's id, or the caption of a section.</summary>
    public readonly record struct ContentEntry(string QuestId, bool IsCaption, string Caption);
}

/// <summary>Every quest of the table.</summary>
public sealed class UIWindowQuestsCheatPageDatabase
    : QuestsCheatPage<UIWindowQuestsCheatQuestPageDatabaseElement, string>
{
    /// <summary>
    /// Sorted by id, not by title, though either can match the filter.
    /// </summary>
    protected override IEnumerable<string> Find(string filter) =>
        Globals.Configs.QuestTable.Keys.Where(id => id.Matches(filter) || TitleOf(id).Matches(filter)).Order();

    protected override void Fill(UIWindowQuestsCheatQuestPageDatabaseElement row, string entry) =>
        row.SetContent(entry);
}
