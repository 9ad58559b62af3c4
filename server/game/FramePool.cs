using System.Buffers;
using System.Collections.Concurrent;
using System.Numerics;

namespace Veltrane.Server;

/// <summary>The buffers that frames are received into and answers encoded into, kept for the next frame once one has
/// been handled or written, so that a busy server reuses its large buffers rather than leaving them to the collector.</summary>
/// <remarks>
/// A buffer comes back holding an earlier frame's bytes, of this connection or another, so every use is bounded by the
/// length of its own frame. What is kept is bounded too, by the budgets that the frames in use share.
/// </remarks>
internal sealed class FramePool(long maxKeptBytes)
{
    /// <summary>Smaller buffers are so cheap to make that they are not kept.</summary>
    private const int SmallestKeptBytes = 4 << 10;

    private readonly ConcurrentStack<byte[]>[] _free =
    [
        .. Enumerable.Range(0, 32).Select(_ => new ConcurrentStack<byte[]>()),
    ];
    private long _keptBytes;

    /// <summary>What the buffers waiting to be rented again hold.</summary>
    public long KeptBytes => Interlocked.Read(ref _keptBytes);

    /// <summary>The length of the buffer that <see cref="Rent"/> gives for that many bytes.</summary>
    public static int LengthOf(int length) =>
        length <= SmallestKeptBytes
            ? length
            : (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)length), Array.MaxLength);

    /// <summary>A buffer of <see cref="LengthOf"/> that many bytes, whose contents are whatever an earlier frame left
    /// there.</summary>
    public byte[] Rent(int length)
    {
        if (length <= SmallestKeptBytes)
            return new byte[length];

        var size = LengthOf(length);
        if (_free[BitOperations.Log2((uint)size)].TryPop(out var buffer))
        {
            Interlocked.Add(ref _keptBytes, -buffer.Length);
            return buffer;
        }
        return GC.AllocateUninitializedArray<byte>(size);
    }

    /// <summary>Takes back a buffer that nothing refers to any more; it is kept when there is room.</summary>
    public void Return(byte[] buffer)
    {
        if (buffer.Length <= SmallestKeptBytes || !BitOperations.IsPow2(buffer.Length))
            return;
        if (Interlocked.Add(ref _keptBytes, buffer.Length) > maxKeptBytes)
        {
            Interlocked.Add(ref _keptBytes, -buffer.Length);
            return;
        }
        _free[BitOperations.Log2((uint)buffer.Length)].Push(buffer);
    }

    /// <summary>An encoding's output, in buffers of this pool: what it holds when done is the caller's to return.</summary>
    public sealed class Writer(FramePool pool, int firstBytes) : IBufferWriter<byte>
    {
        public byte[] Buffer { get; private set; } = pool.Rent(firstBytes);

        public int Length { get; private set; }

        public void Advance(int count) => Length += count;

        public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint).AsMemory(Length);

        public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).AsSpan(Length);

        private byte[] Room(int sizeHint)
        {
            var needed = (long)Length + Math.Max(sizeHint, 1);
            if (needed <= Buffer.Length)
                return Buffer;

            var larger = pool.Rent((int)Math.Min(Math.Max(needed, 2L * Buffer.Length), Array.MaxLength));
            Buffer.AsSpan(0, Length).CopyTo(larger);
            pool.Return(Buffer);
            return Buffer = larger;
        }
    }
}
