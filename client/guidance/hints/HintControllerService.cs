/*
 * Clears the active hint and derives it again on each UpdateService call once the primary loader
 * is done. ActivatePriorityHint compares the priority of the quest from GetHintQuests with that of
 * the object from GetHintLocationObject; a winning quest has its hint bonus executed, a winning
 * object becomes an interact hint. While a load is in progress the hint stays null.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Derives the active hint anew in every frame, from a quest's script or from a marked object.</summary>
public sealed class HintControllerService(StatusService status, HintService hintService) : AbstractService
{
    /// <summary>
    /// Lower than a marked object's value, which must exceed 0, and than a quest priority of 0, so
    /// such a find wins when the other search is empty.
    /// </summary>
    private const int NothingFound = -1;

    private readonly HintService _hintService = hintService ?? throw new ArgumentNullException(nameof(hintService));

    /// <summary>The quest whose hint is due: one that insists, else the tracked one or the best step of it.</summary>
    public static QuestConfig? GetHintedQuest(QuestContainer quests)
    {
        QuestConfig? best = null;
        foreach (var quest in quests.ActiveQuests.Values)
            best = Better(best, quest.Config);
        // Rank puts insisting quests first, so if the best one does not insist, no active quest
        // with a hint does.
        if (best is { IgnoreUserTrackedQuest: true })
            return best;

        var tracked = Globals.Configs.QuestTable.Find(quests.TrackedQuestId);
        QuestConfig? bestStep = null;
        if (tracked?.Criteria is QuestCriteriaQuestSetConfig { QuestSetIdRef: { } set })
        {
            foreach (var step in set.QuestsList)
                if (quests.IsQuestActive(step.Key))
                    bestStep = Better(bestStep, step);
        }
        // Passing null as the best drops a tracked quest that has no hint bonus.
        return bestStep ?? Better(null, tracked);
    }

    public override void UpdateService()
    {
        if (!status.PrimaryLoaderDone)
            return;

        _hintService.ActiveHint = null;
        _hintService.ActiveSceneHints.Clear();
        if (!LoaderManager.IsLoading)
            ActivatePriorityHint();
    }

    private static QuestConfig? Better(QuestConfig? best, QuestConfig? rival)
    {
        if (rival?.HintBonusIdRef is null)
            return best;
        // The flag is compared before the priority, so (true, 1) beats (false, 50); on equal ranks
        // the earlier quest stays.
        return best is null || Rank(rival).CompareTo(Rank(best)) > 0 ? rival : best;

        static (bool, int) Rank(QuestConfig quest) => (quest.IgnoreUserTrackedQuest, quest.Priority);
    }

    private static (ILocationObject? Marked, int Priority) GetHintLocationObject()
    {
        (ILocationObject? Marked, int Priority) best = (null, NothingFound);
        if (
            Services.Game.CurrentLocation is not { } location
            || Globals.Configs.ClientConstants.ActiveHintMarkerSkillId is not { Length: > 0 } skillId
        )
            return best;

        foreach (var candidate in location.LocationObjects)
            if (candidate.Skills.Get(skillId) is > 0 and var value && value > best.Priority)
                best = (candidate, value);
        return best;
    }

    private static (QuestConfig? Quest, int Priority) GetHintQuests() =>
        Services.Game.CurrentUser is { } user && GetHintedQuest(user.Quests) is { } quest
            ? (quest, quest.Priority)
            : (null, NothingFound);

    private void ActivatePriorityHint()
    {
        var (quest, questPriority) = GetHintQuests();
        // With a quest at 3 and an object at 5 the object wins. Its hint carries the template
        // alone, so LeadsTo accepts other objects of that template too.
        var (marked, objectPriority) = GetHintLocationObject();

        // A tie gives no hint at all.
        if (questPriority > objectPriority && quest?.HintBonusIdRef is { } bonus)
            ClientProcessor.Instance.Execute(bonus);
        else if (objectPriority > questPriority && marked is not null)
            _hintService.ActiveHint = new InteractHint(new([marked.TemplateIdRef]));
    }
}
