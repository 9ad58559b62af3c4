namespace Veltrane.Client.Guidance;

/// <summary>A hint about an item that the player holds.</summary>
public abstract class ItemHint(
    HintAction action,
    ItemConfig item,
    FaderConfig? faderConfig,
    IReadOnlyDictionary<string, string>? uiTexts
) : Hint(action, faderConfig, uiTexts: uiTexts)
{
    public ItemConfig Item => item;

    public override string ToString() => $"{base.ToString()}, Item: {item.Key}";

    protected override bool IsAboutTheSame(IHint other) => other is ItemHint hint && hint.Item.Key == item.Key;
}

/// <summary>Put an item on, or take it in hand.</summary>
public sealed class EquipHint(ItemConfig item, FaderConfig? faderConfig, IReadOnlyDictionary<string, string>? uiTexts)
    : ItemHint(HintAction.Equip, item, faderConfig, uiTexts);

/// <summary>Eat, drink or apply an item.</summary>
public sealed class UseHint(ItemConfig item, FaderConfig? faderConfig, IReadOnlyDictionary<string, string>? uiTexts)
    : ItemHint(HintAction.Use, item, faderConfig, uiTexts);

/// <summary>Craft a recipe.</summary>
public sealed class CraftHint(RecipeConfig recipe, FaderConfig? faderConfig) : Hint(HintAction.Craft, faderConfig)
{
    public RecipeConfig Recipe => recipe;

    public override string ToString() => $"{base.ToString()}, Recipe: {recipe.Key}";

    protected override bool IsAboutTheSame(IHint other) => other is CraftHint hint && hint.Recipe.Key == recipe.Key;
}

/// <summary>Build a floor, a wall or a piece of furniture.</summary>
public sealed class BuildHint(FurnitureRecipeConfig recipe, FaderConfig? faderConfig)
    : Hint(HintAction.Build, faderConfig)
{
    public FurnitureRecipeConfig Recipe => recipe;

    public override string ToString() => $"{base.ToString()}, Recipe: {recipe.Key}";

    protected override bool IsAboutTheSame(IHint other) => other is BuildHint hint && hint.Recipe.Key == recipe.Key;
}

/// <summary>Travel to a place on the world map, and enter it.</summary>
public sealed class MapMovementHint(MapSlotConfig slotConfig, FaderConfig? faderConfig, bool hintUiClose)
    : Hint(HintAction.MapMovement, faderConfig, hintUiClose)
{
    public MapSlotConfig SlotConfig => slotConfig;

    public override string ToString() => $"SlotConfig: {slotConfig.Key}, {base.ToString()}";

    protected override bool IsAboutTheSame(IHint other) =>
        other is MapMovementHint hint && hint.SlotConfig.Key == slotConfig.Key;
}

/// <summary>Open the journal and track a quest.</summary>
public sealed class OpenQuestsHint(string? questId) : Hint(HintAction.OpenQuests, null)
{
    public string? QuestId => questId;

    protected override bool IsAboutTheSame(IHint other) => other is OpenQuestsHint hint && hint.QuestId == questId;
}

/// <summary>Look at the health bar.</summary>
public sealed class HpBarHint(FaderConfig? faderConfig) : Hint(HintAction.PointHpBar, faderConfig);

/// <summary>Get out of the transport.</summary>
public sealed class TransportExitHint(FaderConfig? faderConfig) : Hint(HintAction.TransportExit, faderConfig);
