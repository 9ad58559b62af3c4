/*
 * Connects the reel to the cards, so that a card shows its new number whenever the reel switches
 * it. Q picks a target, and a tween then feeds the distance to the reel piece by piece.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Tries the reel on a hundred numbers: Q spins it to any of them.</summary>
public sealed class SlotMachineTest : Component
{
    private const float ExtraAmount = 3000;

    [Setting]
    internal SlotMachine _slotMachine = null!;

    [Setting]
    internal InfScrollCard[] _cards = [];

    [Setting]
    internal float _time = 10;

    [Setting]
    internal Ease _easeType = Ease.OutQuad;

    private int _selectedIndex = 3;

    protected override void OnCreate()
    {
        // Subscribed before the content is set, so that switches raised by SetContent reach the
        // cards too.
        _slotMachine.OnElementSwitched += (card, number) => _cards[card].SetContent(number);
        _slotMachine.SetContent(_cards, InfScrollTest.Count);
    }

    protected override void Update()
    {
        if (Input.WasPressed(InputKey.Q))
            SpinTo(EngineRandom.Range(0, InfScrollTest.Count));
    }

    private void SpinTo(int target)
    {
        var left = _slotMachine.CalculateAmount(_selectedIndex, target) + ExtraAmount;
        Debug.Log($"from {_selectedIndex} to {target}");
        _selectedIndex = target;
        Tweens
            .Between(
                left,
                0,
                _time,
                value =>
                {
                    // The tween gives what remains, while the reel takes increments: going from
                    // 3500 to 3400 moves it by 100.
                    _slotMachine.AddMovement(left - value);
                    left = value;
                }
            )
            .Eased(_easeType)
            .For(this);
    }
}
