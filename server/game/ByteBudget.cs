namespace Veltrane.Server;

/// <summary>The bytes that the frames being received on all the game connections may hold at once, beyond what each
/// holds of its own.</summary>
internal sealed class ByteBudget(long capacity)
{
    private long _taken;

    public long Taken => Interlocked.Read(ref _taken);

    /// <summary>Takes the bytes when they are left, and otherwise nothing.</summary>
    public bool TryTake(long bytes)
    {
        for (var taken = Taken; taken + bytes <= capacity; taken = Taken)
        {
            if (Interlocked.CompareExchange(ref _taken, taken + bytes, taken) == taken)
                return true;
        }
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref _taken, -bytes);
}
