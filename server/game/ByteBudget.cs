namespace Veltrane.Server;

/// <summary>The bytes that the large frames of all the game connections may hold at once, of which a part is kept for
/// players in good standing.</summary>
/// <param name="shared">What anyone may take.</param>
/// <param name="reserved">What players in good standing may take beyond it, so that a crowd of others cannot keep them
/// from their own large save or record.</param>
internal sealed class ByteBudget(long shared, long reserved)
{
    private long _taken;

    public long Taken => Interlocked.Read(ref _taken);

    /// <summary>The most that one may take, when nobody else holds any.</summary>
    public long Limit(bool mayUseReserve) => mayUseReserve ? shared + reserved : shared;

    /// <summary>Takes the bytes when they are left, and otherwise nothing.</summary>
    public bool TryTake(long bytes, bool mayUseReserve)
    {
        var limit = Limit(mayUseReserve);
        for (var taken = Taken; taken + bytes <= limit; taken = Taken)
        {
            if (Interlocked.CompareExchange(ref _taken, taken + bytes, taken) == taken)
                return true;
        }
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref _taken, -bytes);
}
