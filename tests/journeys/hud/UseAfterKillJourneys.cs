namespace Veltrane.Journeys;

/// <summary>Remains are searched with one click on the use button, however soon after the kill it comes.</summary>
public sealed class UseAfterKillJourneys
{
    [Theory]
    [InlineData(false, 0.0)]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.0)]
    [InlineData(true, 1.0)]
    public void One_click_on_the_use_button_right_after_a_kill_opens_the_remains(bool isHeld, double afterSeconds) =>
        Journey.Play(
            (isHeld, afterSeconds),
            static (game, @case) =>
            {
                game.StartOnMeadow();
                game.Draw("axe");
                var hare = game.SpawnNear("hare", 0, 1.6f);
                (hare.Behaviour, hare.Health) = (null, 1);
                game.Run(1);
                game.AimAt(Meadow.PartOf(hare, DamageLib.Body));
                game.Step(2);
                if (@case.isHeld)
                    game.Hold(InputKey.E, () => game.Objects("hareRemains") is not [], within: 5);
                else
                {
                    game.Press(InputKey.E);
                    game.Until(() => game.Objects("hareRemains") is not [], within: 5, "the hare to fall");
                }
                var remains = game.Nearest("hareRemains");
                game.Until(
                    () => InteractionManager.Instance.CurrentUseObject == remains,
                    within: 3,
                    "the remains on offer"
                );
                game.Run(@case.afterSeconds);

                game.Click("UseButton");
                game.Until(() => game.Shows<InventoryWindowUI>(), within: 5, "the remains to open");
            }
        );
}
