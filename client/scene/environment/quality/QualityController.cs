namespace Veltrane.Client.Scene;

/// <summary>Switches whole categories of content between their variants; it has nothing to do with the graphics level.</summary>
public sealed class QualityController : DroskSingleton<QualityController>
{
    private readonly Dictionary<EObjectCategory, QualityCategory> _categories = [];

    public IReadOnlyCollection<EObjectCategory> CurrentCategories => _categories.Keys;

    public static int LoadValue(EObjectCategory category) =>
        ServicesFacade.IsInitialized && Services.Game.CurrentUser is not null
            ? PlayerSettingsManager.GetQualityCategoryIndex(category)
            : 0;

    public QualityCategory? GetCategory(EObjectCategory category, bool createNew = false) =>
        createNew ? Ensure(category) : _categories.GetValueOrDefault(category);

    public void Register(EObjectCategory category, IQualitySwitcher switcher) => Ensure(category).Add(switcher);

    public void Unregister(EObjectCategory category, IQualitySwitcher switcher) => Ensure(category).Remove(switcher);

    public void Switch(EObjectCategory category, int index)
    {
        if (GetCategory(category) is not { } known)
            return;
        known.SwitchTo(index);
        // As it was asked for, not as it was clamped: another scene may have more variants.
        PlayerSettingsManager.SetQualityCategoryIndex(category, index);
    }

    public int CountForCategory(EObjectCategory category) => GetCategory(category)?.MaxCount ?? 0;

    /// <summary>The count, and so one more than the last index.</summary>
    public int MaxIndexForCategory(EObjectCategory category) => CountForCategory(category);

    public int CurrentIndexForCategory(EObjectCategory category) =>
        GetCategory(category)?.Current ?? LoadValue(category);

    public string CurrentNamesForCategory(EObjectCategory category) => GetCategory(category)?.CollectNames() ?? "";

    private QualityCategory Ensure(EObjectCategory category) =>
        GetCategory(category) ?? (_categories[category] = new(LoadValue(category)));
}
