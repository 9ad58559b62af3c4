namespace Veltrane.Server.Tests;

/// <summary>The order in which the lobby's waiting work takes its turns.</summary>
public sealed class TurnsTests
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(1);

    private readonly Turns _turns = new();
    private readonly List<string> _order = [];

    [Fact]
    public async Task A_run_of_first_turns_counts_only_while_the_turn_is_never_free()
    {
        // An earlier busy moment, with the turn free again after it, leaves nothing owed to the others.
        await Queue(held: "earlier", "a", "b");
        _order.Clear();

        await Queue(held: "holder", "1", "2", "3", "4", "5", "-other");

        Assert.Equal(["holder", "1", "2", "3", "4", "-other", "5"], _order);
    }

    /// <summary>Holds the turn from another thread while the rest ask for theirs, then lets them all go;
    /// a name that starts with "-" waits behind the players in good standing.</summary>
    private async Task Queue(string held, params string[] names)
    {
        using var entered = new ManualResetEventSlim();
        using var proceed = new ManualResetEventSlim();
        var holder = Task.Run(() =>
            _turns.RunAsync(
                isFirst: false,
                () =>
                {
                    entered.Set();
                    proceed.Wait(Long);
                    return Take(held);
                }
            )
        );
        Assert.True(entered.Wait(Long));
        var waiting = names.Select(name => _turns.RunAsync(!name.StartsWith('-'), () => Take(name))).ToList();
        Assert.Equal(names.Length, _turns.Waiting);
        proceed.Set();
        await holder;
        await Task.WhenAll(waiting).WaitAsync(Long);
        Assert.Equal(0, _turns.Waiting);
    }

    private bool Take(string name)
    {
        _order.Add(name);
        return true;
    }
}
