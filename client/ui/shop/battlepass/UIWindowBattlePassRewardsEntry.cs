/*
 * Draws one level's number, its reached mark and its two reward cells. SetContent just stores the
 * level and its configs; RefreshContent does the drawing and can be repeated when the pass
 * changes, as long as there is a pass.
 */
namespace Veltrane.Client.UI;

/// <summary>One level of the pass, with its silver reward and its gold one.</summary>
public sealed class UIWindowBattlePassRewardsEntry : Component
{
    [Setting]
    internal Label _levelCaption = null!;

    [Setting]
    internal SceneObject? _reachedMark;

    [Setting]
    internal BattlePassRewardCell _silver = null!;

    [Setting]
    internal BattlePassRewardCell _gold = null!;

    private int _level;
    private BattlePassMilestoneConfig? _silverConfig;
    private BattlePassMilestoneConfig? _goldConfig;

    public void SetContent(int level, BattlePassMilestoneConfig silverConfig, BattlePassMilestoneConfig goldConfig) =>
        (_level, _silverConfig, _goldConfig) = (level, silverConfig, goldConfig);

    public void RefreshContent()
    {
        var pass = Services.Game.User.BattlePass.Required();
        // The level just reached counts as open: at level 5 the entry for 5 is unlocked and the
        // one for 6 is locked.
        var isLocked = BattlePassLib.GetCurrentLevel() < _level;
        _levelCaption.Text = $"{_level}";
        _reachedMark?.Active = !isLocked;
        _silver.Show(_silverConfig, isLocked, pass.IsRewardGathered(_level, isGold: false));
        _gold.Show(
            _goldConfig,
            isLocked || !pass.IsUpgraded,
            pass.IsUpgraded && pass.IsRewardGathered(_level, isGold: true)
        );
    }
}
