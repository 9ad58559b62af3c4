namespace Veltrane.Configs;

/// <summary>An optional part of a quest: a way to complete by itself, a reward, or a piece of its presentation.</summary>
public abstract class QuestComponentConfig : IConfig;

/// <summary>Completes the quest some ticks after its activation.</summary>
public sealed class QuestComponentAutoCompletionTimeConfig : QuestComponentConfig
{
    public int TimeTicks { get; init; }
}

/// <summary>Completes the quest as soon as its criterion holds.</summary>
public sealed class QuestComponentAutoCompletionCriteriaConfig : QuestComponentConfig;

/// <summary>Completes the quest on a tap, once a delay has passed.</summary>
public sealed class QuestComponentAutoCompletionTapConfig : QuestComponentConfig
{
    public int DelayTicks { get; init; }
}

/// <summary>Completes the quest when a certain interface is open.</summary>
public sealed class QuestComponentAutoCompletionOpenedInterfaceConfig : QuestComponentConfig
{
    public string? InterfaceId { get; init; }
    public InterfaceConfig? InterfaceIdRef => Resolve(ref field, InterfaceId);
}

/// <summary>Completes the quest when no interface is open.</summary>
public sealed class QuestComponentAutoCompletionClosedAllInterfacesConfig : QuestComponentConfig;

/// <summary>Runs a script on completion.</summary>
public sealed class QuestComponentSuccessBonusConfig : QuestComponentConfig
{
    public BonusCommandConfig? BonusCommand { get; init; }
}

/// <summary>Has the client run a bonus on completion.</summary>
public sealed class QuestComponentSuccessClientBonusConfig : QuestComponentConfig
{
    public string? ClientBonusId { get; init; }
    public ClientBonusConfig? ClientBonusIdRef => Resolve(ref field, ClientBonusId);
}

/// <summary>Raises a parameter of the player on completion.</summary>
public sealed class QuestComponentAddParameterConfig : QuestComponentConfig
{
    public string? ParameterId { get; init; }
    public ParameterConfig? ParameterIdRef => Resolve(ref field, ParameterId);

    public int Value { get; init; }
}

/// <summary>Describes the quest on the screen while it is active.</summary>
public sealed class QuestComponentWindowConfig : QuestComponentConfig
{
    public string? TextId { get; init; }
    public LocalizationConfig? TextIdRef => Resolve(ref field, TextId);

    public string? SubTextId { get; init; }
    public LocalizationConfig? SubTextIdRef => Resolve(ref field, SubTextId);

    /// <summary>Hides the text under the description.</summary>
    public bool FollowHintArrow { get; init; }

    /// <summary>Uses the side panel in place of the top one.</summary>
    public bool ShowMinimized { get; init; }

    /// <summary>The side panel's style: "normal" or "eyetear".</summary>
    public string? StyleText { get; init; }
}

/// <summary>Opens a dialog when the quest is first shown.</summary>
public sealed class QuestComponentShowConfirmationConfig : QuestComponentConfig
{
    public string? ConfirmationId { get; init; }
    public ConfirmationConfig? ConfirmationIdRef => Resolve(ref field, ConfirmationId);
}

/// <summary>What the quest's find-target help looks for.</summary>
public sealed class QuestComponentTargetConfig : QuestComponentConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    public string? LocationObjectId { get; init; }
    public LocationObjectConfig? LocationObjectIdRef => Resolve(ref field, LocationObjectId);

    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);
}
