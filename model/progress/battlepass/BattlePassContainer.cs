namespace Veltrane.Model.Progress;

/// <summary>The running battle pass: whether its gold line is open, and which rewards are taken.</summary>
public sealed class BattlePassContainer(string battlePassId) : IEncodable
{
    private readonly List<int> _gatheredRewardsSilver = [];
    private readonly List<int> _gatheredRewardsGold = [];

    /// <summary>Null for a saved pass that the configuration no longer has.</summary>
    public BattlePassConfig? Config { get; set; } = Globals.Configs.BattlePassTable.Find(battlePassId);

    /// <summary>The record, for callers that cannot go on without it.</summary>
    public BattlePassConfig RequiredConfig =>
        Config ?? throw new InvalidOperationException($"No BattlePassConfig [{battlePassId}] found");

    public bool IsUpgraded { get; set; }

    /// <summary>Reads a pass; null when the record names none.</summary>
    public static BattlePassContainer? CreateFromDecoder(IDecoder decoder)
    {
        if (decoder.DecodeStringOrNull("BattlePassId") is not { } id)
            return null;

        var pass = new BattlePassContainer(id);
        decoder.DecodeList("GatheredRewardsSilver", pass._gatheredRewardsSilver);
        decoder.DecodeList("GatheredRewardsGold", pass._gatheredRewardsGold);
        pass.IsUpgraded = decoder.DecodeBool("IsUpgraded");
        return pass;
    }

    public void Upgrade() => IsUpgraded = true;

    public void MarkRewardGathered(int level, bool isGold)
    {
        if (!Line(isGold).Contains(level))
            Line(isGold).Add(level);
    }

    /// <summary>Also true of a level that has nothing to take.</summary>
    public bool IsRewardGathered(int level, bool isGold) => WaitingReward(level, isGold) is null;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("GatheredRewardsGold", _gatheredRewardsGold);
        encoder.Encode("GatheredRewardsSilver", _gatheredRewardsSilver);
        encoder.Encode("BattlePassId", battlePassId);
        encoder.Encode("IsUpgraded", IsUpgraded);
    }

    /// <summary>The reward of a level on a line, unless it is taken or empty.</summary>
    internal ItemDropSetConfig? WaitingReward(int level, bool isGold)
    {
        if (Line(isGold).Contains(level))
            return null;

        var line = isGold ? RequiredConfig.GoldBattlePassLineIdRef : RequiredConfig.SilverBattlePassLineIdRef;
        if (line is null)
            return null;

        foreach (var milestone in line.Milestones)
        {
            if (milestone.Level == level)
                return milestone.ItemDropSetIdRef is { Items.Count: > 0 } reward ? reward : null;
        }

        return null;
    }

    private List<int> Line(bool isGold) => isGold ? _gatheredRewardsGold : _gatheredRewardsSilver;
}
