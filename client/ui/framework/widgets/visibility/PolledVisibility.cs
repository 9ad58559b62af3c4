namespace Veltrane.Client.UI;

/// <summary>Shows or hides something by a condition that changes seldom, and so is looked at only now and then.</summary>
public abstract class PolledVisibility : Component
{
    public abstract void UpdateVisibility();

    protected static bool PlayerHasEffect(string? effectId) =>
        Services.Game.CurrentUser?.EffectContainer.HasEffect(effectId) == true;

    protected override void Update()
    {
        if (UILib.IsFrame30())
            UpdateVisibility();
    }
}

/// <summary>Shows its targets during cutscenes.</summary>
public sealed class GameObjectVisibilityByCutsceneActive : PolledVisibility
{
    [Setting]
    internal SceneObject[] _targets = [];

    /// <summary>Without it the targets are never shown; it does not turn the condition round.</summary>
    [Setting]
    internal bool _isVisible;

    public override void UpdateVisibility() =>
        _targets.SetActive(_isVisible && Services.CutsceneService.IsCutsceneActive);
}

/// <summary>Shows its target only while the player lacks, or has, an effect.</summary>
public class GameObjectVisibilityByUserEffect : PolledVisibility
{
    [Setting]
    internal string? _effectId;

    [Setting]
    internal SceneObject _targetGameObject = null!;

    [Setting]
    internal bool _hideByEffect = true;

    public override void UpdateVisibility() => _targetGameObject.Active = PlayerHasEffect(_effectId) != _hideByEffect;

    protected override void OnEnable() => UpdateVisibility();
}

/// <summary>Hides a holder while nothing in it is switched on.</summary>
public sealed class GameObjectVisibilityIfNoChild : PolledVisibility
{
    [Setting]
    internal Transform _target = null!;

    public override void UpdateVisibility()
    {
        var hasChild = false;
        foreach (var child in _target.Children)
            hasChild |= child.SceneObject.Active;
        _target.SceneObject.Active = hasChild;
    }
}
