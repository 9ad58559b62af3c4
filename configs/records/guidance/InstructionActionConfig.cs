namespace Veltrane.Configs;

/// <summary>Where the search button of an instruction's row leads.</summary>
public abstract class InstructionActionConfig : IConfig;

/// <summary>Opens the shop.</summary>
public sealed class InstructionActionShopConfig : InstructionActionConfig
{
    /// <summary>The shop takes this as the id of the category to open.</summary>
    public string? ShopOfferId { get; init; }
    public ShopOfferConfig? ShopOfferIdRef => Resolve(ref field, ShopOfferId);
}

/// <summary>Opens the craft window at a recipe.</summary>
public sealed class InstructionActionCraftConfig : InstructionActionConfig
{
    public string? RecipeId { get; init; }
    public RecipeConfig? RecipeIdRef => Resolve(ref field, RecipeId);
}
