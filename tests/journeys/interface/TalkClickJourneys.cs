namespace Veltrane.Journeys;

/// <summary>Where a click in a talk lands, and what it does to the line: hurry it, go on from it, or end the talk.</summary>
public sealed class TalkClickJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768)];

    /// <summary>
    /// In both languages and at both sizes, a click while a line types, anywhere a reader would click to read on (any
    /// point of the line's box, of either speaker and its name, the middle of the view), completes the line and leaves
    /// the talk open. The button that ends the whole talk stands apart from all of them, says so, and does end it.
    /// </summary>
    [Fact]
    public void A_click_on_the_line_a_speaker_or_the_view_while_a_line_types_completes_it_and_the_talk_stays() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            List<string> faults = [];
            foreach (var language in new[] { "en", "ru" })
            {
                Localization.SwitchTo(language);
                var words = Localization.Get("dialog.supper.2");
                foreach (var (width, height) in Sizes)
                {
                    var view = $"{language} {width}x{height}";
                    Display.Resize(width, height);
                    InterfaceController.OpenScreen(new DialogScreenSetup(LongTalk(lines: 64)));
                    var talk = game.Find<UIScreenDialog>();
                    var line = talk._dialogTextContent;
                    game.Run(0.5);
                    var box = game.Find("Line").ScreenBounds;
                    var close = talk._buttonClose.RectTransform.ScreenBounds;
                    List<(string, Vector2)> points = [.. Grid("the box", box, 5, 3)];
                    foreach (
                        var (side, speaker, plate) in new[]
                        {
                            ("left", talk._leftCharacter, talk._leftCharacterNameColor),
                            ("right", talk._rightCharacter, talk._rightCharacterNameColor),
                        }
                    )
                    {
                        points.AddRange(Grid($"the {side} speaker", speaker.RectTransform.ScreenBounds, 3, 3));
                        points.Add(($"the {side} name", plate.RectTransform.ScreenBounds.Center));
                        Assert.False(close.Overlaps(speaker.RectTransform.ScreenBounds), $"{view}: skip on a speaker");
                    }
                    points.Add(("the middle of the view", new(width / 2f, height / 2f)));
                    points.Add(("over the box", new(box.Center.X, box.YMax + 16)));
                    Assert.False(close.Overlaps(box), $"{view}: the skip {close} lies on the box {box}");
                    Assert.True(
                        close.X >= 0 && close.XMax <= width && close.Y >= 0,
                        $"{view}: the skip leaves the screen"
                    );
                    Assert.Equal(
                        Localization.Get("captionSkipTalk").ToUpperInvariant(),
                        talk._buttonClose.SceneObject.GetInChildren<Label>()!.Text.ToUpperInvariant()
                    );

                    foreach (var (what, point) in points)
                    {
                        game.Run(0.1);
                        if (line.VisibleCount >= line.CharacterCount)
                            faults.Add($"{view}: the line had typed before a click on {what}");
                        game.Click(point);
                        if (!InterfaceController.IsScreen<DialogScreenSetup>())
                            Assert.Fail($"{view}: a click on {what} at {point} ended the talk");
                        if (line.Text != words || line.VisibleCount < line.CharacterCount)
                            faults.Add(
                                $"{view}: a click on {what} at {point} left \"{line.Text}\" at {line.VisibleCount}"
                            );
                        game.Click("UIScreenDialog/Line");
                    }

                    game.Click(talk._buttonClose);
                    game.Until(() => !InterfaceController.IsScreen<DialogScreenSetup>(), within: 2);
                    Assert.Equal(true, game.Events("DialogueCompleted")[^1]["isSkipped"]);
                }
            }

            Display.Resize(1280, 720);
            Localization.SwitchTo("en");
            Assert.Empty(faults);
        });

    /// <summary>One long line after another, said by the two sides in turn.</summary>
    private static DialogConfig LongTalk(int lines) =>
        new()
        {
            Key = "long",
            Replicas =
            [
                .. Enumerable
                    .Range(0, lines)
                    .Select(index => new DialogReplicaConfig
                    {
                        LocalizationId = "dialog.supper.2",
                        LeftCharacter = new() { CharacterId = "salvager", IsFaded = index % 2 == 0 },
                        RightCharacter = new() { CharacterId = "bram", IsFaded = index % 2 == 1 },
                    }),
            ],
        };

    /// <summary>Points across a rectangle, its edges a pixel in.</summary>
    private static IEnumerable<(string, Vector2)> Grid(string what, Rect area, int across, int down)
    {
        for (var column = 0; column < across; column++)
        for (var row = 0; row < down; row++)
        {
            var (x, y) = (column / (across - 1f), row / (down - 1f));
            yield return (
                $"{what} ({x:0.##}, {y:0.##})",
                new(area.X + 1 + x * (area.Width - 2), area.Y + 1 + y * (area.Height - 2))
            );
        }
    }
}
