namespace Veltrane.Client.UI;

/// <summary>A quest in full, at the top of the screen, with a line of advice under it.</summary>
public sealed class QuestDescriptionPanelTop : AbstractQuestDescriptionPanel
{
    private const float FadeTime = 1;

    [Setting]
    internal Label _hintText = null!;

    protected override bool IsMinimized => false;

    protected override void ReplaceAnimationSequence()
    {
        var sequence = RestartSequence();
        if (_content.Alpha != 0)
            sequence.Append(_content.TweenAlpha(0, FadeTime)).AppendCallback(UpdateCaptions);
        else
            UpdateCaptions();
        sequence.Append(_content.TweenAlpha(1, AppearTime));
    }

    protected override void UpdateCaptions()
    {
        base.UpdateCaptions();
        _hintText.ShowText(WindowConfig is { FollowHintArrow: false } window ? window.SubTextIdRef?.Value ?? "" : null);
    }
}
