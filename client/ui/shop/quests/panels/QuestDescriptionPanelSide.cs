namespace Veltrane.Client.UI;

/// <summary>A quest in brief, which slides in at the side of the screen and leads to the journal.</summary>
public sealed class QuestDescriptionPanelSide : AbstractQuestDescriptionPanel, ISideQuestPanel, IPointerClickHandler
{
    private const float MoveTime = 2;
    private const string DefaultStyle = "normal";

    private static readonly Dictionary<string, Style> StyleCollection = new()
    {
        [DefaultStyle] = new(Shadow: false, Color.White, Color.White.WithAlpha(0.3f), ShowLine: true, Color.White),
        ["eyetear"] = new(Shadow: false, Color.Black, new Color(1, 0.89f, 0, 1), ShowLine: false, Color.White),
    };

    /// <summary>Is out of sight when it has moved left by its own width.</summary>
    [Setting]
    internal RectTransform _slider = null!;

    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Image _line = null!;

    [Setting]
    internal ShadowEffect _shadow = null!;

    protected override bool IsMinimized => true;

    public void OnPointerClick(PointerEvent pointer) =>
        InterfaceController.OpenWindow(new UISetupWindowQuests(UISetupWindowQuests.SideCategory, QuestEntry?.QuestId));

    protected override void SetVisibility(QuestComponentWindowConfig windowConfig)
    {
        base.SetVisibility(windowConfig);
        if (windowConfig is not { ShowMinimized: true, StyleText: { Length: > 0 } name })
            return;

        var style = StyleCollection.GetValueOrDefault(name) ?? StyleCollection[DefaultStyle];
        (_background.Color, _description.Color, _line.Color) = (
            style.BackgroundColor,
            style.TextColor,
            style.LineColor
        );
        (_line.SceneObject.Active, _shadow.Enabled) = (style.ShowLine, style.Shadow);
    }

    protected override void ReplaceAnimationSequence()
    {
        var (sequence, away) = (RestartSequence(), new Vector2(-_slider.Rect.Width, 0));
        if (_content.Alpha != 0)
        {
            // The step that is done goes at once and the rest of the move passes out of sight, in the clear room at
            // its right: left standing whole for most of the move, it read as still to do beside the card that
            // announces the next step.
            sequence
                .Append(_slider.TweenAnchoredPosition(away, MoveTime).Eased(Ease.OutQuint))
                .AppendCallback(UpdateCaptions);
        }
        else
        {
            UpdateCaptions();
            _slider.AnchoredPosition = away;
            sequence.Append(_content.TweenAlpha(1, AppearTime));
        }

        // Most of the way is made at once and the rest is a short settling: the step reads whole within about a second,
        // rather than standing cut at the screen's edge for most of the move.
        sequence.Append(_slider.TweenAnchoredPosition(Vector2.Zero, MoveTime).Eased(Ease.OutQuint));
    }

    private sealed record Style(bool Shadow, Color TextColor, Color BackgroundColor, bool ShowLine, Color LineColor);
}
