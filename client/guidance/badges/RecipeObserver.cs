using System.Runtime.CompilerServices;

namespace Veltrane.Client.Guidance;

/// <summary>Remembers which recipes the player has opened, and counts the unlocked ones that they have not.</summary>
public sealed class RecipeObserver : AbstractService
{
    public const string ListSettingsKey = "NewRecipeList";
    public const string CountSettingsKey = "NewRecipeCount";

    private readonly IPlayerSettingsStorage _settingsStorage;
    private readonly PerUser<HashSet<string>> _viewedRecipes;
    private readonly PerUser<StrongBox<int>> _newRecipesCount;
    private readonly UserListener _experienceListener;
    private readonly UserListener _recipeSetListener;

    public RecipeObserver(IPlayerSettingsStorage settingsStorage)
    {
        _settingsStorage = settingsStorage ?? throw new ArgumentNullException(nameof(settingsStorage));
        _viewedRecipes = new(LoadViewedRecipes, settingsStorage);
        _newRecipesCount = new(() => new(settingsStorage.GetInt(CountSettingsKey)), settingsStorage);
        _experienceListener = new(OnExperienceNotification, static user => user.ExperienceLevel);
        _recipeSetListener = new(OnExperienceNotification, static user => user.RecipeSet);
    }

    public event Action? NewRecipes;
    public event Action? NewRecipesReset;

    public int NewRecipesCount
    {
        get => _newRecipesCount.Value.Value;
        set
        {
            _newRecipesCount.Value.Value = value;
            _settingsStorage.Set(CountSettingsKey, value);
            if (value == 0)
                NewRecipesReset?.Invoke();
        }
    }

    public override void Reset()
    {
        _viewedRecipes.Forget();
        _experienceListener.Restart();
        _recipeSetListener.Restart();
    }

    public bool IsViewed(string recipeId) => _viewedRecipes.Value.Contains(recipeId);

    public void SetRecipeViewed(RecipeConfig recipe) => SetViewed(recipe.Key.Required());

    public void SetRecipeViewed(FixedFurnitureRecipeConfig recipe) => SetViewed(recipe.Key.Required());

    public void ResetNewRecipesCount() => NewRecipesCount = 0;

    private void SetViewed(string recipeId)
    {
        _viewedRecipes.Value.Add(recipeId);
        _settingsStorage.SetJson(ListSettingsKey, _viewedRecipes.Value);
    }

    private void OnExperienceNotification(INotificationContainer container)
    {
        if (container.Has<NotificationLevelUp>() || container.Has<NotificationChanged>())
            UpdateNewRecipesCount();
    }

    private void UpdateNewRecipesCount()
    {
        IEnumerable<RecipeConfig>? allowed = Services.Game.User.RecipeSet.CurrentRecipeSet?.RecipesList;
        NewRecipesCount = (allowed ?? Globals.Configs.RecipeTable.Values).Count(recipe =>
            recipe.IsDiscovered() && !IsViewed(recipe.Key.Required())
        );
        NewRecipes?.Invoke();
    }

    private HashSet<string> LoadViewedRecipes()
    {
        if (_settingsStorage.GetJson<HashSet<string>>(ListSettingsKey) is { } stored)
            return stored;

        // What the player can already make when we first look is no news.
        HashSet<string> known =
        [
            .. Globals
                .Configs.RecipeTable.Values.Where(recipe => recipe.IsDiscovered())
                .Select(recipe => recipe.Key.Required()),
        ];
        _settingsStorage.SetJson(ListSettingsKey, known);
        return known;
    }
}
