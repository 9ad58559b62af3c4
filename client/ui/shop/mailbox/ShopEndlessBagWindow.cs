namespace Veltrane.Client.UI;

/// <summary>The shop's mailbox, where what was bought or won waits to be taken.</summary>
public sealed class ShopEndlessBagWindow : Component
{
    [Setting]
    internal RecyclingScroll _infinityScroll = null!;

    [Setting]
    internal UIWindowEndlessBagElement[] _infinityElements = [];

    [Setting]
    internal SceneObject _emptyContent = null!;

    private List<EndlessBagEntry> _content = [];
    private NotificationListener? _listener;

    /// <summary>Scrolls to an item, or without one stays where it is.</summary>
    public void RefreshContent(string? targetItemId = null)
    {
        var position = _infinityScroll.Content.AnchoredPosition;
        _content = [.. Services.Game.User.EndlessBag.Entries];
        _emptyContent.Active = _content.Count == 0;
        _infinityScroll.SetContent(_infinityElements, _content.Count);
        if (string.IsNullOrEmpty(targetItemId))
            _infinityScroll.SetPosition(position);
        else
            _infinityScroll.SetIndex(_content.FindIndex(entry => entry.Item.ItemId == targetItemId));

        // Last, so that the rows in view have had their "new" marks.
        Services.MailObserver.SetViewed();
    }

    protected override void OnCreate() =>
        _infinityScroll.Bind(_infinityElements, (view, row) => view.SetContent(_content[row], row % 2 == 0));

    protected override void OnEnable() =>
        NotificationListener.Resubscribe(ref _listener, Services.Game.User.EndlessBag, OnNotification);

    protected override void OnDisable() => _listener?.StopListen();

    private void OnNotification(INotificationContainer container)
    {
        if (container.Has<NotificationChanged>() || container.Has<NotificationAddItemToEndlessBag>())
            RefreshContent();
    }
}
