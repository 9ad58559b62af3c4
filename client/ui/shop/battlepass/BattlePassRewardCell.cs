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
        IReadOnlyList<ItemWithChanceConfig> items = milestone?.ItemDropSetIdRef?.Items ?? [];
        SceneObject.Active = items.Count > 0;
        SetContentToElements(milestone?.IsBig == true, items);
        _locked.Active = isLocked;
        SetRewardGathered(isGathered, items.Count);
    }

    /// <summary>A big reward of one item has the big view; any other fills the small slots.</summary>
    public void SetContentToElements(bool isBig, IReadOnlyList<ItemWithChanceConfig> items)
    {
        if (isBig && items.Count == 1)
        {
            Fill(_bigReward, items[0]);
            _smallRewardsObject.Active = false;
        }
        else
        {
            SetSmallContent(items, isBig ? MaxRewardsBig : MaxRewardsSmall);
        }
    }

    public void SetSmallContent(IReadOnlyList<ItemWithChanceConfig> items, int limit)
    {
        _bigReward.SetVisibility(false);
        _smallRewardsObject.Active = true;
        foreach (var (i, view) in _smallRewards.Index())
            Fill(view, i < limit ? items.ElementAtOrDefault(i) : null);
    }

    /// <summary>One tick for a single item, else one on each small view that has an item.</summary>
    public void SetRewardGathered(bool isGathered, int itemCount)
    {
        _gatheredIcon.Active = isGathered && itemCount == 1;
        foreach (var (i, tick) in _gatheredElements.Index())
            tick.Active = isGathered && itemCount > 1 && i < itemCount;
    }

    private static void Fill(RecipeIngredient view, ItemWithChanceConfig? entry)
    {
        view.SetVisibility(entry is not null);
        if (entry is not null)
            view.SetIngredient(entry.ItemIdRef.Required(), entry.Quantity, showCount: true);
    }
}
