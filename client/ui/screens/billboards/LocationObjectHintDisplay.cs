namespace Veltrane.Client.UI;

/// <summary>
/// A caption with the distance, over an object that the active hint points at or that carries a text of its own. A
/// caption is drawn only where it can be read: whole on the screen, clear of the HUD (<see cref="CaptionRoom"/>), and
/// clear of the captions nearer to the player, on the screen and within <see cref="CrowdReach"/> on the ground, so that
/// a clump of plants or a stand of pines shows one caption and not a pile of them.
/// </summary>
public sealed class LocationObjectHintDisplay : StatusDisplay
{
    /// <summary>Metres, on the ground, within which two captions would cover each other.</summary>
    public const float CrowdReach = 2;

    private static readonly List<LocationObjectHintDisplay> Shown = [];
    private static readonly List<(LocationObjectHintDisplay Display, Rect Bounds)> Drawn = [];
    private static int _sortedFrame = -1;
    private static Vector3 _player;

    [Setting]
    internal Canvas _targetCanvas = null!;

    [Setting]
    internal Image _backgroundImage = null!;

    [Setting]
    internal Label _captionHeader = null!;

    [Setting]
    internal Label _captionDistance = null!;

    private ColoredTextConfig? _shownText;
    private int? _shownMetres;

    // A caption that is not drawn is made clear rather than switched off, so that it is still laid out, and its size on
    // the screen is known when it is weighed again.
    private CanvasGroup _fade = null!;
    private int _shownFrame = -1;

    /// <summary>Shown, but not drawn, because a nearer caption, the HUD or the screen's edge would cover or cut it.</summary>
    public bool IsCrowdedOut { get; private set; }

    public bool IsDrawn => IsVisibleInternal && !IsCrowdedOut && _fade.Alpha > 0;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        _fade = _targetCanvas.SceneObject.Get<CanvasGroup>() ?? _targetCanvas.SceneObject.Add<CanvasGroup>();
        OnSetVisible(false);
    }

    protected override void OnSetVisible(bool isVisible)
    {
        _targetCanvas.SceneObject.Active = isVisible;
        if (!isVisible)
        {
            Shown.Remove(this);
            CrowdOut(false);
            return;
        }

        // Until it has been laid out, its size is not known.
        _shownFrame = Time.FrameCount;
        CrowdOut(true);
        if (!Shown.Contains(this))
            Shown.Add(this);
    }

    private void CrowdOut(bool isCrowded) => _fade.Alpha = (IsCrowdedOut = isCrowded) ? 0 : 1;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_sortedFrame != Time.FrameCount)
        {
            _sortedFrame = Time.FrameCount;
            Declutter();
        }
    }

    protected override void OnDestroy() => Shown.Remove(this);

    private static void Declutter()
    {
        Shown.RemoveAll(display => !display.IsAlive());
        if (Shown.Count == 0 || Camera.Main is not { } camera)
            return;
        if (Services.LocationViewService.GetAvatarView().OrNull() is { } avatar)
        {
            _player = avatar.Transform.Position;
            Shown.Sort(ByNearness);
        }

        CaptionRoom.Survey();
        Drawn.Clear();
        foreach (var display in Shown)
        {
            if (display._shownFrame == Time.FrameCount)
                continue;
            var bounds = display.ScreenBounds;
            var isCrowded =
                camera.WorldToScreenPoint(display.Transform.Position).Z <= 0 || !CaptionRoom.IsClear(bounds);
            foreach (var (nearer, area) in Drawn)
                isCrowded |=
                    area.Overlaps(bounds)
                    || Vector2.Distance(nearer.Transform.Position.XZ, display.Transform.Position.XZ) < CrowdReach;
            if (!isCrowded)
                Drawn.Add((display, bounds));
            if (isCrowded != display.IsCrowdedOut)
                display.CrowdOut(isCrowded);
        }
    }

    private static int ByNearness(LocationObjectHintDisplay first, LocationObjectHintDisplay second) =>
        Nearness(first).CompareTo(Nearness(second));

    private static float Nearness(LocationObjectHintDisplay display) =>
        Vector2.DistanceSquared(display.Transform.Position.XZ, _player.XZ);

    /// <summary>The screen pixels of the tag and the distance under it.</summary>
    private Rect ScreenBounds =>
        _backgroundImage.RectTransform.ScreenBounds.Union(_captionDistance.RectTransform.ScreenBounds);

    protected override void Update()
    {
        if (Model is null)
            return;

        var text = HintedText(Model) ?? Model.HintContainer.ColoredTextConfig;
        if (text != _shownText)
        {
            _shownText = text;
            SetVisible(text is not null);
            LocalizationChangedHandler();
        }
        if (IsVisibleInternal && Services.LocationViewService.GetView(Model).OrNull() is { } view)
            _captionDistance.ShowMetresTo(view.Transform.Position, ref _shownMetres);
    }

    protected override void LocalizationChangedHandler()
    {
        _shownText?.Paint(_captionHeader, _backgroundImage);
        _shownMetres = null;
    }

    private static ColoredTextConfig? HintedText(ILocationObject model) =>
        Services.HintService.ActiveHint is AbstractLocationObjectHint hint && hint.LeadsTo(model)
            ? hint.ColoredTextConfig ?? Globals.Configs.ClientConstants.DefaultHintColoredTextIdRef
            : null;
}
