namespace Veltrane.Client.UI;

/// <summary>Spins the slot machine to an item that has been won, and makes a show of the stop.</summary>
public sealed class LootboxReel : Component
{
    public const int MinElementsForRoll = 11;

    private const int ExtraLaps = 2;
    private const float FadeSeconds = 1;
    private const float PauseSeconds = 1;

    [Setting]
    internal SlotMachine _slotMachine = null!;

    [Setting]
    internal UILootboxItem[] _cards = [];

    /// <summary>The place of the card that the arrows point at.</summary>
    [Setting]
    internal int _initialSelectedIndex = 3;

    [Setting]
    internal CanvasGroup _arrows = null!;

    [Setting]
    internal CanvasGroup _highlight = null!;

    [Setting]
    internal Vector2 _highlightOffset = new(0, 100);

    [Setting]
    internal UILootboxItem _rolledItemView = null!;

    [Setting]
    internal CanvasGroup _rolledItemViewCanvasGroup = null!;

    [Setting]
    internal Vector2 _rolledItemViewStartPosition;

    [Setting]
    internal Vector2 _rolledItemViewDestinationPosition;

    [Setting]
    internal float _rolledItemViewDestinationScale = 0.9f;

    [Setting]
    internal float _rolledItemViewAnimationTime = 1;

    [Setting]
    internal float _rollTime = 10;

    [Setting]
    internal float _rollStopTime = 1;

    /// <summary>The least and the most by which a spin misses the middle of its card, in cards.</summary>
    [Setting]
    internal float _rollRandomMin = 0.1f;

    [Setting]
    internal float _rollRandomMax = 0.4f;

    [Setting]
    internal AudioSource _startSource = null!;

    [Setting]
    internal AudioSource _loopSource = null!;

    [Setting]
    internal AudioSource _endSource = null!;

    private List<ItemWithChanceConfig> _sourceItems = [];
    private Tween? _animationSequence;
    private int _currentSelectedIndex;
    private float _distanceLeft;
    private bool _speedupFlag;

    /// <summary>A spin is over, and so is the pause after it.</summary>
    public event Action? Stopped;

    /// <summary>Puts entries on the reel, repeating them if they are few, and leaves it free to be flicked.</summary>
    public void Fill(IReadOnlyList<ItemWithChanceConfig> entries)
    {
        ContentCorrection(entries);
        SetupRollMode();
        _rolledItemViewCanvasGroup.Alpha = 0;
        ResetArrows();
        SetFree();
    }

    public void SetFree() => _slotMachine.SetSmoothDampMode(true);

    /// <summary>Whether each item won flies up from the reel.</summary>
    public void SetRolledItemShown(bool isShown) => _rolledItemView.SceneObject.Active = isShown;

    public void ResetArrows() => _arrows.Alpha = _highlight.Alpha = 0;

    public void RollItemAnimation(Item won)
    {
        _slotMachine.SetSmoothDampMode(false);
        _slotMachine.ResetContentIndex(0);
        _speedupFlag = false;
        _rolledItemView.SetContent(won);
        AnimationReset();

        var miss = EngineRandom.Range(_rollRandomMin, _rollRandomMax) * (EngineRandom.Range(0, 2) == 1 ? -1 : 1);
        _currentSelectedIndex = _sourceItems.FindIndex(entry => LootboxService.Stands(entry, won));
        _distanceLeft =
            _slotMachine.CalculateAmount(_initialSelectedIndex, _currentSelectedIndex)
            + ExtraLaps * _slotMachine.FullAmount
            + miss * _slotMachine.ElementSize;

        _startSource.Play();
        _loopSource.Play();
        Turn(_rollTime, highlightLead: 2, arrowsLead: 2, itemLead: 1);
    }

    /// <summary>Hurries the running spin to its end, once.</summary>
    public void RollStopAnimation()
    {
        if (_speedupFlag)
            return;
        _speedupFlag = true;
        Turn(_rollStopTime, highlightLead: 0.5f, arrowsLead: 1, itemLead: 0.5f);
    }

    public void Halt()
    {
        _speedupFlag = false;
        _animationSequence?.Kill();
    }

    public void SetHighlightToContentElement()
    {
        if (Array.Find(_cards, card => card.ContentIndex == _currentSelectedIndex) is not { } won)
            return;

        _highlight.Transform.SetParent(won, keepWorldPose: false);
        _highlight.Transform.SiblingIndex = 0;
        _highlight.RectTransform.AnchoredPosition = _highlightOffset;
        _highlight.Alpha = 0;
    }

    public void PlayStopSound()
    {
        _loopSource.Stop();
        _endSource.Play();
    }

    protected override void OnCreate() =>
        _slotMachine.OnElementSwitched += (card, entry) => _cards[card].SetContent(_sourceItems[entry], entry);

    protected override void OnDisable() => Halt();

    /// <summary>Puts the entries on the reel as they are when they are more than ten, else repeated whole until they are.</summary>
    private void ContentCorrection(IReadOnlyList<ItemWithChanceConfig> entries)
    {
        ArgumentOutOfRangeException.ThrowIfZero(entries.Count);
        _sourceItems = [];
        while (_sourceItems.Count < MinElementsForRoll)
            _sourceItems.AddRange(entries);
    }

    private void SetupRollMode() => _slotMachine.SetContent(_cards, _sourceItems.Count);

    private void AnimationReset()
    {
        ResetArrows();
        _rolledItemViewCanvasGroup.Alpha = 0;
        _rolledItemView.Transform.LocalScale = Vector3.One;
        _rolledItemView.RectTransform.AnchoredPosition = _rolledItemViewStartPosition;
    }

    /// <summary>Covers the distance that is left. Each lead is how many seconds before the stop its part of the show begins.</summary>
    private void Turn(float seconds, float highlightLead, float arrowsLead, float itemLead)
    {
        var (view, flight) = (_rolledItemView.RectTransform, _rolledItemViewAnimationTime);
        _animationSequence?.Kill();
        _animationSequence = Tweens
            .Sequence()
            .Append(Tweens.Between(_distanceLeft, 0, seconds, MoveUntilLeft).Eased(Ease.OutQuint))
            .InsertCallback(seconds - highlightLead, SetHighlightToContentElement)
            .Insert(seconds - highlightLead, _highlight.TweenAlpha(1, FadeSeconds))
            .Insert(seconds - arrowsLead, _arrows.TweenAlpha(1, FadeSeconds).OnStart(PlayStopSound))
            .Insert(
                seconds - itemLead,
                Tweens.Between(1, 0, flight, alpha => _rolledItemViewCanvasGroup.Alpha = alpha).Eased(Ease.InQuint)
            )
            .Insert(seconds - itemLead, view.TweenAnchoredPosition(_rolledItemViewDestinationPosition, flight))
            .Insert(seconds - itemLead, view.TweenScale(_rolledItemViewDestinationScale, flight))
            .AppendInterval(PauseSeconds)
            .OnComplete(() => Stopped?.Invoke())
            .For(this);
    }

    private void MoveUntilLeft(float distance)
    {
        _slotMachine.AddMovement(distance - _distanceLeft);
        _distanceLeft = distance;
    }
}
