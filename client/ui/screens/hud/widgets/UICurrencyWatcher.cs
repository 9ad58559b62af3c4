/*
 * Writes the amount of the currency named by the key when enabled, and again whenever the player's
 * money reports a change.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows how much the player has of one currency.</summary>
public sealed class UICurrencyWatcher : Component, INotificationListener
{
    [Setting]
    internal string _key = null!;

    [Setting]
    internal Label _text = null!;

    [Setting]
    internal Image _image = null!;

    public void UpdateMoneyCount()
    {
        _text.Text = $"{Services.Game.User.Money.Amount(_key)}";
        // A key that is not in the table leaves the present icon, but the amount is still written.
        if (Globals.Configs.MoneyTable.Find(_key) is { } currency)
            _image.Sprite = ResourcesManager.GetSprite(currency.HudIconIdRef);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationChanged>())
            UpdateMoneyCount();
    }

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(Services.Game.User.Money, this);
        // Changes made while this was disabled were not heard, so the amount is read afresh.
        UpdateMoneyCount();
    }

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);
}
