namespace Veltrane.Client.UI;

/// <summary>A caption with the distance, over an object that the active hint points at or that carries a text of its own.</summary>
public sealed class LocationObjectHintDisplay : StatusDisplay
{
    [Setting]
    internal Canvas _targetCanvas = null!;

    [Setting]
    internal Image _backgroundImage = null!;

    [Setting]
    internal Label _captionHeader = null!;

    [Setting]
    internal Label _captionDistance = null!;

    private IHint? _currentHint;
    private string? _coloredTextConfigId;
    private int? _shownMetres;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        OnSetVisible(false);
    }

    protected override void OnSetVisible(bool isVisible) => _targetCanvas.Enabled = isVisible;

    protected override void Update()
    {
        if (Model is null)
            return;

        // First the active hint, then the object's own text wherever the hint leaves this caption hidden. The two
        // are settled before the caption is switched, so that it is not switched off and on again in one frame.
        var (isShown, text) = (IsVisibleInternal, (ColoredTextConfig?)null);
        var active = Services.HintService.ActiveHint;
        if (active is null)
            (_currentHint, isShown) = (null, false);
        else if (!active.IsEqual(_currentHint))
        {
            _currentHint = active;
            (isShown, text) =
                active is AbstractLocationObjectHint hint && hint.LeadsTo(Model)
                    ? (true, hint.ColoredTextConfig ?? Globals.Configs.ClientConstants.DefaultHintColoredTextIdRef)
                    : (false, null);
        }
        if (!isShown && Model.HintContainer.ColoredTextConfig is { } own)
            (isShown, text) = (true, own);

        if (text is not null && (!IsVisibleInternal || text.Key != _coloredTextConfigId))
            Paint(text);
        SetVisible(isShown);
        if (IsVisibleInternal && Services.LocationViewService.GetView(Model).OrNull() is { } view)
            _captionDistance.ShowMetresTo(view.Transform.Position, ref _shownMetres);
    }

    protected override void LocalizationChangedHandler()
    {
        if (_coloredTextConfigId is not null)
            _captionHeader.Text =
                Globals.Configs.ColoredTextTable.Find(_coloredTextConfigId)?.LocalizationIdRef?.Value ?? "";
        _shownMetres = null;
    }

    private void Paint(ColoredTextConfig text)
    {
        _coloredTextConfigId = text.Key;
        text.Paint(_captionHeader, _backgroundImage);
    }
}
