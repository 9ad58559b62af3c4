namespace Veltrane.Configs;

/// <summary>A season of levels with a free and an upgraded line of rewards.</summary>
public sealed class BattlePassConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public string? ExperienceParameterId { get; init; }
    public ParameterConfig? ExperienceParameterIdRef => Resolve(ref field, ExperienceParameterId);

    /// <summary>Level to the experience that reaches it; the last entry reached, in file order, counts.</summary>
    public ConfigMap<int, int> LevelHash { get; init; } = [];

    public string? SilverBattlePassLineId { get; init; }
    public BattlePassLineConfig? SilverBattlePassLineIdRef => Resolve(ref field, SilverBattlePassLineId);

    public string? GoldBattlePassLineId { get; init; }
    public BattlePassLineConfig? GoldBattlePassLineIdRef => Resolve(ref field, GoldBattlePassLineId);

    /// <summary>The offer that upgrades the pass.</summary>
    public string? OfferId { get; init; }
    public ShopOfferConfig? OfferIdRef => Resolve(ref field, OfferId);

    public ConfigList<string> Quests { get; init; } = [];
    public ConfigList<QuestConfig> QuestsList => ResolveAll(ref field, Quests);

    public string? FinishBonusId { get; init; }
    public BonusConfig? FinishBonusIdRef => Resolve(ref field, FinishBonusId);
}
