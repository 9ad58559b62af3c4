using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Veltrane.Server;

/// <summary>Keeps the HTTP port's connections under a cap. A newcomer pushes out the oldest one that is not being
/// answered, so that a crowd of idle sockets costs the server neither its memory nor its descriptors; while all are
/// being answered, the newcomer is turned away.</summary>
/// <remarks>
/// A connection counts as being answered from the moment its request has arrived whole until its answer has been
/// written: one that sends its request slowly, or waits between requests, keeps no one else out.
/// </remarks>
internal sealed class HttpConnections(int maxConnections)
{
    private readonly Lock _gate = new();

    /// <summary>The open connections, oldest first.</summary>
    private readonly LinkedList<Slot> _open = [];

    /// <summary>Runs the connection to its end, making room for it first.</summary>
    public async Task ServeAsync(ConnectionContext newcomer, ConnectionDelegate next)
    {
        var slot = new Slot(newcomer);
        LinkedListNode<Slot>? node;
        Slot? pushedOut = null;
        lock (_gate)
        {
            if (_open.Count >= maxConnections)
            {
                pushedOut = _open.FirstOrDefault(open => open.Answering == 0);
                if (pushedOut is not null)
                    _open.Remove(pushedOut);
            }
            node = _open.Count < maxConnections ? _open.AddLast(slot) : null;
        }
        pushedOut?.Connection.Abort();
        if (node is null)
        {
            newcomer.Abort();
            return;
        }

        newcomer.Items[typeof(Slot)] = slot;
        try
        {
            await next(newcomer);
        }
        finally
        {
            lock (_gate)
            {
                if (node.List is not null)
                    _open.Remove(node);
            }
        }
    }

    /// <summary>Marks the request's connection as being answered until the result is disposed.</summary>
    public static IDisposable Answering(HttpContext http) =>
        http.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(Slot), out var found) is true
        && found is Slot slot
            ? slot.Begin()
            : NoSlot.Instance;

    private sealed class Slot(ConnectionContext connection) : IDisposable
    {
        private int _answering;

        public ConnectionContext Connection => connection;

        /// <summary>How many requests of the connection are being answered.</summary>
        public int Answering => Volatile.Read(ref _answering);

        public Slot Begin()
        {
            Interlocked.Increment(ref _answering);
            return this;
        }

        public void Dispose() => Interlocked.Decrement(ref _answering);
    }

    private sealed class NoSlot : IDisposable
    {
        public static readonly NoSlot Instance = new();

        public void Dispose() { }
    }
}
