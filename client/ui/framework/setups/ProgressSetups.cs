namespace Veltrane.Client.UI;

/// <summary>Opens the journal.</summary>
public sealed class UISetupWindowQuests(string? targetCategory = null, string? targetQuestId = null)
    : AbstractWindowSetup
{
    public const string DailyCategory = "Daily";
    public const string SideCategory = "Side";
    public const string LorebookCategory = "Lorebook";

    public string? TargetCategory => targetCategory;
    public string? TargetQuestId => targetQuestId;

    public override string GetInterfaceId() => "questWindow";
}

/// <summary>Shows the quest being followed.</summary>
public sealed class QuestDescriptionSetup(QuestEntry quest) : AbstractWindowSetup
{
    public QuestEntry Quest => quest;
}

/// <summary>Announces a finished quest with its rewards.</summary>
public sealed class UISetupPanelQuestHint(QuestConfig config) : AbstractWindowSetup
{
    public QuestConfig Config => config;
}

/// <summary>Announces a finished quest in one line.</summary>
public sealed class UISetupPanelQuestHintMini(QuestConfig config) : AbstractWindowSetup
{
    public QuestConfig Config => config;
}

/// <summary>Announces a new level.</summary>
public sealed class UISetupPanelHintLevelUp(int level) : AbstractWindowSetup
{
    public int Level => level;
}

/// <summary>Shows what a level has brought.</summary>
public sealed class UIPanelSetupLevelUp : AbstractWindowSetup
{
    public int Level { get; set; }
}

/// <summary>Opens the achievements.</summary>
public sealed class UISetupWindowAchievements : AbstractWindowSetup;

/// <summary>Opens the tasks of the pass.</summary>
public sealed class BattlePassQuestsSetup : AbstractWindowSetup;

/// <summary>Opens the rewards of the pass.</summary>
public sealed class UISetupWindowBattlepassRewards : AbstractWindowSetup;

/// <summary>Shows the items that the player has been given.</summary>
public sealed class WindowSetupItemsRewards(IReadOnlyList<Item> items) : AbstractWindowSetup
{
    public IReadOnlyList<Item> Items => items;
}
