namespace Veltrane.Client.UI;

/// <summary>Counts down one of the player's effects, and switches its own object off when that is over.</summary>
public sealed class UITimerEffect : Component
{
    [Setting]
    internal string _effectId = null!;

    public void UpdateTimer()
    {
        if (Services.Game.User.EffectContainer.GetEffect(_effectId) is { } effect)
            Require<UITimer>().SetContents(HudTexts.CountdownTo(effect.ExpireAt));
        else
            SceneObject.Active = false;
    }

    protected override void OnEnable() => UpdateTimer();

    protected override void Update()
    {
        if (UILib.IsFrame30())
            UpdateTimer();
    }
}
