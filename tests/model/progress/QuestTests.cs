/*
 * Checks quests from activation to completion, with one configured quest for each kind of
 * criterion or component under test. Start activates quests, Progress and IsMet read their state,
 * and CompleteQuestCommand or CheckAutoCompleted ends them or tells that they are done. Many tests
 * restart the game or load a record in between, because progress must survive saving and must not
 * leak from one record into another.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class QuestTests()
    : ModelTest(
        """
        {
          itemSet: {kit: {items: [{itemId: 'wood', amount: 2}, {itemId: 'stone', amount: 1}]}},
          itemDropSet: {prize: {algorithm: 'All', items: [{itemId: 'stone', quantity: 4}]}},
          questSet: {chapter: {quests: ['gather']}},
          localization: {chapterText: {value: 'Finish the chapter'}},
          quest: {
            gather: {
              criteria: {questCriteriaObtainedItem: {itemId: 'wood', count: 5}}, nextQuestId: 'ring', saveToCompleted: true,
              components: [
                {questComponentSuccessBonus: {bonusCommand: {command: {changeMoney: {context: 'user', moneyId: 'coins', quantity: 20}}}}},
                {questComponentAddParameter: {parameterId: 'fame', value: 3}},
                {questComponentSuccessClientBonus: {clientBonusId: 'fanfare'}}]
            },
            ring: {criteria: {questCriteriaTrigger: {triggerId: 'bell', count: 5}}, components: [{questComponentAutoCompletionCriteria: {}}]},
            store: {criteria: {questCriteriaLocationObjectInventory: {locationObjectId: 'chest', items: [{itemId: 'wood', compare: '>=', amount: 5}]}}},
            famous: {criteria: {questCriteriaParameter: {countParametersAnew: true, items: [{paramId: 'fame', compare: '>=', value: 10}]}}},
            pack: {criteria: {questCriteriaItemSet: {itemSetId: 'kit', placement: 'any'}}},
            travelLight: {invertCriteria: true, criteria: {questCriteriaItems: {placement: 'bag', items: [{itemId: 'stone', compare: '>', amount: 0}]}}},
            follow: {criteria: {questCriteriaQuestTracked: {questId: 'follow'}}},
            astray: {criteria: {questCriteriaQuestTracked: {}}},
            chapter: {
              criteria: {questCriteriaQuestSet: {questSetId: 'chapter'}},
              view: {questSideMasterView: {itemDropSetId: 'prize', localizationId: 'chapterText'}}
            },
            wait: {components: [{questComponentAutoCompletionTime: {timeTicks: 100}}, {questComponentAutoCompletionTap: {delayTicks: 10}}]},
            deadEnd: {invertCriteria: true, nextQuestId: 'unwritten'}
          }
        }
        """
    )
{
    private QuestContainer Quests => game.User.Quests;

    [Fact]
    public void A_tracked_quest_counts_up_completes_pays_and_starts_its_successor()
    {
        // Wood obtained before the quest starts does not count, so the progress below begins from
        // zero.
        game.Give("wood", 9);
        Start("gather", "chapter");
        game.Do(new SetTrackedQuestCommand("gather"));
        game.Give("wood", 3);
        Assert.Equal((3, 5), Progress("gather"));
        AssertFails(
            "Can't complete quest gather, criteria isn't met!",
            () => game.Do(new CompleteQuestCommand("gather"))
        );
        // "chapter" asks for the quests of its set, which holds only "gather", and that is not
        // completed yet.
        Assert.False(IsMet("chapter"));

        game.Give("wood", 4);
        // 3 + 4 = 7 wood were obtained, but the shown progress stops at the target of 5.
        Assert.Equal((5, 5), Progress("gather"));
        // Drops the notifications of the activations, so that only those of the completion are
        // compared.
        game.Forget();
        game.Do(new CompleteQuestCommand("gather"));

        Assert.Equal(
            (20, 3, ""),
            (game.User.Money.Amount("coins"), game.User.Parameters.Get("fame"), Quests.TrackedQuestId)
        );
        // Order matters here: the successor is announced first, then the completion, then the
        // deactivation. The notifications are records, so new instances compare by value.
        Assert.Equal(
            [
                new NotificationQuestActivated("ring"),
                new NotificationQuestCompleted("gather"),
                new NotificationQuestDeactivated("gather"),
            ],
            game.Posted<Notification>(game.User)
        );
        Assert.Equal("fanfare", Assert.Single(game.Posted<NotificationExecuteClientBonus>()).ClientBonusId);
        // "gather" has saveToCompleted set and is kept among the completed quests, which now meets
        // the set.
        Assert.True(IsMet("chapter"));
        AssertFails("Quest is not active gather", () => game.Do(new CompleteQuestCommand("gather")));
    }

    [Fact]
    public void A_trigger_quest_at_two_of_five_still_shows_that_after_a_relaunch()
    {
        Start("ring");
        game.Game.CallTrigger("bell", 2);
        // Another trigger, which must not move the count of "bell".
        game.Game.CallTrigger("gong", 1);

        game.Restart();
        Assert.Equal((2, 5), Progress("ring"));

        game.Game.CallTrigger("bell", 3);
        // 2 + 3 reaches 5, and the quest has the component that completes it on its criteria, so
        // no tap is needed.
        Quests.ActiveQuests["ring"].CheckAutoCompleted(game.Ticks, tap: false, out var isDone, out _);
        Assert.True(isDone);
    }

    [Fact]
    public void A_trigger_count_run_past_32_bits_is_read_back_as_it_was_saved()
    {
        Start("ring");
        game.Game.CallTrigger("bell", int.MaxValue);
        game.Game.CallTrigger("bell", int.MaxValue);

        game.Restart();
        var saved = game.SaveUser()["Quests"]!["QuestContainder"]![0]!["Criteria"]!["TriggerCount"]!;
        // The saved number is what remains, counted down from 5, so two full int counts give 5 -
        // 4294967294 = -4294967289. Zero or less means met. The 2L keeps the expected value itself
        // from overflowing.
        Assert.Equal(5 - 2L * int.MaxValue, (long)saved);
        Assert.True(Quests.ActiveQuests["ring"].IsCriteriaMet());
    }

    [Fact]
    public void The_quests_of_a_replaced_record_stop_following_the_game()
    {
        Start("ring");
        // Holds on to the old entry, which the load below replaces with a new one for the same
        // quest.
        var replaced = Quests.ActiveQuests["ring"];

        game.Do(new InitGameCommand(JsonDecoder.Parse(game.SaveUser().ToString())));
        game.Game.CallTrigger("bell", 5);

        // The five calls meet the new quest only; the old one would be met as well if it still
        // listened.
        Assert.Equal((false, true), (replaced.IsCriteriaMet(), IsMet("ring")));
    }

    [Fact]
    public void A_quest_to_fill_the_chest_follows_that_chest_also_after_re_entering()
    {
        game.Enter();
        game.Give("wood", 2, game.Spawn("chest"));
        Start("store");
        Assert.Equal((2, 5), Progress("store"));

        // With no location entered after the restart, the chest cannot be looked at, so the 2 must
        // come from the saved quest.
        game.Leave();
        game.Restart();
        Assert.Equal((2, 5), Progress("store"));

        game.Enter();
        // The chest is fetched anew from the entered location, and the quest must follow this
        // object: 2 + 3 = 5.
        game.Give("wood", 3, game.Objects("chest")[0]);
        game.Leave();
        Assert.True(IsMet("store"));
    }

    [Fact]
    public void A_loaded_quest_does_not_count_the_chest_of_the_record_before_it()
    {
        game.Enter();
        // Five wood is all that "store" asks for, so the loaded quest would be met at once if it
        // looked into this chest.
        game.Give("wood", 5, game.Spawn("chest"));

        game.Do(
            new InitGameCommand(
                JsonDecoder.Parse("{Nickname: 'x', Quests: {QuestContainder: [{QuestId: 'store', StartAt: 0}]}}")
            )
        );

        Assert.False(IsMet("store"));
    }

    [Fact]
    public void A_parameter_quest_counts_only_what_is_gained_after_it_began()
    {
        // 40 is already above the target of 10; countParametersAnew makes the quest start from
        // zero all the same.
        game.Run(AddToParameter("fame", 40));
        Start("famous");
        game.Run(AddToParameter("fame", 9));

        game.Restart();
        // The starting value must be saved too. If it were lost, the quest would read 49 and be
        // met.
        Assert.Equal(((9, 10), false), (Progress("famous"), IsMet("famous")));

        // Adds one, the tenth point since the quest began.
        game.Run(AddToParameter("fame"));
        Assert.True(IsMet("famous"));
    }

    [Fact]
    public void Quests_on_what_is_carried_and_tracked_follow_the_present_state()
    {
        string[] ids = ["pack", "travelLight", "follow"];
        Start(ids);
        game.Give("wood", 2);
        // In the order of ids: "pack" still lacks its stone, "travelLight" is inverted and so met
        // while no stone is carried, and "follow" is not tracked. One stone flips the first two,
        // and tracking the third flips it.
        Assert.Equal([false, true, false], ids.Select(IsMet));

        game.Give("stone");
        game.Do(new SetTrackedQuestCommand("follow"));
        Assert.Equal([true, false, true], ids.Select(IsMet));
    }

    [Fact]
    public void A_tracked_criterion_that_names_no_quest_is_met_while_nothing_is_tracked()
    {
        Start("follow", "astray");
        Assert.True(IsMet("astray"), "a new record tracks nothing");
        game.Do(new SetTrackedQuestCommand("follow"));
        Assert.False(IsMet("astray"));
        // The untrack button leaves an empty id, which is nothing tracked as much as an absent one.
        game.Do(new SetTrackedQuestCommand(""));
        Assert.True(IsMet("astray"));
    }

    // The limit itself is not enough: 100 ticks do not complete the quest and 101 do. With a tap
    // the shorter delay of 10 applies in the same way.
    [Theory]
    [InlineData(100, false, false)]
    [InlineData(101, false, true)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void A_quest_completes_by_itself_once_its_time_or_its_tap_delay_has_passed(
        int elapsed,
        bool tap,
        bool completes
    )
    {
        // Starting at tick 1000 shows that time is counted from the start of the quest and not
        // from zero.
        game.Skip(1000);
        Start("wait");

        Quests.ActiveQuests["wait"].CheckAutoCompleted(1000 + elapsed, tap, out var isDone, out _);

        Assert.Equal(completes, isDone);
    }

    [Fact]
    public void Polling_every_kind_of_quest_allocates_nothing()
    {
        // Takes every quest in the configuration, so a quest added above is measured here as well.
        Start([.. Globals.Configs.QuestTable.Keys]);
        // The first poll keeps one-time allocations out of the measurement.
        Poll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Poll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Poll()
        {
            // The loop is part of what is measured, so walking the active quests must not allocate
            // either.
            foreach (var entry in Quests.ActiveQuests.Values)
                entry.CheckAutoCompleted(game.Ticks, tap: true, out _, out _);
        }
    }

    [Fact]
    public void An_unknown_or_already_active_quest_is_logged_and_not_started()
    {
        // The second activation of the same id is logged and leaves the first in place.
        Start("deadEnd", "deadEnd");

        // Inverted criteria with none listed let this quest complete at once. Its successor
        // "unwritten" is not configured, which gives the second error and leaves no quest active.
        game.Do(new CompleteQuestCommand("deadEnd"));

        Assert.Empty(Quests.ActiveQuests);
        Assert.Equal(["Multiple quest deadEnd activation", "No quest found with id unwritten"], game.TakeErrors());
    }

    [Fact]
    public void Saved_quests_that_the_configuration_dropped_or_changed_are_dropped_or_start_afresh()
    {
        // "gone" is no longer configured and is dropped with an error. "ring" was saved with
        // another kind of criterion, so its count of 1 is not used: it starts again with 5
        // remaining but keeps its StartAt of 4.
        game.Load(
            """
            {Nickname: 'Tester', Quests: {QuestContainder: [
              {QuestId: 'gone', StartAt: 0},
              {QuestId: 'ring', StartAt: 4, Criteria: {Name: 'questCriteriaObtainedItem', TriggerCount: 1}}]}}
            """
        );

        Assert.Equal(["No quest found with id gone"], game.TakeErrors());
        AssertJson(
            """
            {QuestContainder: [{QuestId: 'ring', StartAt: 4, Criteria: {Name: 'questCriteriaTrigger', TriggerCount: 5}}],
             QuestContainderTrackedQuestId: null, CompletedQuestContainder: []}
            """,
            game.SaveUser()["Quests"]
        );
    }

    [Fact]
    public void A_master_quest_is_counted_by_the_reminder_and_shows_the_rewards_and_text_of_its_view()
    {
        Start("chapter", "ring");
        var chapter = Globals.Configs.QuestTable["chapter"];

        // Two quests are active, but only "chapter" has a master view, so the count is 1.
        Assert.Equal((null, 1), QuestLib.GetQuestReminderInfo());
        // The reward is read from the drop set "prize" that the view names, which holds 4 stone.
        Assert.Equal(4, Assert.Single(chapter.GetRewards()!).Quantity);
        // "ring" has no view, and its description is an empty string, not null.
        Assert.Equal(
            ("Finish the chapter", ""),
            (chapter.GetDescription(), Globals.Configs.QuestTable["ring"].GetDescription())
        );
    }

    // Activates in the order given within a single Do, and passes repeated ids on unchanged.
    private void Start(params string[] questIds) => game.Do(() => Array.ForEach(questIds, Quests.ActivateQuest));

    private bool IsMet(string questId) => Quests.ActiveQuests[questId].IsCriteriaMet();

    // Returns both out values as a pair, current before target, so that a test can compare them at
    // once.
    private (int, int) Progress(string questId)
    {
        QuestLib.GetProgress(Quests.ActiveQuests[questId], out var current, out var target);
        return (current, target);
    }
}
