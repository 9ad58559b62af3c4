namespace Veltrane.Journeys;

/// <summary>Where the words of a talk's lines stand in their box.</summary>
public sealed class TalkLineJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>
    /// Every line of the story, in both languages and at each size: its words fit their box at their own size, and
    /// a short line, which stands in the middle of the words' place, begins no more than a row below where a long one
    /// begins, so that lines of one length and another do not stand in two different places of the box.
    /// </summary>
    [Fact]
    public void Every_line_of_the_story_fits_its_box_and_begins_near_its_top() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            List<string> faults = [];
            foreach (var language in new[] { "en", "ru" })
            {
                Localization.SwitchTo(language);
                foreach (var dialog in Globals.Configs.DialogTable.Values)
                {
                    InterfaceController.OpenScreen(new DialogScreenSetup(dialog));
                    var talk = game.Find<UIScreenDialog>();
                    for (var index = 0; index < dialog.Replicas.Count; index++)
                    {
                        foreach (var (width, height) in Sizes)
                        {
                            Display.Resize(width, height);
                            game.Step(2);
                            Measure(
                                talk._dialogTextContent,
                                $"{language} {dialog.Key}.{index} at {width}x{height}",
                                faults
                            );
                        }

                        // A line that asks for an answer goes on by its answer; another by a click that completes
                        // it and one that goes on.
                        if (talk._optionsObject.Active)
                            game.Click(game.Find("Answers").Children[0]);
                        else
                        {
                            game.Click("UIScreenDialog/Line");
                            game.Click("UIScreenDialog/Line");
                        }
                    }

                    game.Until(() => !InterfaceController.IsScreen<DialogScreenSetup>(), within: 2);
                }
            }

            Display.Resize(1280, 720);
            Localization.SwitchTo("en");
            Assert.Empty(faults);
        });

    private static void Measure(Label words, string line, List<string> faults)
    {
        var place = words.RectTransform.ScreenBounds;
        var scale = place.Height / words.RectTransform.Rect.Height;
        var row = words.LineHeight * words.FittedSize * scale;
        if (words.Overflows || words.FittedSize < words.Size)
            faults.Add($"{line}: shrunk to {words.FittedSize} of {words.Size}, or cut");
        // The screen's y grows upwards: the top of the words is the top of their place, or half their height above
        // its middle.
        var top = words.Alignment == Alignment.TopLeft ? place.YMax : place.Center.Y + words.LineCount * row / 2;
        if (place.YMax - top > row + 1)
            faults.Add($"{line}: begins {place.YMax - top:0} below the top of its place, a row is {row:0}");
    }
}
