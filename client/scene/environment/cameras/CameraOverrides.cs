namespace Veltrane.Client.Scene;

/// <summary>Changes the scene's lighting for as long as the camera beside it draws.</summary>
public abstract class CameraOverride : Component
{
    private Camera Camera => field ??= Require<Camera>();

    protected abstract void Impose(Lighting air);

    protected abstract void Restore(Lighting air);

    protected override void OnEnable()
    {
        Camera.BeforeRender += OnBeforeRender;
        Camera.AfterRender += OnAfterRender;
    }

    protected override void OnDisable()
    {
        Camera.BeforeRender -= OnBeforeRender;
        Camera.AfterRender -= OnAfterRender;
    }

    private void OnBeforeRender() => Impose(Lighting.Current);

    private void OnAfterRender() => Restore(Lighting.Current);
}

/// <summary>Gives one camera a flat ambient light of its own.</summary>
public sealed class CameraAmbientColor : CameraOverride
{
    [Setting]
    internal bool _shouldOverride = true;

    [Setting]
    internal Color _color;

    private (Color, AmbientMode) _previous;

    protected override void Impose(Lighting air)
    {
        if (!_shouldOverride)
            return;
        _previous = (air.AmbientColor, air.AmbientMode);
        (air.AmbientColor, air.AmbientMode) = (_color, AmbientMode.Flat);
    }

    protected override void Restore(Lighting air)
    {
        if (_shouldOverride)
            (air.AmbientColor, air.AmbientMode) = _previous;
    }
}

/// <summary>Switches the fog on or off for one camera.</summary>
public sealed class CameraFogEnabler : CameraOverride
{
    [Setting]
    internal bool _isFogEnabled;

    private bool _prevIsFogEnabled;

    protected override void Impose(Lighting air) => (_prevIsFogEnabled, air.IsFogOn) = (air.IsFogOn, _isFogEnabled);

    protected override void Restore(Lighting air) => air.IsFogOn = _prevIsFogEnabled;
}

/// <summary>On the world map, has its camera sort blended things by depth and not by distance.</summary>
public sealed class SetCameraTransparencyModeOnWorldMap : Component
{
    protected override void OnStart()
    {
        if (Services.Game.CurrentLocation is null)
            Require<Camera>().SortsOrthographically = true;
    }
}
