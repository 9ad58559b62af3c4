namespace Veltrane.Client.Scene;

/// <summary>One attack as it plays out: the swing, the hit and the recovery, with the shield out of the way until the hit is over.</summary>
/// <remarks>
/// It keeps time as a tween does, in the tweens' part of the frame and on the scaled clock, but it is one object that is
/// used again for every attack, since a player in a fight attacks twice a second.
/// </remarks>
internal sealed class AttackSequence
{
    // As a tween has it: frame lengths are floats, and their sum must not fall a hair short of a step's time.
    private const double Slack = 1e-6;

    private static readonly SwitchShieldCommand SwitchShieldTrueCommand = new(true);
    private static readonly SwitchShieldCommand SwitchShieldFalseCommand = new(false);
    private static readonly List<AttackSequence> Playing = [];

    private readonly Action<bool> _switchShield;
    private Action? _swing;
    private Action? _hit;
    private ShootServiceWeaponAnimation? _timing;
    private double _elapsed;
    private Step _next = Step.Over;
    private int _starts;
    private bool _isShieldAside;

    public AttackSequence()
        : this(static isAside =>
            Services.ModelService.ProcessCommand(isAside ? SwitchShieldTrueCommand : SwitchShieldFalseCommand)
        ) { }

    /// <param name="switchShield">Moves the shield aside, or back; by default through the model.</param>
    internal AttackSequence(Action<bool> switchShield) => _switchShield = switchShield;

    static AttackSequence()
    {
        FrameLoop.Add(FramePhase.Tweens, AdvanceAll);
        FrameLoop.OnReset(Playing.Clear);
    }

    private enum Step
    {
        Swing,
        Hit,
        Recover,
        Done,
        Over,
    }

    /// <summary>While set, no other attack begins.</summary>
    public bool IsInProgress { get; set; }

    /// <summary>Whether the blow has yet to land.</summary>
    public bool IsSwinging { get; private set; }

    /// <param name="swing">Called as the attack begins, in the tweens' part of the frame.</param>
    /// <param name="hit">Called when the swing is over.</param>
    public void Start(ShootServiceWeaponAnimation timing, Action swing, Action hit)
    {
        Stop();
        IsInProgress = IsSwinging = true;
        (_timing, _swing, _hit, _elapsed, _next) = (timing, swing, hit, 0, Step.Swing);
        _starts++;
        if (!Playing.Contains(this))
            Playing.Add(this);
    }

    public void Stop()
    {
        _next = Step.Over;
        IsInProgress = IsSwinging = false;
        SetShieldAside(false);
    }

    // One that starts in a step's callback waits for the next frame, as a tween made by a callback does.
    private static void AdvanceAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Advance();
        Playing.RemoveAll(static attack => attack._next == Step.Over);
    }

    private void Advance()
    {
        if (_next == Step.Over || _timing is not { } timing)
            return;
        _elapsed += Time.Delta;
        // A long frame passes through every step that it covers, in order. An attack begun by a step waits.
        var starts = _starts;
        while (_next != Step.Over && starts == _starts && StartOf(_next, timing) <= _elapsed + Slack)
            Take(_next++);
    }

    private static double StartOf(Step step, ShootServiceWeaponAnimation timing) =>
        step switch
        {
            Step.Swing => 0,
            Step.Hit => (double)timing.SwingDuration,
            Step.Recover => (double)timing.SwingDuration + timing.HitDuration,
            _ => (double)timing.SwingDuration + timing.HitDuration + timing.DoneDuration,
        };

    // Each callback is guarded alone, so that one which fails does not keep back the rest.
    private void Take(Step step)
    {
        switch (step)
        {
            case Step.Swing:
                EngineLog.Guard(static attack => attack.SetShieldAside(true), this);
                EngineLog.Guard(_swing);
                break;
            case Step.Hit:
                IsSwinging = false;
                EngineLog.Guard(_hit);
                break;
            case Step.Recover:
                EngineLog.Guard(static attack => attack.SetShieldAside(false), this);
                break;
            case Step.Done:
                IsInProgress = false;
                break;
        }
    }

    private void SetShieldAside(bool isAside)
    {
        if (isAside == _isShieldAside)
            return;
        _isShieldAside = isAside;
        _switchShield(isAside);
    }
}
