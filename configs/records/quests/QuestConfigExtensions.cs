using System.Reflection;

namespace Veltrane.Configs;

/// <summary>Looks into a quest's components and view.</summary>
public static class QuestConfigExtensions
{
    /// <summary>The last component of a kind, or null.</summary>
    public static T? GetComponent<T>(this QuestConfig quest)
        where T : QuestComponentConfig => quest.Components.First<T>();

    // The properties of the last kind of view asked about; the quest panel asks for several in a row.
    private static (string? ViewName, PropertyInfo[] Properties) _viewFields = (null, []);

    /// <summary>A property of the quest's view by name; null without a view, such a property or a value.</summary>
    /// <exception cref="InvalidCastException">The value is not a <typeparamref name="T"/>.</exception>
    public static T? GetPropertyValue<T>(this QuestConfig quest, string name)
        where T : class
    {
        foreach (var property in quest.GetConfigFields())
        {
            if (property.Name == name)
                return (T?)property.GetValue(quest.View);
        }

        return null;
    }

    /// <summary>The public properties of the quest's view, read again only for a view of another kind; none without a view.</summary>
    public static PropertyInfo[] GetConfigFields(this QuestConfig quest)
    {
        if (quest.View is not { } view)
            return [];
        if (_viewFields.ViewName is null || _viewFields.ViewName != view.ConfigName)
            _viewFields = (view.ConfigName, view.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance));
        return _viewFields.Properties;
    }

    /// <summary>Forgets the cached properties, so that the next view asked about is read afresh.</summary>
    public static void InvalidateCache() => _viewFields = (null, []);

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
