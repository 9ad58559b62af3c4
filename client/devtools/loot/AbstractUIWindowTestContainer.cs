/*
 * Runs a trial for each id typed in, through the PerformTest that a subclass supplies, and shows
 * all the rows in one list with the stats joined into one caption. ButtonTestClicked drives it:
 * read the count, test every id, show the rows, set the caption. Subclasses can build their rows
 * with Tally, which sums the quantities by item config, and the copy button reads back the entries
 * that the list holds.
 */
namespace Veltrane.Client.DevTools;

/// <summary>How much of one item a number of runs gave.</summary>
public sealed record AbstractContainerData(ItemConfig ItemConfig, int Value, int Total, bool IsBonus);

/// <summary>Opens something many times over, and lists what came out.</summary>
public abstract class AbstractUIWindowTestContainer<T> : AbstractWindow<T>
    where T : AbstractSetup
{
    [Setting]
    internal InputField _inputObjectId = null!;

    [Setting]
    internal InputField _inputTargetCount = null!;

    [Setting]
    internal InfinityScrollRect _infinityScroll = null!;

    [Setting]
    internal UIWindowCheatsTestContainerElement[] _infinityElements = [];

    [Setting]
    internal Label _captionStats = null!;

    private RecycledRows<UIWindowCheatsTestContainerElement, AbstractContainerData> List =>
        field ??= new(_infinityScroll, _infinityElements, (row, data) => row.SetContent(data));

    public void ButtonTestClicked()
    {
        // Text that is no whole number throws here, before any trial has run.
        var count = int.Parse(_inputTargetCount.Text);
        // Empty pieces between commas are dropped, but spaces stay part of an id. All trials
        // finish before the list is touched, so a throw from one leaves the earlier rows on show.
        var results = Array.ConvertAll(
            _inputObjectId.Text.Split(',', StringSplitOptions.RemoveEmptyEntries),
            id => PerformTest(id, count)
        );
        // Rows follow the order of the ids typed and are not merged, so an item found under two
        // ids has two rows.
        ReinitializeScroll(results.SelectMany(result => result.Rows));
        SetStats(string.Concat(results.Select(result => result.Stats)));
    }

    /// <summary>
    /// Sorts across all ids at once, so the keys can come in another order than the rows on screen.
    /// </summary>
    public void ButtonCopyToClipboardClicked() =>
        Clipboard.Text = string.Join(
            '\n',
            List.Entries.OrderByDescending(row => row.Value).Select(row => row.ItemConfig.Key)
        );

    /// <summary>One row for each kind of item, the most plentiful first.</summary>
    protected static List<AbstractContainerData> Tally(IEnumerable<Item> items, int runs, bool isBonus = false) =>
        [
            .. items
                .GroupBy(
                    item => item.ItemIdRef,
                    (kind, stacks) =>
                        new AbstractContainerData(kind, stacks.Sum(stack => stack.Quantity), runs, isBonus)
                )
                .OrderByDescending(row => row.Value),
        ];

    protected abstract (List<AbstractContainerData> Rows, string Stats) PerformTest(string objectId, int count);

    protected override bool Init(T setup)
    {
        ReinitializeScroll([]);
        return true;
    }

    private void ReinitializeScroll(IEnumerable<AbstractContainerData> content) => List.Show(content);

    private void SetStats(string stats) => _captionStats.Text = stats;
}
