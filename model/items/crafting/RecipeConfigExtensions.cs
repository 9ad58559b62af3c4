namespace Veltrane.Model.Items;

/// <summary>Tells whether the player knows a recipe yet.</summary>
public static class RecipeConfigExtensions
{
    public static bool IsDiscovered(this RecipeConfig recipe) =>
        Game.Instance.User.ExperienceLevel.Level >= recipe.MinLevel;
}
