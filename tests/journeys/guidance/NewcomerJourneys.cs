/*
 * Plays the opening and the story's end in a running game, and checks that pointers, shop offers
 * and the level card each come in their turn. The first journey loops: Target finds what a pointer
 * stands on, Obey does what that thing calls for, and the name of each move is kept for the
 * failure message. The others jump to a story step, set parameters or give items to finish it,
 * then watch the screen. Two helpers watch for offers over a stretch of Time.RealSeconds: one
 * closes dialogs as it goes, the other leaves them standing.
 */
namespace Veltrane.Journeys;

/// <summary>Somebody who knows nothing of the game, and does only what the pointers show.</summary>
public sealed class NewcomerJourneys
{
    /// <summary>
    /// Only obeyed pointers count towards this, not skipped dialogs. The check comes before each
    /// move, so a 150th move that builds the floor still passes, and a 151st is never made.
    /// </summary>
    private const int MostMoves = 150;

    [Fact]
    public void The_pointers_alone_lead_from_the_first_minute_to_a_floor_of_ones_own() =>
        Journey.Play(game =>
        {
            game.Start();
            // Either button alone fails this. Both are waited for at the end, which shows that
            // they came during the journey.
            Assert.False(game.Shows("BuildButton") || game.Shows("ShopButton"));
            List<string> moves = [];
            while (game.User.Parameters.Get("floorsBuilt") == 0)
            {
                Assert.True(
                    moves.Count < MostMoves,
                    $"Going round in circles: {string.Join(", ", moves.TakeLast(12))}"
                );
                // Gives the last move time to take effect, or a pointer about to leave could be
                // obeyed twice.
                game.Run(0.6);
                game.Until(
                    () => game.IsLoaded && (InterfaceController.IsScreen<DialogScreenSetup>() || Target() is not null),
                    within: 90,
                    $"a pointer after {moves.LastOrDefault()}, for {Services.HintService.ActiveHint}"
                );
                // A dialog goes before a pointer. Target is asked again below because the pointer
                // may have gone since the wait; the pass then does nothing and adds no move.
                if (InterfaceController.IsScreen<DialogScreenSetup>())
                    game.SkipDialog();
                else if (Target() is { } target)
                    moves.Add(Obey(game, target));
            }
            game.Click("building.done");
            game.Until(() => game.Shows("BuildButton") && game.Shows("ShopButton"));
        });

    [Fact]
    public void Walking_straight_on_from_the_way_home_reaches_Bram_before_his_desk() =>
        Journey.Play(game =>
        {
            // As the talk label asks, and a little past it, as a newcomer goes.
            game.StartAtHome();
            game.Hold(InputKey.W, 2.2);
            Assert.Equal("bram", InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key);
        });

    [Fact]
    public void No_offer_stands_in_front_of_a_step_of_the_opening() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("shelter");
            game.SetParameter("wallsBuilt", 2);
            game.SetParameter("floorsBuilt", 1);

