namespace Veltrane.Client.UI;

/// <summary>A popup whose trigger may have a bonus for its closing, which runs once however it is closed.</summary>
public abstract class AbstractOfferPopup<T> : AbstractWindow<T>
    where T : AbstractSetup
{
    protected BonusConfig? CloseBonus { get; set; }

    public override void Final()
    {
        base.Final();
        if (CloseBonus is not { } bonus)
            return;

        CloseBonus = null;
        Processor.Instance.Execute(bonus);
    }
}
