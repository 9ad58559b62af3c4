namespace Veltrane.Client.Scene;

/// <summary>One attack as it plays out: the swing, the hit and the recovery, with the shield out of the way until the hit is over.</summary>
internal sealed class AttackSequence
{
    private static readonly SwitchShieldCommand SwitchShieldTrueCommand = new(true);
    private static readonly SwitchShieldCommand SwitchShieldFalseCommand = new(false);

    private Tween? _sequence;
    private bool _isShieldAside;

    /// <summary>While set, no other attack begins.</summary>
    public bool IsInProgress { get; set; }

    /// <summary>Whether the blow has yet to land.</summary>
    public bool IsSwinging { get; private set; }

    public void Start(ShootServiceWeaponAnimation timing, Action swing, Action hit)
    {
        Stop();
        IsInProgress = IsSwinging = true;
        _sequence = Tweens
            .Sequence()
            .AppendCallback(() => SetShieldAside(true))
            .AppendCallback(swing)
            .AppendInterval(timing.SwingDuration)
            .AppendCallback(() => IsSwinging = false)
            .AppendCallback(hit)
            .AppendInterval(timing.HitDuration)
            .AppendCallback(() => SetShieldAside(false))
            .AppendInterval(timing.DoneDuration)
            .AppendCallback(() => IsInProgress = false);
    }

    public void Stop()
    {
        _sequence?.Kill();
        IsInProgress = IsSwinging = false;
        SetShieldAside(false);
    }

    private void SetShieldAside(bool isAside)
    {
        if (isAside == _isShieldAside)
            return;
        _isShieldAside = isAside;
        Services.ModelService.ProcessCommand(isAside ? SwitchShieldTrueCommand : SwitchShieldFalseCommand);
    }
}
