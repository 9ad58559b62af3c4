namespace Veltrane.Configs;

/// <summary>Looks into a quest's components and view.</summary>
public static class QuestConfigExtensions
{
    /// <summary>The last component of a kind, or null.</summary>
    public static T? GetComponent<T>(this QuestConfig quest)
        where T : QuestComponentConfig => quest.Components.First<T>();

    /// <summary>A property of the quest's view by name; null without a view, such a property or a value.</summary>
    /// <exception cref="InvalidCastException">The value is not a <typeparamref name="T"/>.</exception>
    public static T? GetPropertyValue<T>(this QuestConfig quest, string name)
        where T : class => (T?)quest.View?.GetType().GetProperty(name)?.GetValue(quest.View);

    public static bool IsAutoCompletedByCriteria(this QuestConfig quest) =>
        quest.GetComponent<QuestComponentAutoCompletionCriteriaConfig>() is not null;

    /// <summary>The localized description of the quest's view; empty without one.</summary>
    public static string GetDescription(this QuestConfig quest) => quest.View?.LocalizationIdRef?.Value ?? "";

    /// <summary>The rewards shown for a master quest; null for any other.</summary>
    public static IReadOnlyList<ItemWithChanceConfig>? GetRewards(this QuestConfig quest) =>
        (quest.View as QuestSideMasterViewConfig)?.ItemDropSetIdRef?.Items;

    /// <summary>The icon of a side quest or a master quest; null for any other.</summary>
    public static ResourceConfig? GetQuestIcon(this QuestConfig quest) =>
        quest.View is QuestSideViewConfig or QuestSideMasterViewConfig ? quest.View.ResourceIdRef : null;

    public static string ToStringPresentation(this QuestConfig quest) => $"Key: {quest.Key}, Title: {quest.Title}";

    public static string ToStringPresentation(this QuestCriteriaItemSetConfig criteria) =>
        $"ConfigName: {criteria.ConfigName}, ItemSet: {criteria.ItemSetId}";
}
