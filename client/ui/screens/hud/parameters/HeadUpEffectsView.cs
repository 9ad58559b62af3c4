namespace Veltrane.Client.UI;

/// <summary>A sign that is shown while the player is under an effect.</summary>
public sealed class HeadUpEffectsView : ControlBase
{
    [Setting]
    internal string _effectId = null!;

    [Setting]
    internal SceneObject _target = null!;

    private bool _hasEffect;

    public override void UpdateParameters() => _hasEffect = Services.Game.User.EffectContainer.HasEffect(_effectId);

    public override void UpdateView() => _target.Active = _hasEffect;
}
