namespace Veltrane.Journeys;

/// <summary>What else the screen shows while someone is talking.</summary>
public sealed class TalkNoticeJourneys
{
    /// <summary>As much as a player earns at the pass by picking up a score of things more than the story asks for.</summary>
    private const int ThoroughPlayersExperience = 19;

    /// <summary>
    /// The last skitter's fall at the pass begins the talk about the machines, and a new level told in the same moment
    /// would stand over it; nor does any banner, toast or rising text lie on a talk's words or its answers, from the pass
    /// to the pistol.
    /// </summary>
    [Fact]
    public void A_thorough_player_is_told_of_no_new_level_and_shown_no_notice_over_a_talk_up_to_the_pistol() =>
        Journey.Play(game =>
        {
            var story = new Story(game);
            List<string> faults = [];
            var watch = () => faults.AddRange(Covered());
            story.Begin();
            game.Arrange($"{{addExperience: {{context: 'user', experience: {ThoroughPlayersExperience}}}}}");
            FrameLoop.Add(FramePhase.Tweens, watch);
            story.CrossThePass();
            story.SettleIn();
            story.ArmUp();
            FrameLoop.Remove(FramePhase.Tweens, watch);
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>While a talk is on: the level's banner, and each notice or rising text on its words or an answer.</summary>
    private static IEnumerable<string> Covered()
    {
        if (!InterfaceController.HasInstance || !InterfaceController.IsScreen<DialogScreenSetup>())
            yield break;
        var talk = Stage.Find<UIScreenDialog>();
        if (talk is null)
            yield break;
        var words = talk._dialogTextContent.Transform.Parent!.SceneObject.RectTransform.ScreenBounds;
        List<(string Name, Rect Bounds)> parts = [("the words", words)];
        if (talk._optionsObject.Active)
            parts.AddRange(
                talk._optionsObject.GetAllInChildren<Button>()
                    .Where(button => button.IsActiveAndEnabled)
                    .Select(button => ("an answer", button.RectTransform.ScreenBounds))
            );
        foreach (var (notice, bounds) in Notices())
        {
            if (notice == "the level's banner")
                yield return $"the level's banner stands over the talk \"{talk._dialogTextContent.Text}\"";
            foreach (var (part, under) in parts.Where(part => part.Bounds.Overlaps(bounds)))
                yield return $"{notice} at {bounds} lies on {part} at {under}";
        }
    }

    private static IEnumerable<(string Name, Rect Bounds)> Notices()
    {
        foreach (var hint in Stage.FindAll<UIPanelHint>().Where(panel => panel.IsActiveAndEnabled))
            yield return ($"the hint \"{hint._text.Text}\"", hint.RectTransform.ScreenBounds);
        foreach (var level in Stage.FindAll<UIPanelHintLevelUp>().Where(panel => panel.IsActiveAndEnabled))
            yield return ("the level's banner", level.RectTransform.ScreenBounds);
        foreach (var toast in Stage.FindAll<PopupWindow>())
            yield return ($"the toast \"{toast._text.Text}\"", toast._text.RectTransform.ScreenBounds);
        foreach (
            var text in Stage
                .FindAll<Label>()
                .Where(label =>
                    label.IsActiveAndEnabled
                    && label.Color.A > 0
                    && label.Text.Length > 0
                    && label.GetInParents<UIPopupTextController>() is not null
                )
        )
            yield return ($"the rising \"{text.Text}\"", text.RectTransform.ScreenBounds);
    }
}
