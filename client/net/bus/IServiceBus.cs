namespace Veltrane.Client.Net;

/// <summary>Synchronous publish and subscribe on the main thread, keyed by a message's exact class.</summary>
public interface IServiceBus
{
    void Subscribe(Type messageType, Action<object> subscriber);

    void Subscribe<T>(Action<T> subscriber)
        where T : class;

    void Unsubscribe<T>(Action<T> subscriber)
        where T : class;

    void Unsubscribe(Type messageType, Delegate subscriber);

    /// <summary>Delivers to the handlers of <typeparamref name="T"/>, whatever the message's own class is.</summary>
    void Publish<T>(T message)
        where T : class;

    /// <summary>Delivers to the handlers of the message's own class.</summary>
    void Publish(object message);
}

/// <summary>Lets a test silence a message class at once.</summary>
public interface IUnitTestBus
{
    void UnsubscribeAll(Type type);
}
