namespace Veltrane.Client.Guidance;

/// <summary>The side of an element on which the arrow stands.</summary>
public enum TutorArrowDirection
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>The glowing frame or ring round a hinted element, which also places the arrow and the dimmer's hole.</summary>
public sealed class TutorRect : Graphic
{
    private const float GlowWidth = 64;
    private const float OpenHoleSize = 10000;
    private const float HoleClosingSeconds = 0.25f;

    [Setting]
    internal TutorRectType _rectType;

    [Setting]
    internal float _border = 5;

    [Setting]
    internal TutorArrowDirection _arrowDirection;

    [Setting]
    internal float _faderHoleMaskExtraScale = 0.6f;

    /// <summary>The arrow's label, given to it again whenever the frame is refitted.</summary>
    [Setting]
    internal string? _text;

    [Setting]
    internal RectTransform? _squareGlow;

    [Setting]
    internal RawImage? _roundGlow;

    [Setting]
    internal RectTransform _arrowTopPivot = null!;

    [Setting]
    internal RectTransform _arrowBottomPivot = null!;

    [Setting]
    internal RectTransform _arrowLeftPivot = null!;

    [Setting]
    internal RectTransform _arrowRigthPivot = null!;

    [Setting]
    internal MovableArrow? _arrow;

    [Setting]
    internal RectTransform? _faderHoleMask;

    [Setting]
    internal TutorFader? _fader;

    private readonly Material _squareMaterial = Own(UIShaders.Frame);
    private readonly Material _roundMaterial = Own(UIShaders.Ring);
    private readonly Material _roundGlowMaterial = Own(UIShaders.Glow);
    private Vector3 _currentArrowPosition;
    private bool _isSizeUnchecked;

    /// <summary>The shape drawn round the element.</summary>
    public enum TutorRectType
    {
        Square,
        Round,
        None,
    }

    private Vector3 ArrowPosition =>
        (
            _arrowDirection switch
            {
                TutorArrowDirection.Left => _arrowLeftPivot,
                TutorArrowDirection.Right => _arrowRigthPivot,
                TutorArrowDirection.Top => _arrowTopPivot,
                _ => _arrowBottomPivot,
            }
        ).Position;

    public void SetArrowDirection(TutorArrowDirection direction)
    {
        if (direction == _arrowDirection)
            return;
        _arrowDirection = direction;
        PlaceArrow();
    }

    public void SetRect(TutorRectType type)
    {
        if (type == _rectType)
            return;
        _rectType = type;
        Refit();
    }

    public void SetText(string text)
    {
        _text = text;
        _arrow?.SetText(_text);
    }

    /// <summary>Where the label must stay, besides on the screen; none: the screen alone.</summary>
    public void SetTextRoom(RectTransform? room)
    {
        if (_arrow is not null)
            _arrow.Room = room;
    }

    // The frame forgets the label too, or the next refit would bring back one that its target does not have.
    public void HideText()
    {
        _text = null;
        _arrow?.HideText();
    }

    /// <summary>Shrinks the dimmer's hole from the whole screen onto the element.</summary>
    internal void CloseHole()
    {
        if (_faderHoleMask is null)
            return;

        var scale = _rectType switch
        {
            TutorRectType.Square => _faderHoleMaskExtraScale + 1.65f,
            TutorRectType.Round => _faderHoleMaskExtraScale + 1,
            _ => 1,
        };
        _faderHoleMask.KillTweens();
        _faderHoleMask.SizeDelta = new(OpenHoleSize);
        _faderHoleMask
            .TweenSize(RectTransform.Rect.Size * scale, HoleClosingSeconds)
            .OnComplete(() => _fader?.UpdateFader());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refit();
    }

    protected override void OnResized()
    {
        base.OnResized();
        _isSizeUnchecked = true;
        Refit();
    }

    protected override void Update()
    {
        // The layout sets a width and a height one after the other, so a size is judged only once it has settled.
        if (_isSizeUnchecked)
        {
            _isSizeUnchecked = false;
            var size = RectTransform.Rect.Size;
            if (_rectType == TutorRectType.Round && MathF.Abs(size.X - size.Y) > 0.01f)
                EngineLog.Warning("Width must be equals height!");
        }

        // The element has moved: the arrow keeps to it, rather than setting out to it afresh.
        if (ArrowPosition != _currentArrowPosition)
            _arrow?.Follow(_currentArrowPosition = ArrowPosition);

        // The masks above are applied as the canvas is drawn, so drawing it again takes them afresh.
        if (Input.WasPressed(InputKey.X))
            InvalidateMaterial();
    }

    protected override void BuildMesh(QuadMesh mesh)
    {
        var inner = RectTransform.Rect;
        var outer = new Rect(
            inner.X - _border,
            inner.Y - _border,
            inner.Width + 2 * _border,
            inner.Height + 2 * _border
        );
        if (_rectType == TutorRectType.Round)
            mesh.Add(outer, Rect.Unit, Color);
        if (_rectType != TutorRectType.Square)
            return;

        // The eight cells round the middle of a three-by-three grid.
        ReadOnlySpan<Vector2> lines = [outer.Min, inner.Min, inner.Max, outer.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            if ((row, column) == (1, 1))
                continue;
            var (min, max) = (
                new Vector2(lines[column].X, lines[row].Y),
                new Vector2(lines[column + 1].X, lines[row + 1].Y)
            );
            var (uv, uvSize) = (
                new Vector2(min.X - outer.X, outer.Max.Y - max.Y) / outer.Size,
                (max - min) / outer.Size
            );
            mesh.Add(new(min.X, min.Y, max.X - min.X, max.Y - min.Y), new(uv.X, uv.Y, uvSize.X, uvSize.Y), Color);
        }
    }

    private void PlaceArrow()
    {
        _currentArrowPosition = ArrowPosition;
        _arrow?.MoveAndRotate(_currentArrowPosition, _arrowDirection);
    }

    private void Refit()
    {
        if (!IsActiveAndEnabled)
            return;

        InvalidateMesh();
        PlaceArrow();
        _squareGlow?.SceneObject.Active = _rectType == TutorRectType.Square;
        _squareGlow?.SizeDelta = new(2 * _border);
        _roundGlow?.SceneObject.Active = _rectType == TutorRectType.Round;
        if (_rectType == TutorRectType.Round)
            FitRing(RectTransform.Rect.Size);
        else if (_rectType == TutorRectType.Square)
            Material = _squareMaterial;
        _arrow?.SetText(_text);
        CloseHole();
    }

    private void FitRing(Vector2 size)
    {
        var radius = size.X / 2 + _border;
        Material = _roundMaterial.SetFloat("_InnerScale", size.X > 0 ? 2 * radius / size.X : 1);
        _roundGlow?.RectTransform.OffsetMax = new(_border + GlowWidth);
        _roundGlow?.RectTransform.OffsetMin = new(-_border - GlowWidth);
        _roundGlow?.Material = _roundGlowMaterial.SetFloat("_TextOffset", radius / (radius + GlowWidth));
    }

    // Named apart from the shared materials of the same shaders, with two blanks, so that a frame debugger tells them apart.
    private static Material Own(string shaderName) => new(shaderName) { Name = $"Tutor  ({shaderName})" };
}
