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
}
