namespace Veltrane.Client.UI;

/// <summary>What one line of the pass gives at one level.</summary>
public sealed class BattlePassRewardCell : Component
{
    public const int MaxRewardsSmall = 2;
    public const int MaxRewardsBig = 4;

    [Setting]
    internal RecipeIngredient _bigReward = null!;

    [Setting]
    internal SceneObject _smallRewardsObject = null!;

    [Setting]
    internal RecipeIngredient[] _smallRewards = [];

    /// <summary>The tick of a reward that is a single item.</summary>
    [Setting]
    internal SceneObject _gatheredIcon = null!;

    /// <summary>The ticks of the small views, for a reward of several.</summary>
    [Setting]
    internal SceneObject[] _gatheredElements = [];

    [Setting]
    internal SceneObject _locked = null!;

    public void Show(BattlePassMilestoneConfig? milestone, bool isLocked, bool isGathered)
    {
        var items = milestone?.ItemDropSetIdRef?.Items ?? [];
        SceneObject.Active = items.Count > 0;

        var isOneBig = milestone?.IsBig == true && items.Count == 1;
        Fill(_bigReward, isOneBig ? items[0] : null);
        _smallRewardsObject.Active = !isOneBig;
        var limit = milestone?.IsBig == true ? MaxRewardsBig : MaxRewardsSmall;
        foreach (var (i, view) in _smallRewards.Index())
            Fill(view, i < limit ? items.ElementAtOrDefault(i) : null);

        _locked.Active = isLocked;
        _gatheredIcon.Active = isGathered && items.Count == 1;
        foreach (var (i, tick) in _gatheredElements.Index())
            tick.Active = isGathered && items.Count > 1 && i < items.Count;
    }

    private static void Fill(RecipeIngredient view, ItemWithChanceConfig? entry)
    {
        view.SetVisibility(entry is not null);
        if (entry is not null)
            view.SetIngredient(entry.ItemIdRef.Required(), entry.Quantity, showCount: true);
    }
}
