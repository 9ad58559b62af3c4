namespace Veltrane.Client.UI;

/// <summary>A badge with the number of letters that the player has not seen.</summary>
public sealed class MailCounterUI : CounterUI
{
    protected override void OnCreate() => Services.MailObserver.NewLettersCountChanged += Refresh;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDestroy() => Services.MailObserver.NewLettersCountChanged -= Refresh;

    private void Refresh() => Count = Services.MailObserver.NewLettersCount;
}
