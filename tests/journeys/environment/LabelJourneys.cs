using System.Globalization;

namespace Veltrane.Journeys;

/// <summary>The short texts that rise over things in the world.</summary>
public sealed class LabelJourneys
{
    [Fact]
    public void Texts_still_waiting_over_a_thing_go_with_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var lamp = game.Erect("lamp", game.Cell(9, 9).Furniture);
            game.Step(2);
            for (var text = 0; text < 10; text++)
                NotificationCenter.AddNotification(lamp, new NotificationShowText("captionButtonTake"));
            game.Step(2);
            Assert.True(game.Sees("captionButtonTake"));

            Services.ModelService.ProcessCommand(new PackLocationObjectCommand(lamp));
            game.Run(4);
            Assert.Empty(game.Objects("lamp"));
        });

    [Fact]
    public void A_thing_that_showed_a_text_as_the_texts_were_switched_off_shows_more_later() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var lamp = game.Erect("lamp", game.Cell(9, 9).Furniture);
            var texts = game.Find<UIPopupTextController>();
            game.Step(2);
            NotificationCenter.AddNotification(lamp, new NotificationShowText("captionButtonTake"));
            game.Step(2);
            Assert.True(game.Sees("captionButtonTake"));

            // Switched off before the lamp's turn came round again, and on once more.
            texts.SceneObject.Active = false;
            game.Step(2);
            texts.SceneObject.Active = true;
            game.Run(2);
            NotificationCenter.AddNotification(lamp, new NotificationShowText("captionButtonRepair"));
            game.Until(() => game.Sees("captionButtonRepair"), 2);
        });

    /// <summary>What the player gathers by hand, and so sees rise most often.</summary>
    private static readonly string[] Gathered =
    [
        "wood",
        "stone",
        "fiber",
        "hide",
        "ironOre",
        "copperOre",
        "scrap",
        "berries",
        "herb",
        "rawMeat",
    ];

    /// <summary>
    /// What the player gathers, ten at a time, and experience in the hundreds rise on one line in either language, and
    /// a call of two cries takes a line for each.
    /// </summary>
    [Fact]
    public void A_gain_rises_on_one_line_and_a_call_of_two_cries_on_two() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var texts = game.Find<UIPopupTextController>();
            var player = LocationController.Instance.Required().PlayerView;
            List<string> faults = [];
            foreach (var language in new[] { "en", "ru" })
            {
                Localization.SwitchTo(language);
                var bubbles = Globals.Configs.BubbleTable;
                List<(string Text, int Lines)> shown =
                [
                    (string.Format(CultureInfo.InvariantCulture, bubbles["experience"].Text, 250), 1),
                    (Localization.Get("creature.kessler.calls"), 2),
                    .. Gathered.Select(item =>
                        (
                            string.Format(
                                CultureInfo.InvariantCulture,
                                bubbles["item"].Text,
                                10,
                                Globals.Configs.ItemTable[item].Title
                            ),
                            1
                        )
                    ),
                ];
                foreach (var (text, lines) in shown)
                {
                    texts.SetPopUpText(text, Color.White, player, 0.2f);
                    game.Step(2);
                    var label = Stage.FindAll<Label>().First(label => label.IsActiveAndEnabled && label.Text == text);
                    if (label.LineCount != lines)
                        faults.Add($"{language} \"{text}\": {label.LineCount} lines");
                    game.Run(0.5);
                }
            }

            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });
}
