namespace Veltrane.Client.Guidance;

/// <summary>Dims everything but the hinted element, and the health bar if the hint says so. One shows at a time.</summary>
public sealed class TutorFader : AbstractFaderElement
{
    /// <summary>Whether any pointer's dimmer is shown.</summary>
    private static bool _isFaderActive;

    [Setting]
    internal SceneObject _target = null!;

    [Setting]
    internal SceneObject _hpBar = null!;

    [Setting]
    internal TutorRect _tutorRect = null!;

    private readonly LazyObject<HpBarFaderHole> _hpBarHole = new(HintMarker.Find<HpBarFaderHole>);
    private bool _isHpBarActive;

    public override bool IsFaderActive() => _target.Active;

    public override void ShowFader()
    {
        if (_isFaderActive)
            return;

        _isFaderActive = true;
        _target.Active = true;
        UpdateFader();
        _tutorRect.CloseHole();
    }

    public override void HideFader()
    {
        // Only the dimmer that is shown gives up its turn: were a waiting one to, it or another would show beside it.
        if (IsFaderActive())
            _isFaderActive = false;
        if (_isHpBarActive)
        {
            _hpBarHole.Value.OrNull()?.ResetScale();
            _isHpBarActive = false;
        }
        _target.Active = false;
    }

    public void UpdateFader()
    {
        // The health bar pulses for every hint with a dimmer, also while the dimmer waits to show; only a hint that
        // asks for it lets the bar shine through.
        if (FaderConfig is not { } config)
            return;

        _hpBar.Active = config.ShowHpBar;
        _hpBarHole.CheckAlive();
        if (_hpBarHole.Value is not { } hole)
            return;

        _hpBar.Transform.Position = hole.Transform.Position;
        hole.Animate();
        _isHpBarActive = true;
    }
}
