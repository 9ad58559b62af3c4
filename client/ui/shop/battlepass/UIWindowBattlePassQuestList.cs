/*
 * Lists the active tasks of the pass and leads to the rewards window. Init builds _content first,
 * because the scroll's count and the empty notice are taken from it, and the scroll then calls
 * ElementEnabled and ElementDisabled for its rows. Nothing here listens for changes, so the list
 * and the reward icon stay as they were when Init ran.
 */
namespace Veltrane.Client.UI;

/// <summary>The tasks of the pass, those nearest to done first.</summary>
public sealed class UIWindowBattlePassQuestList : AbstractWindow<BattlePassQuestsSetup>
{
    [Setting]
    internal BattlePassExperience _experience = null!;

    [Setting]
    internal RecyclingScroll _infinityScroll = null!;

    [Setting]
    internal UIWindowBattlePassQuestEntry[] _infinityElements = [];

    [Setting]
    internal SceneObject _emptyContent = null!;

    [Setting]
    internal UIButton _button = null!;

    /// <summary>Shown while a reward waits.</summary>
    [Setting]
    internal SceneObject _buttonIcon = null!;

    private List<QuestEntry> _content = [];

    public void SetupExperience() => _experience.Refresh();

    public void SetupScroll() => _infinityScroll.SetContent(_infinityElements, _content.Count);

    public void SetupEmptyContent() => _emptyContent.Active = _content.Count == 0;

    /// <summary>
    /// The first index is the row among the views, dataIndex the task's place in _content.
    /// </summary>
    public void ElementEnabled(int index, int dataIndex)
    {
        _infinityElements[index].SetContent(_content[dataIndex]);
        _infinityElements[index].SceneObject.Active = true;
    }

    public void ElementDisabled(int index) => _infinityElements[index].SceneObject.Active = false;

    protected override void OnCreate()
    {
        _infinityScroll.OnElementEnabled += ElementEnabled;
        _infinityScroll.OnElementDisabled += ElementDisabled;
        _button.SetContent(() =>
        {
            Close();
            InterfaceController.OpenWindow(new UISetupWindowBattlepassRewards());
        });
    }

    protected override bool Init(BattlePassQuestsSetup setup)
    {
        // A task at 9 of 10 has a share of 0.9 and comes before one at 40 of 100 with 0.4; a
        // target of 0 counts as a share of 0.
        _content = [.. BattlePassTask.Active.OrderByDescending(task => task.Share).Select(task => task.Entry)];
        SetupExperience();
        SetupScroll();
        SetupEmptyContent();
        _buttonIcon.Active = BattlePassLib.HasAnyEligibleRewards();
        return true;
    }
}
