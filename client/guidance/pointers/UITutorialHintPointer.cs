namespace Veltrane.Client.Guidance;

/// <summary>Frames an interface element, with an arrow beside it and perhaps a few words.</summary>
public sealed class UITutorialHintPointer : HintPointer
{
    [Setting]
    internal TutorRect _tutorRect = null!;

    [Setting]
    internal Canvas[] _canvases = [];

    public override void PointTo(SceneObject target)
    {
        this.RectTransform.Stretch();
        var setup = target.Get<HintPointerSetup>();
        _tutorRect.SetArrowDirection(setup?.Direction ?? TutorArrowDirection.Left);
        _tutorRect.SetRect(setup?.RectType ?? TutorRect.TutorRectType.Square);
        if (
            setup?.UIElementId is { Length: > 0 } id
            && Services.HintService.ActiveHint?.UITexts?.GetValueOrDefault(id) is { } key
        )
            _tutorRect.SetText(Localization.Get(key));
        else
            _tutorRect.HideText();
    }

    /// <summary>Draws the pointer above its target's neighbours and outside their masks, or among them again.</summary>
    public void SetOverrideSorting(bool isOn)
    {
        foreach (var canvas in _canvases)
            canvas.OverridesSorting = isOn;
    }
}
