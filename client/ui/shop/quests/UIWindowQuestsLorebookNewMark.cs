/*
 * Shows the mark while the last read page is behind the last available one, for example 3 of 5,
 * and hides it when they are equal. It listens to the player's lorebook from OnEnable until
 * OnDisable.
 */
namespace Veltrane.Client.UI;

/// <summary>Marks the lorebook's tab while a page is unread.</summary>
public sealed class UIWindowQuestsLorebookNewMark : Component, INotificationListener
{
    [Setting]
    internal SceneObject _markObject = null!;

    private static LorebookContainer Book => Services.Game.User.Lorebook;

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationLorebookPageAdded>() || container.Has<NotificationLorebookPageRead>())
            Refresh();
    }

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(Book, this);
        // Catches up with changes made while it wasn't listening.
        Refresh();
    }

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);

    private void Refresh() => _markObject.Active = Book.LastReadPage < Book.LastAvailablePage;
}
