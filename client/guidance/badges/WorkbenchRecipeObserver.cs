namespace Veltrane.Client.Guidance;

/// <summary>Remembers which workbench recipes the player has opened.</summary>
public sealed class WorkbenchRecipeObserver
{
    public const string ListSettingsKey = "NewWorkbenchRecipeList";

    private readonly IPlayerSettingsStorage _settingsStorage;
    private readonly PerUser<HashSet<string>> _viewedRecipes;

    public WorkbenchRecipeObserver(IPlayerSettingsStorage settingsStorage)
    {
        _settingsStorage = settingsStorage ?? throw new ArgumentNullException(nameof(settingsStorage));
        _viewedRecipes = new(() => settingsStorage.GetJson<HashSet<string>>(ListSettingsKey) ?? [], settingsStorage);
    }

    public bool IsViewed(string recipeId) => _viewedRecipes.Value.Contains(recipeId);

    public void SetRecipeViewed(WorkbenchRecipeConfig recipe)
    {
        _viewedRecipes.Value.Add(recipe.Key.Required());
        _settingsStorage.SetJson(ListSettingsKey, _viewedRecipes.Value);
    }

    /// <summary>Forgets them in memory only.</summary>
    public void Clear() => _viewedRecipes.Value.Clear();
}
