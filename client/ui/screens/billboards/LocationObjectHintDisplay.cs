namespace Veltrane.Client.UI;

/// <summary>
/// A caption with the distance, over an object that the active hint points at or that carries a text of its own. Of
/// captions that hang within <see cref="CrowdReach"/> of each other, only the one nearest to the player is drawn, so
/// that a clump of plants shows one caption and not a pile of them.
/// </summary>
public sealed class LocationObjectHintDisplay : StatusDisplay
{
    /// <summary>Metres, on the ground, within which two captions would cover each other.</summary>
    public const float CrowdReach = 2;

    private static readonly List<LocationObjectHintDisplay> Shown = [];
    private static int _sortedFrame = -1;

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

    /// <summary>Shown, but not drawn, because a caption nearer to the player hangs too close to it.</summary>
    public bool IsCrowdedOut { get; private set; }

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        OnSetVisible(false);
    }

    protected override void OnSetVisible(bool isVisible)
    {
        IsCrowdedOut = false;
        _targetCanvas.SceneObject.Active = isVisible;
        if (!isVisible)
            Shown.Remove(this);
        else if (!Shown.Contains(this))
            Shown.Add(this);
    }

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
        if (Shown.Count < 2 || Services.LocationViewService.GetAvatarView().OrNull() is not { } avatar)
            return;
        var player = avatar.Transform.Position;
        Shown.Sort((first, second) => Distance(first).CompareTo(Distance(second)));
        for (var i = 0; i < Shown.Count; i++)
        {
            var display = Shown[i];
            var isCrowded = false;
            for (var j = 0; j < i && !isCrowded; j++)
                isCrowded =
                    !Shown[j].IsCrowdedOut
                    && Vector2.Distance(Shown[j].Transform.Position.XZ, display.Transform.Position.XZ) < CrowdReach;
            if (isCrowded != display.IsCrowdedOut)
                display._targetCanvas.SceneObject.Active = !(display.IsCrowdedOut = isCrowded);
        }

        float Distance(LocationObjectHintDisplay display) =>
            Vector2.DistanceSquared(display.Transform.Position.XZ, player.XZ);
    }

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
