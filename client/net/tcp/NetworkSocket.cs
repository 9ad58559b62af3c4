using System.Net.Sockets;

namespace Veltrane.Client.Net;

/// <summary>A TCP connection with a thread that reads its frames and a thread that offers turns to write.</summary>
public sealed class NetworkSocket
{
    private const int SleepMS = 10;

    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);
    private static readonly ILog Log = LogManager.GetLogger<NetworkSocket>();

    private Link? _link;

    /// <summary>Raised by the write thread at every turn.</summary>
    public event Action? ReadyToWrite;

    /// <summary>Raised by the read thread with each frame's payload.</summary>
    public event Action<byte[]>? Read;

    /// <summary>Blocks until the connection is made, or throws.</summary>
    public void Connect(string host, int port)
    {
        Disconnect();
        var client = new TcpClient(host, port) { NoDelay = true };
        var link = new Link(client, client.GetStream());
        link.WriteThread = new(() => Loop(link, "Write", () => ReadyToWrite?.Invoke())) { IsBackground = true };
        link.ReadThread = new(() => Loop(link, "Read", () => ReadFrame(link))) { IsBackground = true };
        Volatile.Write(ref _link, link);
        link.WriteThread.Start();
        link.ReadThread.Start();
    }

    public bool Connected() => Volatile.Read(ref _link) is { IsOpen: true };

    /// <summary>Writes one frame on the calling thread. Callers take turns by a lock of their own.</summary>
    public void Write(byte[] data)
    {
        var link = Volatile.Read(ref _link) ?? throw new IOException("Disconnected");
        try
        {
            NetworkMessage.Write(link.Stream, data);
        }
        catch (Exception failure) when (Thread.CurrentThread != link.WriteThread && link == Volatile.Read(ref _link))
        {
            Log.Error(failure, "Disconnecting");
            Stop(link);
            throw;
        }
    }

    public void Disconnect()
    {
        if (Volatile.Read(ref _link) is { } link)
            Stop(link);
    }

    private void Stop(Link link)
    {
        if (Interlocked.CompareExchange(ref _link, null, link) != link)
        {
            Log.Error("Disconnect loop call");
            return;
        }

        // Closing the socket ends a blocked read or write, which is all that can hold either thread.
        link.HasEnded = true;
        link.Stream.Dispose();
        link.Client.Dispose();
        if (!(link.WriteThread.Join(StopTimeout) & link.ReadThread.Join(StopTimeout)))
            Log.Error(new TimeoutException(), "Stopping thread");
    }

    private void ReadFrame(Link link)
    {
        var socket = link.Stream.Socket;
        if (socket.Available > NetworkMessage.HeaderSize)
            Read?.Invoke(NetworkMessage.Read(link.Stream));
        else if (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0)
            link.HasEnded = true; // Readable yet empty: the server has hung up.
    }

    private static void Loop(Link link, string name, Action turn)
    {
        Log.Info($"{name} loop start");
        try
        {
            while (link.IsOpen)
            {
                turn();
                if (link.IsOpen)
                    Thread.Sleep(SleepMS);
            }
            Log.Info($"{name} loop exit");
        }
        catch (Exception) when (link.HasEnded)
        {
            Log.Info($"{name} thread aborted");
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
        link.HasEnded = true;
    }

    /// <summary>Everything of one connection, so that a thread of an old one can never touch its successor.</summary>
    private sealed class Link(TcpClient client, NetworkStream stream)
    {
        public volatile bool HasEnded;

        public TcpClient Client => client;
        public NetworkStream Stream => stream;
        public Thread WriteThread { get; set; } = null!;
        public Thread ReadThread { get; set; } = null!;
        public bool IsOpen => !HasEnded && stream.Socket.Connected;
    }
}
