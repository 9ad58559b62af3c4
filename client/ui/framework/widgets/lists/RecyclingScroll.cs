namespace Veltrane.Client.UI;

/// <summary>Shows a long list with a few views, which pass from the rows that leave the viewport to those that enter it.</summary>
/// <remarks>
/// The owner makes the views, fills and shows one in <see cref="OnElementEnabled"/> and hides it in
/// <see cref="OnElementDisabled"/>. It needs one more of them than the rows that the viewport can show a part of.
/// </remarks>
public abstract class RecyclingScroll : ScrollView
{
    private const float SlowestSnap = 1;

    private readonly List<RectTransform> _views = [];
    private readonly Dictionary<int, int> _viewOfRow = [];
    private readonly Queue<int> _freeViews = new();
    private readonly List<int> _leavingRows = [];
    private bool _lockDrag;
    private bool _isCoastingToSnap;
    private Vector2 _beginDragPosition;
    private Vector2 _endDragPosition;
    private (int Row, RectTransform Marker)? _follow;

    public event Action? OnBeginDragAction;

    /// <summary>The view at a place in the pool (first) has been given a row (second).</summary>
    public event Action<int, int>? OnElementEnabled;

    /// <summary>The view at a place in the pool has lost its row.</summary>
    public event Action<int>? OnElementDisabled;

    [Setting]
    public Padding Padding { get; set; }

    [Setting]
    public Vector2 CellSize { get; set; } = new(100);

    [Setting]
    public Vector2 Spacing { get; set; }

    /// <summary>Whether a fast fling ends with a whole row in view.</summary>
    [Setting]
    public bool ScrewUp { get; set; }

    [Setting]
    public float MinStartScrewUpVelocity { get; set; } = 75;

    [Setting]
    public float StartScrewUpSpeedMultiplier { get; set; } = 0.025f;

    /// <summary>The speed of release above which a fling is fast.</summary>
    [Setting]
    public float VelocityThreshold { get; set; } = 500;

    [Setting]
    public Ease ReachEaseType { get; set; } = Ease.Linear;

    [Setting]
    public bool Interactable { get; set; } = true;

    public int MaxElementsCount { get; private set; }

    /// <summary>The first row that has a view.</summary>
    public int StartIndex { get; private set; }

    /// <summary>The last row that has a view.</summary>
    public int EndIndex { get; private set; }

    public Vector2 LastPosition { get; private set; }

    public bool CanDrag => !_lockDrag && Interactable;

    public bool IsScrollAvailable => (Horizontal && Overhang.X > 0) || (Vertical && Overhang.Y > 0);

    /// <summary>The speed to which the latest fast fling slows before it snaps.</summary>
    protected float ScrewUpSpeed { get; private set; } = 100;

    protected abstract float SnapSpeed { get; }

    private Vector2 Position => Content.AnchoredPosition;
    private Vector2 Step => CellSize + Spacing;
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 Lead => new(Padding.Left, Padding.Top);
    private Vector2 Overhang => Content.Rect.Size - Viewport.Rect.Size;

    /// <summary>How far the viewport's leading edges are past those of the first row.</summary>
    private Vector2 Travelled => new Vector2(-Position.X, Position.Y) - Lead;

    /// <summary>Returns to the start, with a new number of rows.</summary>
    public void SetContent(IEnumerable<SceneMember> views, int count)
    {
        Halt();
        MaxElementsCount = count;
        var size = CellSize + Step * Axes * (count - 1);
        Content.SetSize(Axis.Horizontal, size.X + Padding.Along(Axis.Horizontal));
        Content.SetSize(Axis.Vertical, size.Y + Padding.Along(Axis.Vertical));
        Content.AnchoredPosition = LastPosition = Vector2.Zero;

        _viewOfRow.Clear();
        _freeViews.Clear();
        _views.Clear();
        _views.AddRange(views.Select(view => view.RectTransform));
        for (var view = 0; view < _views.Count; view++)
            Release(view);

        PrepareViewport();
        _lockDrag = (Vertical ? Overhang.Y : Overhang.X) <= 0;
        UpdateView();
    }

    /// <summary>Has the owner fill the rows in view again, when their data has changed and their number has not.</summary>
    public void RefreshVisibleElements()
    {
        foreach (var (row, view) in _viewOfRow.ToArray())
            OnElementEnabled?.Invoke(view, row);
    }

