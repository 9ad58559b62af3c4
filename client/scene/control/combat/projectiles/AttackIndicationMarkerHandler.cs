namespace Veltrane.Client.Scene;

/// <summary>The mark on the ground where an attack will land; it goes when its object does.</summary>
public sealed class AttackIndicationMarkerHandler : Component, INotificationListener
{
    /// <summary>First the attacker, and then what was thrown.</summary>
    public ILocationObject? LocationObject { get; set; }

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
