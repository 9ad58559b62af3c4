namespace Veltrane.Client.UI;

/// <summary>Shows over an object how long an effect on it will last, in the largest unit alone.</summary>
public sealed class EffectTimer : EffectVisualizer
{
    [Setting]
    internal Label _timer = null!;

    private long _expireAt;

    public override void Init(Effect effect) => _expireAt = effect.ExpireAt;

    protected override void Update()
    {
        if (!UILib.IsFrame30())
            return;

        _timer.SceneObject.Active = _expireAt >= Services.Game.Ticks;
        if (_timer.SceneObject.Active)
            _timer.Text = LocalizationLib.LocalizeTime(HudTexts.CountdownTo(_expireAt), 1, false, true);
    }
}
