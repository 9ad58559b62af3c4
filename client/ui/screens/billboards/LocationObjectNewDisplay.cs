namespace Veltrane.Client.UI;

/// <summary>A badge over an object that the player has built and not yet opened.</summary>
public sealed class LocationObjectNewDisplay : StatusDisplay
{
    [Setting]
    internal string _highlightCategory = null!;

    [Setting]
    internal Canvas _targetCanvas = null!;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        OnSetVisible(false);
    }

    protected override void OnSetVisible(bool isVisible) => _targetCanvas.Enabled = isVisible;

    protected override void Update()
    {
        if (UILib.IsFrame30() && Model is not null)
            SetVisible(Services.HighlightService.IsNewItem(_highlightCategory, Model.TemplateIdRef.Key.Required()));
    }
}
