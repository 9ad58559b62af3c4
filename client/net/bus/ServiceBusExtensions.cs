/*
 * Scans the exported types of the assembly that holds ServiceBus and passes each match to the bus
 * as a run-time type. To undo a batch, give BatchUnsubscribe a predicate that accepts the same
 * types and an equal delegate.
 */
namespace Veltrane.Client.Net;

/// <summary>Subscribes one handler to every public class of the client that a predicate accepts.</summary>
public static class ServiceBusExtensions
{
    public static void BatchSubscribe(this IServiceBus bus, Predicate<Type> predicate, Action<object> subscriber) =>
        ExecuteActionOverTypes(type => bus.Subscribe(type, subscriber), predicate);

    public static void BatchUnsubscribe(this IServiceBus bus, Predicate<Type> predicate, Action<object> subscriber) =>
        ExecuteActionOverTypes(type => bus.Unsubscribe(type, subscriber), predicate);

    private static void ExecuteActionOverTypes(Action<Type> action, Predicate<Type> predicate) =>
        Array.ForEach(Array.FindAll(typeof(ServiceBus).Assembly.GetExportedTypes(), predicate), action);
}
