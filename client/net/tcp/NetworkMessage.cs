/*
 * Encodes and decodes length-prefixed frames on a stream. NetworkSocket uses Read and Write for
 * whole frames, while SocketConnectionManager calls only the length helpers and moves the payload
 * itself. No state is kept, so a stream must be positioned at a frame's start for each read.
 */
using System.Buffers.Binary;

namespace Veltrane.Client.Net;

/// <summary>The frame: a little-endian 32-bit length, then that many bytes.</summary>
public static class NetworkMessage
{
    public const int HeaderSize = 4;
    public const int MaxPayloadSize = 64 << 20;

    private const int SplitSize = 8192;
    private const int SpleepMS = 10;

    /// <summary>Reads one frame's payload. A stream that ends inside it is waited on until somebody closes it.</summary>
    public static byte[] Read(Stream stream)
    {
        var payload = new byte[ReadLength(stream)];
        for (var offset = 0; offset < payload.Length; )
        {
            offset += stream.Read(payload, offset, payload.Length - offset);
            if (offset < payload.Length)
                Thread.Sleep(SpleepMS);
        }
        return payload;
    }

    public static void Write(Stream stream, byte[] payload)
    {
        WriteLength(stream, payload.Length);
        // A 20,000-byte payload goes out as 8192, 8192 and 3616 bytes with two pauses between; an
        // empty one sends just its header.
        for (var offset = 0; offset < payload.Length; offset += SplitSize)
        {
            if (offset > 0)
                Thread.Sleep(SpleepMS);
            stream.Write(payload, offset, Math.Min(SplitSize, payload.Length - offset));
        }
    }

    internal static int ReadLength(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        if (stream.Read(header) < HeaderSize)
            throw new IOException("Can't read header");

        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        // Checked before callers allocate the buffer, so a length of -1 or above 67,108,864 throws
        // instead.
        return length is >= 0 and <= MaxPayloadSize
            ? length
            : throw new IOException($"A frame cannot be {length} bytes long");
    }

    internal static void WriteLength(Stream stream, int length)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header, length);
        stream.Write(header);
    }
}
