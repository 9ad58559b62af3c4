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
}
