namespace Veltrane.Client.DevTools;

/// <summary>A numbered card of the widget trials.</summary>
public class InfScrollCard : Component
{
    [Setting]
    internal Label _number = null!;

    [Setting]
    internal Image _image = null!;

    public void SetContent(int number) => (_number.Text, _image.Color) = ($"{number}", ColorOf(number));

    protected virtual Color ColorOf(int number) => int.IsOddInteger(number) ? Color.Red : Color.White;
}

/// <summary>A numbered row of the list's trial.</summary>
public sealed class InfinityScrollEntry : InfScrollCard
{
    protected override Color ColorOf(int number) => int.IsEvenInteger(number) ? Color.Grey : Color.White;
}

/// <summary>Tries <see cref="InfinityScroll"/> on a hundred cards.</summary>
public sealed class InfScrollTest : Component
{
    internal const int Count = 100;

    [Setting]
    internal InfinityScroll _scroll = null!;

    [Setting]
    internal InfScrollCard[] _cards = [];

    internal static void Fill(RecyclingScroll scroll, InfScrollCard[] cards) =>
        new RecycledRows<InfScrollCard, int>(scroll, cards, (card, number) => card.SetContent(number)).Show(
            Enumerable.Range(1, Count)
        );

    protected override void OnStart() => Fill(_scroll, _cards);
}

/// <summary>Tries <see cref="InfinityScrollRect"/> on a hundred rows, with a button that glides to any of them.</summary>
public sealed class InfinityScrollTest : Component
{
    private const float GlideSeconds = 2;

    [Setting]
    internal InfinityScrollRect _scroll = null!;

    [Setting]
    internal InfScrollCard[] _entries = [];

    public void ScrollToRandom() =>
        _scroll.ReachForTime(EngineRandom.Range(0, InfScrollTest.Count), GlideSeconds, Ease.Linear);

    protected override void OnStart() => InfScrollTest.Fill(_scroll, _entries);
}
