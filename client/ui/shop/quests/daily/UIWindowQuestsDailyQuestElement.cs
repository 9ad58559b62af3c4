/*
 * Draws one daily task and picks which of its controls the player sees. SetContent must run first,
 * since it stores the quest config that QuestId, the progress and the buttons all read. Afterwards
 * UpdateProgress and UpdateControlPart can be called alone to refresh just their part. The two
 * buttons are wired once in OnCreate and send commands to the model service, and nothing here
 * changes the quest itself.
 */
namespace Veltrane.Client.UI;

/// <summary>One of the day's tasks, which can be swapped for another until it is done.</summary>
public sealed class UIWindowQuestsDailyQuestElement : Component
{
    [Setting]
    internal Image _questIcon = null!;

    [Setting]
    internal Label _questDescription = null!;

    [Setting]
    internal ProgressView _progress = null!;

    [Setting]
    internal RewardStrip _rewards = null!;

    [Setting]
    internal UIButton _buttonWhereToFind = null!;

    [Setting]
    internal UIButton _buttonTakeReward = null!;

    [Setting]
    internal UIButton _buttonReroll = null!;

    [Setting]
    internal OfferPriceTag _rerollCost = null!;

    [Setting]
    internal SceneObject _rewardIsGet = null!;

    private QuestConfig? _questConfig;

    public enum Button
    {
        InactiveTakeReward,
        Reroll,
        TakeReward,
        RewardTaken,
    }

    public string QuestId => _questConfig.Required().Key.Required();

    public string? QuestType => _questConfig?.View?.ConfigName;

    /// <summary>
    /// Null when there is no daily set, no currency id or an amount of 0. UpdateControlPart then
    /// offers no reroll, and Reroll does nothing.
    /// </summary>
    private static PriceConfig? RerollPrice =>
        DailyQuests.Set?.RerollPrice is { MoneyId.Length: > 0, Amount: not 0 } price ? price : null;

    public void SetContent(QuestConfig quest)
    {
        _questConfig = quest;
        _questIcon.Sprite = ResourcesManager.GetSprite(quest.View?.ResourceIdRef);
        _questDescription.Text = quest.GetDescription();
        _rewards.Show(quest.View?.ItemDropSetIdRef?.Items);
        // A quest that is no longer active counts as finished here, because the page keeps paid
        // tasks in its list.
        _buttonWhereToFind.OfferSearch(
            quest,
            KnownQuests.IsReady(quest.Key) || !KnownQuests.Container.IsQuestActive(quest.Key)
        );
        UpdateProgress();
        UpdateControlPart();
    }

    public void UpdateProgress() => _progress.ShowQuest(QuestId);

    public void UpdateControlPart()
    {
        _rerollCost.Show(RerollPrice);
        // The order matters: an inactive quest is settled first, and a ready one offers its reward
        // before any reroll. An unfinished task with a reroll amount of 50 gets Reroll, but with 0
        // it gets the disabled take button.
        ActivateButton(
            !KnownQuests.Container.IsQuestActive(QuestId) ? Button.RewardTaken
            : KnownQuests.IsReady(QuestId) ? Button.TakeReward
            : RerollPrice is not null ? Button.Reroll
            : Button.InactiveTakeReward
        );
    }

    public void ActivateButton(Button button)
    {
        _buttonTakeReward.SetVisibility(button is Button.InactiveTakeReward or Button.TakeReward);
        _buttonTakeReward.SetAvailable(button != Button.InactiveTakeReward);
        _buttonReroll.SetVisibility(button == Button.Reroll);
        _rewardIsGet.Active = button == Button.RewardTaken;
    }

    protected override void OnCreate()
    {
        // QuestId is read at the click, so the single handler stays right when SetContent gives
        // this element another quest.
        _buttonTakeReward.SetContent(() => Services.ModelService.ProcessCommand(new CompleteQuestCommand(QuestId)));
        _buttonReroll.SetContent(Reroll);
    }

    private void Reroll()
    {
        // The price is read again at the click. When the low-money check returns true it has
        // opened the bank window, and the command is not sent.
        if (
            RerollPrice is { } price
            && !ShopOfferClientLib.TryOpenBankWindowOnLowMoney(
                price.MoneyId,
                price.Amount,
                closeTop: InterfaceController.WindowsCount > 0
            )
        )
            Services.ModelService.ProcessCommand(
                new RerollDailyQuestCommand(QuestId, QuestRollContainer.DailyPosition, byMoney: true)
            );
    }
}
