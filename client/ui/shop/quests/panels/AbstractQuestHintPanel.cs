namespace Veltrane.Client.UI;

/// <summary>News of a quest that fades by itself, and leads to a window if it is clicked first.</summary>
public abstract class AbstractQuestHintPanel<T> : AbstractFadePanel<T>, IPointerClickHandler
    where T : AbstractSetup
{
    protected abstract AbstractWindowSetup Destination { get; }

    public void OnPointerClick(PointerEvent pointer)
    {
        InterfaceController.CloseAll();
        CloseUnwantedScreens();
        InterfaceController.OpenWindow(Destination);
    }

    protected override bool Init(T setup)
    {
        SetVisibility(true);
        FadeOut(withDelay: true);
        return true;
    }
}

/// <summary>Shows what a quest has paid, and leads to the mailbox that it is in.</summary>
public sealed class UIPanelQuestHint : AbstractQuestHintPanel<UISetupPanelQuestHint>
{
    [Setting]
    internal RewardStrip _rewards = null!;

    protected override AbstractWindowSetup Destination =>
        new UISetupWindowShop(Globals.Configs.ShopConstants.MailBoxCategoryId);

    public void SetReward(ItemDropSetConfig? dropSet) => _rewards.Show(dropSet?.Items);

    protected override bool Init(UISetupPanelQuestHint setup)
    {
        // Even without a drop set: the popup is kept and shown again, and must not keep the last quest's rewards.
        SetReward(setup.Config.View?.ItemDropSetIdRef);
        return base.Init(setup);
    }
}

/// <summary>Says that a daily task is done, and leads to where its reward is taken.</summary>
public sealed class UIPanelQuestHintMini : AbstractQuestHintPanel<UISetupPanelQuestHintMini>
{
    protected override AbstractWindowSetup Destination => new UISetupWindowQuests(UISetupWindowQuests.DailyCategory);
}
