namespace Veltrane.Configs;

/// <summary>A craft that turns ingredients into an item at once.</summary>
public sealed class RecipeConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public int Order { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public ItemWithCountConfig? CraftItem { get; init; }

    /// <summary>"forceMainSlot" equips the made item; anything else puts it in the inventory as usual.</summary>
    public string? CreateAlgorithm { get; init; }

    /// <summary>The ingredients.</summary>
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    /// <summary>The experience level from which the recipe is known.</summary>
    public int MinLevel { get; init; }

    /// <summary>Raised by 1 after every craft.</summary>
    public string? ProgressParameterId { get; init; }
    public ParameterConfig? ProgressParameterIdRef => Resolve(ref field, ProgressParameterId);

    public string? ContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? ContextShopOfferSetIdRef => Resolve(ref field, ContextShopOfferSetId);
}
