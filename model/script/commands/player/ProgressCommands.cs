namespace Veltrane.Model.Script.Commands;

/// <summary>Starts a battle pass afresh, in place of the present one and its quests. The pass experience is kept.</summary>
public sealed class BattlePassActivateCommand() : ScriptAction("battlePassId:battlePass")
{
    protected override void Run(ScriptCall call)
    {
        var (pass, user) = (Find(Tables.BattlePassTable, call.Text("battlePassId"), "battle pass with id"), call.User);
        BattlePassLib.CancelQuests(user.BattlePass?.Config);
        user.BattlePass = new BattlePassContainer(pass.Key.Required());
        foreach (var questId in pass.Quests)
            user.Quests.ActivateQuest(questId);
        NotificationCenter.AddNotification(user, new NotificationBattlePassActivated(pass.Key.Required()));
    }
}

/// <summary>Opens the gold line of the active battle pass.</summary>
public sealed class BattlePassUpgradeCommand : ScriptAction
{
    protected override void Run(ScriptCall call)
    {
        if (call.Subject is not User user)
            return;
        var pass = user.BattlePass ?? throw new ScriptException("Battle pass is not active");
        if (pass.IsUpgraded)
            throw new ScriptException("Battle pass is already upgraded");
        pass.Upgrade();
        NotificationCenter.AddNotification(user, new NotificationBattlePassUpgraded());
    }
}

/// <summary>Sends the player a letter, which its bonus fills through "targetInventory"; answers whether one was sent.</summary>
public sealed class AddLetterCommand() : ScriptCondition("letterId:letter")
{
    protected override bool Test(ScriptCall call)
    {
        var id = call.Text("letterId");
        if (Tables.LetterTable.Find(id) is not { } config || call.Subject is not User user)
            return false;
        var bonus = config.BonusIdRef ?? throw Failure($"letter [{id}] names no bonus");
        var letter = new Letter(config);
        using (var filling = call.Config.Duplicate())
        {
            filling.AddContext(ScriptContext.TargetInventory, (letter.Body as ItemLetter)?.RewardBag);
            filling.TokenProcessor.Execute(bonus.Command, filling);
        }
        user.Inbox.Add(letter);
        return true;
    }
}

/// <summary>Forgets the levels and the taken rewards of an achievement.</summary>
public sealed class ResetAchievementCommand() : ScriptAction("achievementId:achievement")
{
    protected override void Run(ScriptCall call) => call.User.Achievements.ResetAchievement(call.Key("achievementId"));
}

/// <summary>As <see cref="ResetAchievementCommand"/>, for the current player whatever the subject; it has no script name.</summary>
public sealed class ResetAchievement() : ScriptAction("achievementId:achievement")
{
    protected override void Run(ScriptCall call) => Game.User.Achievements.ResetAchievement(call.Key("achievementId"));
}
