/*
 * Delivers each message synchronously to the handlers stored for one class. Subscribe and
 * Unsubscribe only fill two pending tables, which Commit merges into the live one, and
 * PublishInternal then walks the live set. A handler may publish again; that nested call delivers
 * from the live sets without committing. Handlers are stored as plain delegates, so each publish
 * also passes a routine that casts them back. Nothing here is synchronised, so calls belong on one
 * thread.
 */
namespace Veltrane.Client.Net;

/// <summary>The client's one message hub.</summary>
/// <remarks>
/// Subscriptions change only when the outermost publish starts or ends. Handlers may therefore subscribe and
/// unsubscribe freely while the bus walks the live sets without copying them.
/// </remarks>
public sealed class ServiceBus : IServiceBus, IUnitTestBus
{
    private static readonly ILog Log = LogManager.GetLogger("Bus.ServiceBus");

    /// <summary>
    /// Delegates compare by target and method, so subscribing the same method of the same object
    /// twice still gives one call.
    /// </summary>
    private readonly Dictionary<Type, HashSet<Delegate>> _subscribers = [];
    private readonly Dictionary<Type, HashSet<Delegate>> _subscribersToAdd = [];
    private readonly Dictionary<Type, HashSet<Delegate>> _subscribersToRemove = [];
    /// <summary>
    /// Gives Publish(object), which learns the class only at run time, a routine that can cast that
    /// class's handlers.
    /// </summary>
    private readonly Dictionary<Type, Action<Delegate, object>> _untypedPublishActions = [];
    /// <summary>
    /// The depth of nested publishes; 1 is the outermost.
    /// </summary>
    private int _locker;

    public void Subscribe(Type messageType, Action<object> subscriber)
    {
        SubscribeInternal(messageType, subscriber);
        // Must not replace a typed routine: Call<object> cannot cast an Action<T> for a narrower
        // T, whereas Call<T> can call both kinds.
        _untypedPublishActions.TryAdd(messageType, Call<object>);
    }

    public void Subscribe<T>(Action<T> subscriber)
        where T : class
    {
        SubscribeInternal(typeof(T), subscriber);

        // This routine also serves the untyped handlers: an Action<object> is an Action<T>.
        _untypedPublishActions[typeof(T)] = Call<T>;
    }

    public void Unsubscribe<T>(Action<T> subscriber)
        where T : class => Unsubscribe(typeof(T), subscriber);

    public void Unsubscribe(Type messageType, Delegate subscriber) =>
        SetOf(_subscribersToRemove, messageType).Add(subscriber);

    /// <summary>
    /// Acts on the live table at once; subscriptions still pending are kept and join at the next
    /// commit.
    /// </summary>
    public void UnsubscribeAll(Type type) => _subscribers.Remove(type);

    public void Publish<T>(T message)
        where T : class => PublishInternal(typeof(T), message, Call<T>);

    public void Publish(object message)
    {
        // A class that was never subscribed to has no routine, and its message is dropped here.
        if (_untypedPublishActions.TryGetValue(message.GetType(), out var call))
            PublishInternal(message.GetType(), message, call);
    }

    private static void Call<T>(Delegate handler, object message) => ((Action<T>)handler)((T)message);

    private static HashSet<Delegate> SetOf(Dictionary<Type, HashSet<Delegate>> sets, Type type) =>
        sets.TryGetValue(type, out var set) ? set : sets[type] = [];

    private void SubscribeInternal(Type messageType, Delegate handler)
    {
        SetOf(_subscribersToAdd, messageType).Add(handler);
        // Removals are committed after additions, so a pending one would undo this subscription.
        // Unsubscribing and then subscribing again within one handler thus ends as subscribed.
        _subscribersToRemove.GetValueOrDefault(messageType)?.Remove(handler);
    }

    private void PublishInternal(Type messageType, object message, Action<Delegate, object> call)
    {
        // Commits before delivery, so handlers added since the last publish receive this message.
        if (++_locker == 1)
            Commit();

        if (_subscribers.TryGetValue(messageType, out var handlers))
        {
            foreach (var handler in handlers)
            {
                // Inside the loop, so that one failing handler neither stops the others nor skips
                // the decrement of the depth below.
                try
                {
                    call(handler, message);
                }
                catch (Exception failure)
                {
                    Log.Error(failure, "Service bus publish exception");
                }
            }
        }

        if (--_locker == 0)
            Commit();
    }

    private void Commit()
    {
        CommitSubscribe();
        CommitUnsubscribe();
    }

    private void CommitSubscribe()
    {
        foreach (var (type, added) in _subscribersToAdd)
            SetOf(_subscribers, type).UnionWith(added);
        _subscribersToAdd.Clear();
    }

    /// <summary>A set that this empties stays, as an empty set.</summary>
    private void CommitUnsubscribe()
    {
        foreach (var (type, removed) in _subscribersToRemove)
            _subscribers.GetValueOrDefault(type)?.ExceptWith(removed);
        _subscribersToRemove.Clear();
    }
}
