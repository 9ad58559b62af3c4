namespace Veltrane.Client.Scene;

/// <summary>Lets an object that replaces another keep the old look for a moment, as a wreck smokes before it settles.</summary>
public sealed class ViewSwitcher : Component
{
    [Setting]
    internal SceneObject? _initial;

    [Setting]
    internal SceneObject? _switched;

    [Setting]
    internal SceneObject? _transitive;

    [Setting]
    internal float _switchDelay = 3;

    [Setting]
    internal float _transitionDelay = 2;

    private float? _startedAt;
    private bool _hideSwitched;

    public void Switch()
    {
        _initial?.Active = false;
        _switched?.Active = !_hideSwitched;
    }

    public void SwitchDelayed()
    {
        _initial?.Active = true;
        _transitive?.Active = false;
        _switched?.Active = false;
        _startedAt = Time.UnscaledSeconds;
    }

    /// <summary>Hides the final look for good.</summary>
    public void HideSwitched()
    {
        _hideSwitched = true;
        _switched?.Active = false;
    }

    protected override void Update()
    {
        var elapsed = Time.UnscaledSeconds - _startedAt;
        if (elapsed >= _transitionDelay)
            _transitive?.Active = true;
        if (elapsed >= _switchDelay)
        {
            _startedAt = null;
            Switch();
        }
    }
}
