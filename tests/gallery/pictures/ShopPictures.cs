using Veltrane.Configs;
using Veltrane.Model.Progress;

namespace Veltrane.Gallery;

/// <summary>The shop with its popups and loot boxes, the journal, the achievements and the pass.</summary>
internal static class ShopPictures
{
    [Picture]
    public static void Shop(Studio studio)
    {
        var game = studio.Game.StartAtHome(scrip: 240);
        foreach (var category in (string[])["supplies", "gear", "free", "goldOffer", "crates"])
        {
            game.Browse(category);
            studio.Snap(category);
        }

        game.Click("captionLootboxContents");
        studio.Snap("crate-contents");
        game.Click("UIWindowLootboxInfo/OfferButton/captionLootboxOpen");
        game.Run(4.3);
        studio.Snap("reel");
        game.Find<LootboxSummary>(within: 30);
        game.Run(1);
        studio.Snap("finds");
        game.Click("captionSplendid");
        studio.Snap("crate");
        game.Click("CloseWindowButton");
        game.Run(3);
        game.Click("shop.mailbox");
        studio.Snap("mailbox");
    }

    [Picture]
    public static void Offers(Studio studio)
    {
        var game = studio.Game.StartAtHome(scrip: 240);
        var offers = Globals.Configs.ShopOfferTable;
        Show("energyFull", new UISetupPanelOfferEnergy(offers["energy"], offers["energyVideo"], 0));
        game.Arrange("{changeEnergy: {context: 'user', value: -30}}");
        Show("starter", new FullscreenOfferSetup("starter", null, null));
        Show("small", new FullscreenOfferSetup("armour", null, null));
        foreach (var size in (string[])["Tiny", "PrioritizedSmall", "Huge"])
        {
            var view = offers["armour"].GetComponent<ShopOfferViewConfig>().Required();
            view.Rewrite(nameof(view.Size), size);
            Show(size.ToLowerInvariant(), new FullscreenOfferSetup("armour", null, null));
        }

        Show("search", new UISetupPanelSearchItem(Globals.Configs.ItemTable["wire"]));
        Show("parcel", new UISetupPanelShopOfferTrigger("parcel", null));
        Show("videos", new VideoOfferAdsSetup([offers["parcel"], offers["scripVideo"]], isPickingReward: false));
        Show("energy", new UISetupPanelOfferEnergy(offers["energy"], offers["energyVideo"], 0));
        // The death offers come when scrip is short of getting up.
        game.Arrange("{changeMoney: {context: 'user', moneyId: 'SoftCurrency', quantity: -230}}");
        Show("death", new ShopDeathSetup());
        InterfaceController.OpenPanel(new UISetupPanelQuestHint(Globals.Configs.QuestTable["seasonRoads"]));
        game.Run(3.5);
        studio.Snap("quest");
        game.Run(2);
        game.Click("InventoryButton");
        game.Run(2);
        studio.Snap("beside");

        void Show(string name, AbstractWindowSetup setup)
        {
            InterfaceController.OpenPanel(setup);
            game.Step(2);
            studio.Snap(name);
            InterfaceController.CloseAll();
        }
    }

    [Picture]
    public static void QuestPanels(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        game.Run(4);
        studio.Snap("side");

        // The starter game's quests all ask for the side panel: this one is told to ask for the top one.
        var quest = game.Find<QuestDescriptionPanelSide>().QuestEntry.Required().Config.Required();
        var window = quest.GetComponent<QuestComponentWindowConfig>().Required();
        window.Rewrite(nameof(window.ShowMinimized), false);
        window.Rewrite(nameof(window.SubTextId), "quest.gather.about");
        InterfaceController.CloseAll();
        game.Run(3);
        studio.Snap("top");

        window.Rewrite(nameof(window.ShowMinimized), true);
        window.Rewrite(nameof(window.StyleText), "eyetear");
        InterfaceController.OpenWindow(new UISetupWindowAchievements());
        InterfaceController.CloseAll();
        game.Run(4);
        studio.Snap("eyetear");
    }

    /// <summary>Each step of the story as it stands at the side of the HUD, one picture a step.</summary>
    [Picture]
    public static void StepCards(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        game.SkipDialogs();
        var panel = game.Find<QuestDescriptionPanelSide>();
        foreach (var step in Globals.Configs.QuestSetTable["story"].Quests)
        {
            game.JumpToQuest(step);
            game.Run(4);
            // A step that is done where the player stands, as the way home is at home, is never shown.
            if (!game.User.Quests.IsQuestActive(step))
                continue;
            // The cards of the steps jumped over are taken away, so that none stands half in at the edge, or names
            // another step beside this one.
            while (Services.ReminderService2.CurrentReminder is { } earlier)
            {
                Services.ReminderService2.RemoveReminder(earlier);
                game.Run(1);
            }
            game.Until(
                () =>
                    panel.QuestEntry?.QuestId == step
                    && panel._slider.AnchoredPosition.X == 0
                    && !game.Shows("Reminder/Card"),
                within: 10,
                $"the step {step} at the side"
            );
            studio.Snap(step);
        }
    }

    /// <summary>Late in the story with Bram's list tracked: the note at the side, then the journal at the step.</summary>
    [Picture]
    public static void ListTracked(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        foreach (var step in Globals.Configs.QuestSetTable["story"].Quests.TakeWhile(step => step != "lens"))
            game.User.Quests.CompletedQuests.Add(step);
        game.JumpToQuest("lens");
        Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
        InterfaceController.CloseAll();
        game.Run(6);
        studio.Snap("list-note");
        game.Click("QuestsButton");
        game.Run(1.5);
        studio.Snap("journal-at-step");

        // Nothing tracked: the note, and the journal's arrow on the story's track button; then the same after the story.
        Services.ModelService.ProcessCommand(new SetTrackedQuestCommand(""));
        InterfaceController.CloseAll();
        game.Run(6);
        studio.Snap("nothing-note");
        game.Click("QuestsButton");
        game.Run(1.5);
        studio.Snap("journal-untracked");
        InterfaceController.CloseAll();
        game.Arrange("{completeQuest: {context: 'user', questId: 'story'}}");
        game.Run(10);
        studio.Snap("after-story-note");
        game.Click("QuestsButton");
        game.Run(1.5);
        studio.Snap("journal-after-story");
    }

    [Picture]
    public static void Progress(Studio studio)
    {
        var game = studio.Game.StartAtHome(scrip: 400);
        game.Arrange("{addLorebookPage: {context: 'user', lorebookPageId: 'feral'}}");
        game.AddToCounter("pinesFelled", 24);
        game.AddToCounter("rocksMined", 3);
        game.AddToCounter("passPoints", 190);
        game.Click("QuestsButton");
        game.Run(0.5);
        studio.Snap("quests");
        game.Click("captionJournalDaily");
        studio.Snap("daily");
        game.Click("captionJournalLorebook");
        studio.Snap("lorebook");
        game.Click("CloseWindowButton");

        game.Run(5);
        game.Click("AchievementsButton");
        studio.Snap("achievements");
        game.Click("GoldReward/Cap");
        studio.Snap("gold-locked");
        game.Click(game.FindAll("captionUnlock")[^1]);
        studio.Snap("gold-bought");
        InterfaceController.CloseAll();

        game.Click("BattlePassButton");
        game.Click("captionBattlePassTakeAll");
        studio.Snap("pass-paid");
        game.Click("captionSplendid");
        studio.Snap("pass");
        game.Click("captionBattlePassTasks");
        studio.Snap("pass-tasks");
    }
}