    /// <summary>Keeps a marker beside a row, and at the viewport's edge while the row is out of view.</summary>
    public void SetFollow(int row, RectTransform? marker) => _follow = marker is null ? null : (row, marker);

    public void SetIndex(int row) => SetPosition(GetContentPosition(Existing(row)));

    public void SetPosition(Vector2 position)
    {
        Halt();
        Content.AnchoredPosition = LastPosition = WithinEnd(position);
        UpdateView();
    }

    public void SetPositionWithTime(Vector2 position, float time, Ease ease = Ease.Unset) =>
        MoveToPosition(WithinEnd(position), time, ease);

    public void MoveToPosition(Vector2 position, float time, Ease ease = Ease.Unset)
    {
        Halt();
        OnGlideStarted(Content.TweenAnchoredPosition(position, time).Eased(ease));
    }

    /// <summary>Glides no further than it takes to bring a row into view.</summary>
    /// <param name="row">The row.</param>
    /// <param name="speed">In units a second.</param>
    /// <param name="ease">Unset for <see cref="ReachEaseType"/>.</param>
    /// <param name="skipVisibleCorrection">Brings the row to the leading edge even if it is in view already.</param>
    public void ReachWithSpeed(int row, float speed, Ease ease = Ease.Unset, bool skipVisibleCorrection = false)
    {
        var way = Vector2.Abs(GetContentPositionForMove(row, skipVisibleCorrection) - Position);
        ReachForTime(row, (Horizontal ? way.X : way.Y) / speed, ease, skipVisibleCorrection);
    }

    public void ReachForTime(int row, float time, Ease ease = Ease.Unset, bool skipVisibleCorrection = false) =>
        MoveToPosition(
            GetContentPositionForMove(row, skipVisibleCorrection),
            time,
            ease == Ease.Unset ? ReachEaseType : ease
        );

    public void CheckAndMoveToIndex(int row, float speed, Ease ease = Ease.Unset)
    {
        if (row >= 0 && row < MaxElementsCount)
            ReachWithSpeed(row, speed, ease);
    }

    /// <summary>Where the content stands with a row at the leading edge; the first row keeps its padding.</summary>
    public Vector2 GetContentPosition(int row) => row == 0 ? Vector2.Zero : -GetElementPosition(row) * Axes;

    public float GetContentPosition() => Vertical ? Position.Y : Position.X;

    public Vector2 GetElementPosition(int row) => (Lead + Step * Axes * row) * new Vector2(1, -1);

    public int GetFirstVisibleElementIndex() => Math.Max(RowAt(Vertical ? Axis.Vertical : Axis.Horizontal, 0), 0);

    public float GetElementSize() => Vertical ? Step.Y : Step.X;

