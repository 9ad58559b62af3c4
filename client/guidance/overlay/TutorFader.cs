namespace Veltrane.Client.Guidance;

/// <summary>Dims everything but the hinted element, and the health bar if the hint says so. One shows at a time.</summary>
public sealed class TutorFader : AbstractFaderElement
{
    private static TutorFader? _shown;

    [Setting]
    internal SceneObject _target = null!;

    [Setting]
    internal SceneObject _hpBar = null!;

    [Setting]
    internal TutorRect _tutorRect = null!;

    private HpBarFaderHole? _pulsing;

    public override bool IsFaderActive() => _shown == this;

    public override void ShowFader()
    {
        if (_shown.IsAlive())
            return;

        _shown = this;
        _target.Active = true;
        UpdateFader();
        _tutorRect.CloseHole();
    }

    public override void HideFader()
    {
        if (_shown == this)
            _shown = null;
        _pulsing.OrNull()?.ResetScale();
        _pulsing = null;
        _target.Active = false;
    }

    public void UpdateFader()
    {
        // The health bar pulses for every hint with a dimmer, also while the dimmer waits to show; only a hint that
        // asks for it lets the bar shine through. Hiding the dimmer stops the pulse.
        var hole = FaderConfig is not null ? HintMarker.Find<HpBarFaderHole>() : null;
        _hpBar.Active = hole is not null && FaderConfig is { ShowHpBar: true };
        if (hole is null)
            return;

        _hpBar.Transform.Position = hole.Transform.Position;
        _hpBar.RectTransform.SizeDelta = hole.RectTransform.Rect.Size;
        hole.Animate();
        _pulsing = hole;
    }
}
