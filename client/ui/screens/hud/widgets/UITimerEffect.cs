namespace Veltrane.Client.UI;

/// <summary>Counts down one of the player's effects, and switches its own object off when that is over.</summary>
public sealed class UITimerEffect : Component
{
    [Setting]
    internal string _effectId = null!;

    public void UpdateTimer()
    {
        // An effect whose time is up is removed only on the place's next tick, and none comes between entering a place
        // and its first frames: until then it counts as gone, so that no time below zero is shown.
        if (Services.Game.User.EffectContainer.GetEffect(_effectId) is { } effect && !IsOver(effect))
            Require<UITimer>().SetContents(HudTexts.CountdownTo(effect.ExpireAt));
        else
            SceneObject.Active = false;
    }

    private static bool IsOver(Effect effect) => effect.ExpireAt > 0 && Services.Game.Ticks >= effect.ExpireAt;

    protected override void OnEnable() => UpdateTimer();

    protected override void Update()
    {
        if (UILib.IsFrame30())
            UpdateTimer();
    }
}
