namespace Veltrane.Client.Scene;

/// <summary>The mark on the ground where an attack will land; it goes when its object does.</summary>
public sealed class AttackIndicationMarkerHandler : Component, INotificationListener
{
    /// <summary>
    /// First the attacker, and then what was thrown. One that has already ended, as a shell that lands within the frame
    /// in which it was thrown, or an attacker that fell as it took aim, told its end before the mark was bound to it, so
    /// the mark goes at once.
    /// </summary>
    public ILocationObject? LocationObject
    {
        get;
        set
        {
            field = value;
            if (value is { IsSuspended: true })
                Remove();
        }
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var ended in container.All<LocationObjectSuspendNotification>())
            if (ended.LocationObject.Id == LocationObject?.Identity.Id)
                Remove();
    }

    protected override void OnEnable() => NotificationCenter.AddListener(Game.Instance.CurrentLocation, this);

    protected override void OnDisable() => Remove();

    private void Remove()
    {
        NotificationCenter.RemoveAllListeners(this);
        SceneObject.Destroy();
    }
}