    public int GetElementCount() => MaxElementsCount;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanDrag)
            return;

        OnBeginDragAction?.Invoke();
        Halt();
        _beginDragPosition = Position;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (CanDrag)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        var speed = Velocity.Length();
        if (CanDrag && ScrewUp && speed > VelocityThreshold)
        {
            (_endDragPosition, _isCoastingToSnap) = (Position, true);
            ScrewUpSpeed = Math.Max(speed * StartScrewUpSpeedMultiplier, MinStartScrewUpVelocity);
        }
        base.OnEndDrag(pointer);
    }

    public override void OnWheel(PointerEvent pointer)
    {
        if (!CanDrag)
            return;

        Halt();
        base.OnWheel(pointer);
    }

    protected virtual void PrepareViewport() { }

    protected virtual int LastRowToBind(int first, int last) => last;

    protected virtual void OnGlideStarted(Tween glide) { }

    protected abstract void StopGlide();

    /// <summary>Brings in the row that is cut by the edge towards which the list was flung.</summary>
    protected void DoScrewUp()
    {
        var (speed, flung) = (SnapSpeed, _endDragPosition - _beginDragPosition);
        if (!ScrewUp || speed <= SlowestSnap)
            return;

        if (Vertical)
            CheckAndMoveToIndex(RowAt(Axis.Vertical, flung.Y < 0 ? 0 : Viewport.Rect.Height), speed, Ease.Linear);
        if (Horizontal)
            CheckAndMoveToIndex(RowAt(Axis.Horizontal, flung.X < 0 ? Viewport.Rect.Width : 0), speed, Ease.Linear);
    }

    protected override void LateUpdate()
    {
        if (_isCoastingToSnap && Velocity.Length() <= ScrewUpSpeed)
        {
            _isCoastingToSnap = false;
            DoScrewUp();
        }

        base.LateUpdate();
        PlaceMarker();
        if (Position == LastPosition)
            return;

        LastPosition = Position;
        UpdateView();
    }

    private void Halt()
    {
        _isCoastingToSnap = false;
        StopGlide();
        StopMovement();
    }

    private int Existing(int row) => Math.Max(0, Math.Min(row, MaxElementsCount - 1));

    /// <summary>The row at a distance from the viewport's leading edge, whether or not there is one.</summary>
    private int RowAt(Axis axis, float distance) =>
        (int)MathF.Floor((Travelled[(int)axis] + distance) / Step[(int)axis]);

    private Vector2 WithinEnd(Vector2 position) =>
        new(
            Horizontal ? Math.Max(position.X, -Math.Max(Overhang.X, 0)) : position.X,
            Vertical ? Math.Min(position.Y, Math.Max(Overhang.Y, 0)) : position.Y
        );

    private Vector2 GetContentPositionForMove(int row, bool toLeadingEdge)
    {
        var target = GetContentPosition(Existing(row));
        if (Vertical)
            target.Y = CorrectVerticalPositionForMove(target.Y, toLeadingEdge);
        if (Horizontal)
            target.X = CorrectHorisontalPositionForMove(target.X, toLeadingEdge);
        return target;
    }

    /// <summary>A row above the viewport comes to its top edge, one below it to its bottom edge, and one in view stays.</summary>
    private float CorrectVerticalPositionForMove(float target, bool toLeadingEdge)
    {
        if (target < Position.Y)
            return target;
        if (toLeadingEdge)
            return Math.Max(0, Math.Min(target, Overhang.Y));

        // The row overhangs the lower edge by one spacing.
        var fromBelow = target - Viewport.Rect.Height + CellSize.Y - Spacing.Y;
        return Math.Max(fromBelow, Position.Y);
    }

    /// <summary>A row left of the viewport comes to its left edge, one right of it to its right edge, and one in view stays.</summary>
    private float CorrectHorisontalPositionForMove(float target, bool toLeadingEdge) =>
        target > Position.X || toLeadingEdge ? target : Math.Min(target + Viewport.Rect.Width - CellSize.X, Position.X);

    private void UpdateView()
    {
        var axis = Horizontal ? Axis.Horizontal : Axis.Vertical;
        var rowsInView = (int)MathF.Ceiling(Viewport.Rect.Size[(int)axis] / Step[(int)axis]);
        StartIndex = Math.Max(RowAt(axis, 0), 0);
        EndIndex = LastRowToBind(StartIndex, Math.Min(StartIndex + rowsInView, MaxElementsCount - 1));

        _leavingRows.Clear();
        foreach (var row in _viewOfRow.Keys)
        {
            if (row < StartIndex || row > EndIndex)
                _leavingRows.Add(row);
        }
        foreach (var row in _leavingRows)
        {
            _viewOfRow.Remove(row, out var view);
            Release(view);
        }

        for (var row = StartIndex; row <= EndIndex; row++)
        {
            if (_viewOfRow.ContainsKey(row) || !_freeViews.TryDequeue(out var view))
                continue;

            _views[view].AnchoredPosition = GetElementPosition(row);
            _viewOfRow[row] = view;
            OnElementEnabled?.Invoke(view, row);
        }
    }

    private void Release(int view)
    {
        _freeViews.Enqueue(view);
        OnElementDisabled?.Invoke(view);
    }

    private void PlaceMarker()
    {
        if (_follow is not var (row, marker) || !marker.IsAlive())
            return;

        var down = new Vector2(1, -1);
        var furthest = Viewport.Rect.Size - marker.SizeDelta - new Vector2(Padding.Right, Padding.Bottom);
        marker.AnchoredPosition = Vector2.Clamp((Position + GetElementPosition(row)) * down, Lead, furthest) * down;
    }
}
