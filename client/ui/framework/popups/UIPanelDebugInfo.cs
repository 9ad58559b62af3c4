namespace Veltrane.Client.UI;

/// <summary>The small print beside a loading error: what failed, and how the probes of the network come out.</summary>
public sealed class UIPanelDebugInfo : AbstractSetupable<DebugInfoSetup>
{
    [Setting]
    internal Label _text = null!;

    private int _pendingProbes;

    protected override bool Init(DebugInfoSetup setup)
    {
        Show(setup);
        return true;
    }

    protected override void Update()
    {
        if (_pendingProbes > 0 && Setup is DebugInfoSetup setup && CountPending(setup) != _pendingProbes)
            Show(setup);
    }

    private static int CountPending(DebugInfoSetup setup) =>
        setup.HttpCheckers.Count(probe => probe.HttpChecker?.Check().IsCompleted == false);

    private void Show(DebugInfoSetup setup) =>
        (_pendingProbes, _text.Text) = (CountPending(setup), DebugInfoSetup.StringRepresentation(setup));
}
