/*
 * Turns a reel of four cards over eleven entries, in a view three cards wide, and checks which
 * entry each card is given. Reel builds the machine and records its switches twice: _entryOfCard
 * holds the present state and _dealt the sequence of deals.
 */
namespace Veltrane.Client.Tests;

public sealed class SlotMachineTests : WidgetTest
{
    private const float Card = 100;
    private const int Entries = 11;

    private readonly Dictionary<int, int> _entryOfCard = [];
    private readonly List<(int Card, int Entry)> _dealt = [];
    private RectTransform[] _cards = [];

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_cards_always_show_entries_in_a_row_whichever_way_the_reel_turns(float direction)
    {
        var reel = Reel();
        // Quarter steps, 88 in all, move 22 cards, so the entries wrap round twice.
        for (var moved = 0; moved < 2 * Entries * 4; moved++)
        {
            reel.AddMovement(direction * Card / 4);
            var shown = _cards.OrderBy(card => card.AnchoredPosition.X).Select(card => _entryOfCard[Index(card)]);
            var first = shown.First();
            Assert.Equal(Enumerable.Range(first, _cards.Length).Select(entry => entry % Entries), shown);
        }
    }

    [Fact]
    public void A_card_that_leaves_at_one_end_is_dealt_the_entry_next_to_the_other()
    {
        var reel = Reel();
        Assert.Equal([(0, 0), (1, 1), (2, 2), (3, 3)], _dealt);

        _dealt.Clear();
        reel.AddMovement(-1.5f * Card);
        // After 150 to the left, card 0 is wholly out and returns on the right with entry 4, the
        // one after 3.
        Assert.Equal([(0, 4)], _dealt);

        _dealt.Clear();
        reel.AddMovement(2 * Card);
        // Going back 200, card 0 gets entry 0 again, then card 3 leaves on the right and comes in
        // before it with 10, as the entries wrap.
        Assert.Equal([(0, 0), (3, 10)], _dealt);
    }

    /// <summary>
    /// Turning left, 3 to 5 is two cards, but 5 to 3 must go round: 11 - 2 = 9 cards, or 900. A
    /// reel at rest has no distance.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 5, 200)]
    [InlineData(-1, 5, 3, 900)]
    [InlineData(1, 5, 3, 200)]
    [InlineData(1, 3, 5, 900)]
    [InlineData(-1, 4, 4, 0)]
    [InlineData(0, 3, 5, 0)]
    public void The_distance_to_an_entry_goes_the_way_that_the_reel_turns(
        float speed,
        int current,
        int target,
        float distance
    ) => Assert.Equal(distance, Reel(speed).CalculateAmount(current, target));

    private SlotMachine Reel(float speed = -1)
    {
        var viewport = Box(Root, 3 * Card, Card);
        var reel = new SlotMachine
        {
            _viewport = viewport.RectTransform,
            _elementSize = Card,
            _speed = speed,
            _useAmount = true,
            _step = Card / 4,
        };
        viewport.Add(reel);
        _cards = [.. Enumerable.Range(0, 4).Select(_ => Box(viewport, Card, Card).RectTransform)];
        // Attached before SetContent, which deals the first four cards.
        reel.OnElementSwitched += (card, entry) =>
        {
            _entryOfCard[card] = entry;
            _dealt.Add((card, entry));
        };
        reel.SetContent(_cards, Entries);
        return reel;
    }

    private int Index(RectTransform card) => Array.IndexOf(_cards, card);
}
