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

    private ColoredTextConfig? _shownText;
    private int? _shownMetres;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        OnSetVisible(false);
    }

    protected override void OnSetVisible(bool isVisible) => _targetCanvas.SceneObject.Active = isVisible;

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
