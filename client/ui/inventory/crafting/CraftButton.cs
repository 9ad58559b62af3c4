namespace Veltrane.Client.UI;

/// <summary>The button that opens the craft window.</summary>
public sealed class OpenCraftWindow : Component
{
    [Setting]
    internal Button _button = null!;

    protected override void OnCreate() =>
        _button.Clicked += static () => InterfaceController.Instance.OpenWindowWithDefaultSetup<CraftWindowSetup>();
}

/// <summary>The badge with the number of recipes that have come since the craft window was last open.</summary>
public sealed class CraftCounterUI : CounterUI
{
    public void UpdateNewRecipes() => Count = Services.RecipeObserver.NewRecipesCount;

    protected override void OnCreate()
    {
        Services.RecipeObserver.NewRecipes += UpdateNewRecipes;
        Services.RecipeObserver.NewRecipesReset += UpdateNewRecipes;
        UpdateNewRecipes();
    }

    protected override void OnDestroy()
    {
        Services.RecipeObserver.NewRecipes -= UpdateNewRecipes;
        Services.RecipeObserver.NewRecipesReset -= UpdateNewRecipes;
    }
}
