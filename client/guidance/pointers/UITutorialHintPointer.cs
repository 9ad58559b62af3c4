namespace Veltrane.Client.Guidance;

/// <summary>Frames an interface element, with an arrow beside it and perhaps a few words.</summary>
public sealed class UITutorialHintPointer : HintPointer
{
    /// <summary>The HUD, the windows and the panels each have so many orders; a pointer takes nearly the last of its target's.</summary>
    private const int OrdersPerLayer = 100;
    private const int OrderInLayer = 90;

    [Setting]
    internal TutorRect _tutorRect = null!;

    [Setting]
    internal Canvas[] _canvases = [];

    public override void PointTo(SceneObject target)
    {
        this.RectTransform.Stretch();
        var order = SortingOrderOf(target) / OrdersPerLayer * OrdersPerLayer + OrderInLayer;
        foreach (var canvas in this.GetAllInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder = order++;

        var setup = target.Get<HintPointerSetup>();
        _tutorRect.SetArrowDirection(setup?.Direction ?? TutorArrowDirection.Left);
        _tutorRect.SetRect(setup?.RectType ?? TutorRect.TutorRectType.Square);
        // Words beside an element of a scrolled list, as a bag's cell, keep within the list's width: centred under its
        // first or last column they would reach out of the window.
        _tutorRect.SetTextRoom(target.GetInParents<ScrollView>()?.RectTransform);
        if (
            setup?.UIElementId is { Length: > 0 } id
            && Services.HintService.ActiveHint?.UITexts?.GetValueOrDefault(id) is { } key
        )
            _tutorRect.SetText(Localization.Get(key));
        else // Also without a setup: a reused pointer would show its last target's words on one that has none.
            _tutorRect.HideText();
    }

    /// <summary>Draws the pointer above its target's neighbours and outside their masks, or among them again.</summary>
    public void SetOverrideSorting(bool isOn)
    {
        foreach (var canvas in _canvases)
            canvas.OverridesSorting = isOn;
    }

    private static int SortingOrderOf(SceneObject target)
    {
        for (var step = target.Transform; step is not null; step = step.Parent)
            if (step.Get<Canvas>() is { } canvas && (canvas.OverridesSorting || canvas.Root == canvas))
                return canvas.SortingOrder;
        return 0;
    }
}
