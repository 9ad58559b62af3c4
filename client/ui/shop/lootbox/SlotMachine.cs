namespace Veltrane.Client.UI;

/// <summary>An endless reel of a few cards: one that leaves at an end comes back at the other with the next entry on it.</summary>
public sealed class SlotMachine : Component, IDragHandler, IEndDragHandler
{
    /// <summary>One card narrower than the cards together.</summary>
    [Setting]
    internal RectTransform _viewport = null!;

    [Setting]
    internal float _elementSize;

    /// <summary>Units a second; the reel turns to the left when it is negative.</summary>
    [Setting]
    internal float _speed;

    [Setting]
    internal bool _useAmount;

    [Setting]
    internal float _movementAmount;

    [Setting]
    internal float _targetVelocity;

    [Setting]
    internal float _speedDelta = 1.5f;

    [Setting]
    internal float _maxVelocity = 150;

    [Setting]
    internal float _smoothTime = 0.625f;

    /// <summary>The longest move between two looks at the ends.</summary>
    [Setting]
    internal float _step = 1;

    private RectTransform[] _elements = [];
    private int _maxElementsCount;
    private int _first;
    private int _startIndex;
    private bool _isSmoothDampMode;
    private float _currentVelocity;
    private float _acceleration;

    /// <summary>The card at a place in the list (first) has been given an entry (second).</summary>
    public event Action<int, int>? OnElementSwitched;

    /// <summary>Whether the reel takes drags and moves by itself.</summary>
    [Setting]
    public bool IsFree { get; set; }

    public float ElementSize => _elementSize;

    /// <summary>One lap.</summary>
    public float FullAmount => _elementSize * _maxElementsCount;

    private int Last => Wrap(_first - 1, _elements.Length);
    private int EndIndex => Wrap(_startIndex + _elements.Length - 1, _maxElementsCount);

    public void SetContent(IEnumerable<SceneMember> elements, int maxElementsCount)
    {
        (_elements, _maxElementsCount) = ([.. elements.Select(element => element.RectTransform)], maxElementsCount);
        ResetContentIndex(0);
    }

    /// <param name="startIndex">The entry on the first card; a negative one counts from the end.</param>
    public void ResetContentIndex(int startIndex)
    {
        (_first, _startIndex) = (0, Wrap(startIndex, _maxElementsCount));
        for (var card = 0; card < _elements.Length; card++)
            Deal(card, _elementSize * card, Wrap(_startIndex + card, _maxElementsCount));
    }

    /// <summary>How far the reel has to turn, in its own direction, to put one entry where another is.</summary>
    public float CalculateAmount(int currentIndex, int targetIndex) =>
        _useAmount ? _elementSize * Wrap(MathF.Sign(_speed) * (currentIndex - targetIndex), _maxElementsCount) : 0;

    public void AddMovement(float amount)
    {
        for (var left = MathF.Abs(amount); left > 0 && _elements.Length > 0; left -= _step)
        {
            var piece = new Vector2(MathF.CopySign(Math.Min(left, _step), amount), 0);
            foreach (var element in _elements)
                element.AnchoredPosition += piece;

            if (XOf(_first) + _elementSize < 0)
            {
                var (card, x) = (_first, XOf(Last) + _elementSize);
                _first = Wrap(_first + 1, _elements.Length);
                Change(ref _startIndex, 1);
                Deal(card, x, EndIndex);
            }
            else if (XOf(Last) > _viewport.SizeDelta.X)
            {
                var x = XOf(_first) - _elementSize;
                _first = Last;
                Change(ref _startIndex, -1);
                Deal(_first, x, _startIndex);
            }
        }
    }

    public void Change(ref int index, int direction) => index = Wrap(index + direction, _maxElementsCount);

    public void SetSmoothDampMode(bool isEnabled)
    {
        IsFree = _isSmoothDampMode = isEnabled;
        ResetSmoothDamp();
    }

    public void ResetSmoothDamp() => _acceleration = _currentVelocity = 0;

    public void UpdateSmoothDampOnDrag(PointerEvent pointer) => _currentVelocity += pointer.Delta.X * _speedDelta;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsFree)
            return;
        ResetSmoothDamp();
        AddMovement(Math.Clamp(pointer.Delta.X, -_maxVelocity, _maxVelocity));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsFree)
            UpdateSmoothDampOnDrag(pointer);
    }

    protected override void Update()
    {
        if (!IsFree)
            return;

        if (_isSmoothDampMode)
        {
            var eased = Maths.SmoothDamp(
                _currentVelocity,
                _targetVelocity,
                ref _acceleration,
                _smoothTime,
                Time.Delta,
                _maxVelocity
            );
            AddMovement(_currentVelocity = Math.Clamp(eased, -_maxVelocity, _maxVelocity));
        }
        else if (!_useAmount || _movementAmount > 0)
        {
            AddMovement(_speed * Time.Delta);
            _movementAmount -= MathF.Abs(_speed * Time.Delta);
        }
    }

    private static int Wrap(int index, int count) => (index % count + count) % count;

    private float XOf(int card) => _elements[card].AnchoredPosition.X;

    private void Deal(int card, float x, int entry)
    {
        _elements[card].AnchoredPosition = _elements[card].AnchoredPosition with { X = x };
        OnElementSwitched?.Invoke(card, entry);
    }
}
