namespace Veltrane.Client.UI;

/// <summary>The small print beside a loading error: what failed, and how the probes of the network come out.</summary>
public sealed class UIPanelDebugInfo : AbstractSetupable<DebugInfoSetup>
{
    [Setting]
    internal Label _text = null!;

    private DebugInfoSetup? _setup;

    // Raised on whatever thread a probe ends on; the panel looks at it in its own frames.
    private int _syncCounter;
    private int _sync;

    protected override bool Init(DebugInfoSetup setup)
    {
        _setup = setup;
        foreach (var entry in setup.HttpCheckers)
            entry
                .HttpChecker?.Check()
                .ContinueWith(
                    _ => Interlocked.Increment(ref _syncCounter),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                );
        Show();
        return true;
    }

    protected override void Update()
    {
        var counter = Volatile.Read(ref _syncCounter);
        if (counter == _sync)
            return;

        _sync = counter;
        Show();
    }

    private void Show() => _text.Text = _setup is null ? "" : DebugInfoSetup.StringRepresentation(_setup);
}
