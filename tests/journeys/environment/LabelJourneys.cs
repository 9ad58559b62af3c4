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
            foreach (var (language, framesApart) in new[] { ("en", 0), ("ru", 0), ("en", 3) })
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

    /// <summary>
    /// What a gather gives, the thing and the experience for it (and now and then seeds with the flax), rises from the
    /// player one text after the other, each read apart from the one before it until they have faded, in either
    /// language.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void What_a_gather_gives_rises_one_text_clear_of_the_next(int width, int height) =>
        Journey.Play(
            (width, height),
            static (game, screen) =>
            {
                game.StartOnMeadow();
                Display.Resize(screen.width, screen.height);
                List<string> faults = [];
                var together = 0;
                var gathers = 0;
                foreach (var language in new[] { "en", "ru" })
                {
                    Localization.SwitchTo(language);
                    foreach (var (thing, item) in new[] { ("pebbles", "stone"), ("flax", "fiber"), ("flax", "fiber") })
                    {
                        // Each on bare ground of its own, facing north: a gathered plant stays where it grew.
                        Meadow.Avatar.Angle = 0;
                        game.StandAt(32 + 3 * gathers++, 32);
                        var had = game.BagCount(item);
                        game.SpawnNear(thing, 0, 1.2f);
                        // Pressed afresh up to three times: one held on from the last gather was seen to gather nothing.
                        for (var press = 0; press < 3 && game.BagCount(item) == had; press++)
                        {
                            game.Hover("UseButton");
                            InputFeed.Press(InputKey.MouseLeft);
                            for (var frame = 0; frame < 240 && game.BagCount(item) == had; frame++)
                            {
                                game.Step(1);
                                Look();
                            }
                            InputFeed.Release(InputKey.MouseLeft);
                            game.Step(1);
                        }
                        Assert.True(game.BagCount(item) > had, $"{language}: no {item} from {thing}");
                        for (var frame = 0; frame < 150 && Lettering.RisingLabels().Any(); frame++)
                        {
                            game.Step(1);
                            Look();
                        }
                    }

                    void Look()
                    {
                        var rising = Lettering.RisingLabels().ToList();
                        if (rising.Count < 2)
                            return;
                        together++;
                        for (var a = 0; a < rising.Count; a++)
                        for (var b = a + 1; b < rising.Count; b++)
                            if (rising[a].Letters.Overlaps(rising[b].Letters))
                                faults.Add(
                                    $"{language}: \"{rising[a].Text}\" at {rising[a].Letters} runs into \"{rising[b].Text}\" at {rising[b].Letters}"
                                );
                    }
                }

                Localization.SwitchTo("en");
                Assert.True(together > 0, "No two texts were ever up at once.");
                Assert.True(faults is [], $"{faults.Count} times:\n" + string.Join("\n", faults.Distinct().Take(6)));
            }
        );

    /// <summary>
    /// A foe's last cry, which rises slowly, and the experience for beating him, which rises faster, come in one frame or
    /// a few frames apart: the second waits until it can neither start on the first nor overtake it before the first has
    /// faded.
    /// </summary>
    [Fact]
    public void A_fast_text_after_a_slow_one_over_the_player_never_runs_into_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var texts = game.Find<UIPopupTextController>();
            var player = LocationController.Instance.Required().PlayerView;
            List<string> faults = [];
            foreach (var (language, framesApart) in new[] { ("en", 0), ("ru", 0), ("en", 3) })
            {
                Localization.SwitchTo(language);
                var (cry, experience) = (
                    Localization.Get("creature.magpie.yields"),
                    string.Format(CultureInfo.InvariantCulture, Globals.Configs.BubbleTable["experience"].Text, 90)
                );
                InterfaceController.Instance.ShowLabelPopup(cry, Color.White, player.Required());
                game.Step(framesApart);
                texts.SetPopUpText(experience, Color.White, player, Globals.Configs.BubbleTable["experience"].ShowTime);
                var (bothUp, shownExperience) = (false, false);
                for (var frame = 0; frame < 400; frame++)
                {
                    game.Step(1);
                    var rising = Lettering.RisingLabels().ToList();
                    shownExperience |= rising.Any(label => label.Text == experience);
                    if (rising.Count < 2)
                        continue;
                    bothUp = true;
                    if (rising[0].Letters.Overlaps(rising[1].Letters))
                        faults.Add(
                            $"{language}, {framesApart} frames apart: \"{rising[0].Text}\" at {rising[0].Letters} runs into \"{rising[1].Text}\" at {rising[1].Letters}"
                        );
                }
                Assert.True(
                    bothUp && shownExperience,
                    $"{language}, {framesApart} frames apart: the two texts were never up at once"
                );
            }

            Localization.SwitchTo("en");
            Assert.True(faults is [], $"{faults.Count} times:\n" + string.Join("\n", faults.Distinct().Take(6)));
        });

    /// <summary>
    /// What the pickaxe breaks off rises from the player as a felled pine's wood does: a boulder's stone and a vein's ore
    /// are said, not only counted in the bag.
    /// </summary>
    [Fact]
    public void What_the_pickaxe_breaks_off_rises_over_the_player() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.JumpToQuest("iron");
            game.Give("pickaxe");
            game.Enter("quarry");
            var risen = new HashSet<string>();
            var watch = () => risen.UnionWith(Lettering.RisingLabels().Select(label => label.Text));
            FrameLoop.Add(FramePhase.Tweens, watch);
            var miner = new Salvager(game, delegate { });
            List<string> faults = [];
            foreach (var (rock, item) in new[] { ("boulder", "stone"), ("ironVein", "ironOre") })
            {
                var had = game.BagCount(item);
                var thing = game.Nearest(rock);
                miner.Use(thing, () => game.BagCount(item) > had || thing.IsSuspended);
                game.Run(1.5);
                var gain = string.Format(
                    CultureInfo.InvariantCulture,
                    Globals.Configs.BubbleTable["item"].Text,
                    game.BagCount(item) - had,
                    Globals.Configs.ItemTable[item].Title
                );
                if (!risen.Contains(gain))
                    faults.Add($"{rock}: no \"{gain}\" among {string.Join(", ", risen)}");
                risen.Clear();
            }
            FrameLoop.Remove(FramePhase.Tweens, watch);
            Assert.True(faults is [], string.Join("\n", faults));
        });
}
