/*
 * Fills a tooltip from its setup, positions it by the setup's target and direction, and lets UILib
 * check each frame whether to hide it.
 */
namespace Veltrane.Client.UI;

/// <summary>A tooltip with a caption and a text, which the next click closes.</summary>
public sealed class UIPanelInfoAnyText : AbstractWindow<AnyTextInfoSetup>
{
    [Setting]
    internal Label _titleText = null!;

    [Setting]
    internal Label _descriptionText = null!;

    [Setting]
    internal RectTransform _rectTransform = null!;

    protected override bool Init(AnyTextInfoSetup setup)
    {
        SetVisibility(true);
        (_titleText.Text, _descriptionText.Text) = (setup.Caption, setup.Description);
        // Positioning needs a canvas among the parents; without one the panel stays where it is
        // and Init still succeeds.
        if (_rectTransform.GetInParents<Canvas>() is { } canvas)
            UILib.CorrectPosition(_rectTransform, canvas, setup.Direction, setup.Target.Position);
        return true;
    }

    protected override void Update() => UILib.UpdateHidingByAnyClick(this);
}
