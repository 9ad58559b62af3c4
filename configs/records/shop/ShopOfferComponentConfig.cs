namespace Veltrane.Configs;

/// <summary>A piece of an offer's presentation.</summary>
public abstract class ShopOfferComponentConfig : IConfig;

/// <summary>Replaces the offer's order when a context set picks by "Order".</summary>
public sealed class ShopOfferCustomOrderConfig : ShopOfferComponentConfig
{
    public int Value { get; init; }
}

/// <summary>Shows how many purchases are left.</summary>
public sealed class ShopOfferLimitViewConfig : ShopOfferComponentConfig
{
    /// <summary>Counts the purchases made.</summary>
    public string? LimitParameterId { get; init; }
    public ParameterConfig? LimitParameterIdRef => Resolve(ref field, LimitParameterId);

    public int Value { get; init; }
}

/// <summary>Shows a label with the offer's profit.</summary>
public sealed class ShopOfferProfitViewConfig : ShopOfferComponentConfig
{
    public int Value { get; init; }
}

/// <summary>Has a popup trigger show the offer in the small panel.</summary>
public sealed class ShopOfferTriggerViewConfig : ShopOfferComponentConfig
{
    public string? BackgroundResourceId { get; init; }
    public ResourceConfig? BackgroundResourceIdRef => Resolve(ref field, BackgroundResourceId);
}

/// <summary>A coloured ribbon across the card.</summary>
public sealed class ShopOfferStripeConfig : ShopOfferComponentConfig
{
    public string? ColorId { get; init; }
    public ColorConfig? ColorIdRef => Resolve(ref field, ColorId);

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);
}

/// <summary>Shows a timer's remaining time on the card.</summary>
public sealed class ShopOfferTimerViewConfig : ShopOfferComponentConfig
{
    public string? TimerId { get; init; }
    public TimerConfig? TimerIdRef => Resolve(ref field, TimerId);
}

/// <summary>Shows an amount in place of the item list and the description.</summary>
public sealed class ShopOfferGoldViewConfig : ShopOfferComponentConfig
{
    public int GoldCount { get; init; }
    public int StrikethroughGoldCount { get; init; }
}