            // The journal's tip waits minutes for the journal, and no offer covers it.
            AssertNoOffer(game, seconds: 150);
            // Still active after the whole watch, so the offers were looked for while the tip
            // stood.
            Assert.True(game.User.Quests.IsQuestActive("tipJournal"));
            game.Follow("QuestsButton");
            game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 1);
            InterfaceController.CloseAll();
            Assert.True(game.User.Quests.IsQuestActive("fire"));
            game.SetParameter("campfiresBuilt", 1);
            AssertNoOffer(game, seconds: 5);

            // Nor after the first supper, when the way to the iron is told, nor over the ride's steps once the motorbike is
            // mended: each has an arrow standing on its control.
            Assert.True(game.User.Quests.IsQuestActive("supper"));
            game.Give("roastMeat");
            AssertNoOffer(game, seconds: 20);
            Assert.True(game.User.Quests.IsQuestActive("pickaxe"));
            game.JumpToQuest("bike");
            game.SetParameter("chopperRepaired", 1);

            // Bram's talk is read slowly and clicked through line by line, and the clicks that close it meet no offer.
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            // The watcher that skips dialogs would end this talk at once, so the other one is used
            // between clicks.
            while (InterfaceController.IsScreen<DialogScreenSetup>())
            {
                AssertNoOfferDuringTalk(game, seconds: 4);
                game.Click("UIScreenDialog/Line");
            }
            Assert.True(game.User.Quests.IsQuestActive("ride"));
            AssertNoOffer(game, seconds: 60);
            Assert.True(game.User.Quests.IsQuestActive("ride"));
        });

    [Fact]
    public void The_trading_post_greets_a_player_home_from_the_end_of_the_story_once_its_talk_is_over() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("beacon");
            game.SetParameter("beaconLit", 1);
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            AssertNoOfferDuringTalk(game, seconds: 20);
            game.SkipDialogs();
            game.Until(() => game.IsLoaded && game.User.MapMovement.StandSlot() == Staging.HomeSlot, within: 60);
            // The story's end card stands until pressed, which opens the journal, and no offer covers it meanwhile.
            AssertNoOfferDuringTalk(game, seconds: 40);
            game.Click("QuestsButton");
            game.Find<UIWindowQuests>();
            game.Press(InputKey.Escape);
            // A minute is left for the mail, where the card sends the player.
            game.Find<UIPanelFullscreenOffer>(within: 90);
            Assert.Null(HintControllerService.GetHintedQuest(game.User.Quests));
        });

    [Fact]
    public void A_level_that_a_talk_brings_is_told_once_the_talk_is_over() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("meetBram");
            var level = game.User.ExperienceLevel;
            // Leaves the player one point short of the next level: with 40 points and a level at
            // 100, it adds 59 and makes 99. The experience that comes with the talk then crosses
            // the line while the dialog is open.
            var missing = level.NextLevel!.Experience - level.Experience - 1;
            game.Arrange($"{{addExperience: {{context: 'user', experience: {missing}}}}}");
            game.Arrange("{trigger: {context: 'global', triggerId: 'talkToBram', count: 1}}");
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            // Looks before it first runs the game, then about every half second for three seconds,
            // with the dialog left open.
            for (var end = Time.RealSeconds + 3; Time.RealSeconds < end; game.Run(0.5))
                Assert.False(game.Shows<UIPanelHintLevelUp>());
            game.SkipDialogs();
            game.Find<UIPanelHintLevelUp>(within: 5);
            Assert.False(InterfaceController.IsScreen<DialogScreenSetup>());
        });

    /// <summary>
    /// Dialogs are closed before each look, so a talk that starts meanwhile neither holds up the
    /// story nor hides an offer.
    /// </summary>
    private static void AssertNoOffer(Playthrough game, double seconds)
    {
        for (var end = Time.RealSeconds + seconds; Time.RealSeconds < end; game.Run(0.5))
        {
            game.SkipDialogs();
            Assert.False(game.Shows<UIPanelFullscreenOffer>() || game.Shows<UIPanelShopOfferTrigger>());
        }
    }

    /// <summary>
    /// Touches nothing on the screen, so it also serves for the story's end card, which has to stay
    /// until it is pressed.
    /// </summary>
    private static void AssertNoOfferDuringTalk(Playthrough game, double seconds)
    {
        for (var end = Time.RealSeconds + seconds; Time.RealSeconds < end; game.Run(0.25))
            Assert.False(game.Shows<UIPanelFullscreenOffer>() || game.Shows<UIPanelShopOfferTrigger>());
    }

    /// <summary>
    /// A target in the world goes before a pointer on the screen, whose parent is the control it
    /// points at. Joystick and camera hints are passed over, since Obey would only click them. Null
    /// means that there is nothing to obey yet.
    /// </summary>
    private static SceneObject? Target() =>
        HintPointerController.Instance.FirstWorldTarget
        ?? Stage
            .FindAll<UITutorialHintPointer>()
            .Select(pointer => pointer.Transform.Parent!.SceneObject)
            .FirstOrDefault(target =>
                target.Get<JoystickHintMarker>() is null && target.Get<CameraControlHintMarker>() is null
            );

    private static string Obey(Playthrough game, SceneObject target)
    {
        // Read before acting, since the act may remove the target.
        var name = target.Name;
        if (target.Get<BaseLocationView>()?.Model is { } thing)
        {
            // Walking and fighting have journeys of their own.
            if (thing.TemplateIdRef.Key == "skitter")
                game.Slay(thing);
            else
                game.StandBy(thing.TemplateIdRef.Key.Required(), metres: 1.1f);
        }
        else if (target.Get<UseHintMarker>() is not null)
        {
            // The hold ends when the pointer leaves the target, or after two seconds if it stays.
            // In that case the journey's next pass finds the same target and holds again, as
            // another counted move.
            var deadline = Time.RealSeconds + 2;
            game.Hold(
                name,
                until: () => Time.RealSeconds > deadline || !HintPointerController.Instance.IsPointingAt(target)
            );
        }
        else if (target.Get<SlotBase>() is { Item: not null })
        {
            // Only a slot with an item in it is dragged from; an empty one is clicked like any
            // other control.
            game.Drag(target, game.Find("pocketSlot"));
        }
        else
        {
            game.Click(target);
        }
        return name;
    }
}
