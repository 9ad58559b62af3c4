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
                SearchAHareJustFelled(game, @case.isHeld, @case.afterSeconds);
            }
        );

    /// <summary>
    /// At the pass, where the opening points at the bag while skitters wait on the road, nothing lies over the buttons:
    /// the first click on the use button after the kill is the search.
    /// </summary>
    [Fact]
    public void One_click_searches_a_skitter_felled_at_the_pass_while_the_opening_points_at_the_bag() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            game.Open("truckLocker");
            game.Click("captionButtonTakeAll");
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 10);
            game.SkipDialogs();
            var skitter = game.Nearest("skitter");
            // Round the shut locker first, which stands solid between where it was opened and the road on.
            var shut = game.Nearest("truckLockerEmpty").Position;
            game.WalkTo(shut + new MPoint(Math.Sign(skitter.Position.X - shut.X) * 1600, 0));
            game.WalkTo(skitter.Position, 1.4f);
            game.AimAt(game.View(skitter).Transform.Position + Vector3.Up * 0.3f);
            game.Hold(InputKey.E, () => game.Objects("skitterRemains") is not [], within: 30);
            var remains = game.Nearest("skitterRemains");
            game.Until(
                () => InteractionManager.Instance.CurrentUseObject == remains,
                within: 3,
                "the remains on offer"
            );
            game.Run(4); // long enough for a dimmer to have come
            game.Click("UseButton");
            game.Until(() => game.Shows<InventoryWindowUI>(), within: 5, "the remains to open");
        });

    /// <summary>
    /// Wounded on the way home, the player is pointed at the bandages, and the buttons stay free: the first click after
    /// a kill searches the remains.
    /// </summary>
    [Fact]
    public void One_click_searches_remains_while_a_wounded_player_is_pointed_at_the_bandages() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("goHome");
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
            game.Give("bandage");
            game.SetParameter("health", 40);
            game.Until(() => Services.HintService.ActiveHint is UseHint, within: 3, "the bandages to be pointed at");
            SearchAHareJustFelled(game, isHeld: false, afterSeconds: 3);
        });

    /// <summary>
    /// A Magpie felled in front of or behind the player, up close or near the edge of reach, with a pistol or an axe in
    /// hand, is searched at the first click: the figure turns to the remains, steps up to them, and the window opens
    /// within three seconds, not after a walk round them.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f, "gun1")]
    [InlineData(0.5f, 3.2f, "gun1")]
    [InlineData(0.3f, -2.8f, "gun1")]
    [InlineData(0.3f, -2.8f, "axe")]
    public void One_click_on_a_felled_Magpie_opens_its_remains_at_once(float east, float north, string inHand) =>
        Journey.Play(
            (east, north, inHand),
            static (game, at) =>
            {
                game.StartOnMeadow();
                game.Draw(at.inHand);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(50);
                var magpie = game.SpawnNear("magpie", at.east, at.north);
                magpie.Behaviour = null;
                game.Run(0.5);
                game.Slay(magpie);
                game.Until(() => game.Objects("magpieRemains") is not [], within: 5, "the Magpie to fall");
                var remains = game.Nearest("magpieRemains");
                game.Until(
                    () => InteractionManager.Instance.CurrentUseObject == remains,
                    within: 3,
                    "the remains on offer"
                );
                game.Click("UseButton");
                game.Until(() => game.Shows<InventoryWindowUI>(), within: 3, "the remains to open");
            }
        );

    private static void SearchAHareJustFelled(Playthrough game, bool isHeld, double afterSeconds)
    {
        game.Draw("axe");
        var hare = game.SpawnNear("hare", 0, 1.6f);
        (hare.Behaviour, hare.Health) = (null, 1);
        game.Run(1);
        game.AimAt(Meadow.PartOf(hare, DamageLib.Body));
        game.Step(2);
        if (isHeld)
            game.Hold(InputKey.E, () => game.Objects("hareRemains") is not [], within: 5);
        else
        {
            game.Press(InputKey.E);
            game.Until(() => game.Objects("hareRemains") is not [], within: 5, "the hare to fall");
        }
        var remains = game.Nearest("hareRemains");
        game.Until(() => InteractionManager.Instance.CurrentUseObject == remains, within: 3, "the remains on offer");
        game.Run(afterSeconds);

        game.Click("UseButton");
        game.Until(() => game.Shows<InventoryWindowUI>(), within: 5, "the remains to open");
    }
}
