namespace Veltrane.Model.Kernel;

/// <summary>News of a change in the model.</summary>
public interface INotification
{
    string Name { get; }
}

/// <summary>The base of the model's notifications, each of which is a plain record with a fixed name.</summary>
public abstract record Notification(string Name) : INotification;

/// <summary>What one sender posted since the last delivery. It is reused afterwards, so keep no reference to it.</summary>
public interface INotificationContainer
{
    IReadOnlyList<INotification> List { get; }

    INotification? First(string name);

    /// <summary>The first notification of a class.</summary>
    T? Find<T>()
        where T : class, INotification;
}

/// <summary>Receives one sender's notifications together, at the end of a command or a tick.</summary>
public interface INotificationListener
{
    void OnNotification(object sender, INotificationContainer container);
}

/// <summary>Receives every notification of every sender at the moment it is posted.</summary>
public interface INotificationObserver
{
    void OnNotification(object sender, INotification notification);
}
