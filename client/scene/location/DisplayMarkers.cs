namespace Veltrane.Client.Scene;

/// <summary>Marks an object that shows the game's ticks.</summary>
public sealed class GameTicksWatcher : Component;

/// <summary>Marks the display of a crop's growth.</summary>
public sealed class GardenCornProgress : Component;

/// <summary>Marks the display of what a recipe makes.</summary>
public sealed class RecipeResult : Component;
