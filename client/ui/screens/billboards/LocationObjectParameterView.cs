/*
 * Shows one object's name and health, and fades as a whole when told to. Init binds the object and
 * fills the texts at once; afterwards Update polls the health and touches the labels and bars only
 * when the current or maximum value differs from _shown. SetVisible works independently of that,
 * through the canvas and the fade group.
 */
namespace Veltrane.Client.UI;

/// <summary>An object's name over its health bar, from which what is lost drains slowly.</summary>
public sealed class LocationObjectParameterView : UIBase
{
    [Setting]
    internal CanvasGroup _fadeGroup = null!;

    [Setting]
    internal float _animationTime = 0.5f;

    [Setting]
    internal Label _healthText = null!;

    /// <summary>The object's id, for a developer's eyes; hidden in play.</summary>
    [Setting]
    internal Label _locationObjectId = null!;

    [Setting]
    internal Label? _name;

    [Setting]
    internal Image _healthFilling = null!;

    [Setting]
    internal Image? _healthDecayingFilling;

    /// <summary>The seconds of the draining.</summary>
    [Setting]
    internal float _time = 5;

    private ILocationObject? _model;
    private LocationObjectHealthProgressProvider? _health;
    private (int Current, int Max)? _shown;

    private Canvas Canvas => Require<Canvas>();

    public void Init(ILocationObject model)
    {
        (_model, _health) = (model, new(model));
        LocalizationChangedHandler();
        _locationObjectId.SceneObject.Active = false;
        Update();
    }

    public void SetVisible(bool isVisible, bool immediate)
    {
        // Stops a fade still under way, so that two do not drive the alpha at once.
        _fadeGroup.KillTweens();
        if (immediate)
        {
            (Canvas.Enabled, _fadeGroup.Alpha) = (isVisible, isVisible ? 1 : 0);
            return;
        }

        // Showing needs the canvas on before the fade starts; hiding leaves it on until the fade
        // has ended, or the fade would not be seen.
        Canvas.Enabled |= isVisible;
        _fadeGroup.TweenAlpha(isVisible ? 1 : 0, _animationTime).OnComplete(() => Canvas.Enabled = isVisible);
    }

    protected override void LocalizationChangedHandler()
    {
        if (_model is not null)
            _name?.Text = _model.GetTitle();
    }

    protected override void Update()
    {
        // Leaving early on an unchanged pair also keeps the draining from being restarted every
        // frame.
        if (_health is not { Current: var current, Max: var max } || _shown == (current, max))
            return;

        _shown = (current, max);
        _healthText.Text = $"{current}";
        _healthFilling.FillAmount = Maths.InverseLerp(0, max, current);
        _healthDecayingFilling?.KillTweens();
        // At 100 of 200 the main bar jumps to 0.5 while this one takes _time seconds to get there.
        // A further change starts a new run towards the new fill, with the full time again.
        _healthDecayingFilling?.TweenFill(_healthFilling.FillAmount, _time);
    }
}
