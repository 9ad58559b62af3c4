/*
 * Keeps the hints drawn so far in browsing order, with a cursor into that list. Steps inside the
 * list show old hints again; a step past either end draws a new hint there, and when none can be
 * drawn the cursor wraps to the other end. Clearing forgets them, so they can be drawn again.
 */
namespace Veltrane.Client.Loading;

/// <summary>The tips of the loading screen: drawn by weight, none twice, and browsable in both directions.</summary>
public sealed class LoaderHintService : AbstractService
{
    private readonly List<LoaderHintConfig> _messages = [];
    private int _currentIndex = -1;

    public override void Reset() => Clear();

    public void Clear()
    {
        _messages.Clear();
        _currentIndex = -1;
    }

    public LoaderHintConfig? GetNextMessage()
    {
        if (++_currentIndex >= _messages.Count)
            _currentIndex = TryDrawAt(_messages.Count) ? _messages.Count - 1 : 0;

        return _messages.ElementAtOrDefault(_currentIndex);
    }

    public LoaderHintConfig? GetPrevMessage()
    {
        if (--_currentIndex < 0)
            _currentIndex = TryDrawAt(0) ? 0 : _messages.Count - 1;

        return _messages.ElementAtOrDefault(_currentIndex);
    }

    private static bool IsAllowed(LoaderHintConfig hint) =>
        hint.Restriction is null
        || (Services.Game.CurrentUser is not null && Processor.Instance.Execute(hint.Restriction).AsBoolean());

    private bool TryDrawAt(int index)
    {
        // By key: the tables may have been replaced since the earlier hints were drawn.
        var candidates = Globals
            .Configs.LoaderHintTable.Values.ExceptBy(_messages.Select(shown => shown.Key), hint => hint.Key)
            .ToList();
        while (candidates.Sum(hint => hint.Weight) is > 0 and var totalWeight)
        {
            // Weights are taken off the roll until it falls below zero: with weights 2 and 3,
            // rolls 0 and 1 draw the first hint, 2 to 4 the second.
            var roll = EngineRandom.Range(0, totalWeight);
            var drawn = candidates.First(hint => (roll -= hint.Weight) < 0);
            if (IsAllowed(drawn))
            {
                _messages.Insert(index, drawn);
                return true;
            }

            // A hint that is not allowed leaves the list, so the next roll has a smaller total and
            // the loop ends.
            candidates.Remove(drawn);
        }

        return false;
    }
}
