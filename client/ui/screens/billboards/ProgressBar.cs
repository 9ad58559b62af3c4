namespace Veltrane.Client.UI;

/// <summary>A bar, drawn on the screen over an object, that fills during the swing of a tool at it.</summary>
public sealed class ProgressBar : StatusDisplay, INotificationListener
{
    /// <summary>In metres above what it hangs from.</summary>
    public const float OffsetY = 1.2f;

    private const string SwingStep = "swing";

    [Setting]
    internal Slider _slider = null!;

    private long _startProgressAt;
    private long _progressDuration;

    /// <summary>What it hangs from: the place for labels over its object.</summary>
    private Transform _parent = null!;

    /// <summary>Where on the screen the bar was last put.</summary>
    private Vector3 _position;

    /// <summary>How far the swing has come, from 0 to 1; it stays as it was when the swing stops.</summary>
    private float _sliderValue;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        NotificationCenter.AddListener(model, this);
        _parent = Transform.Parent ?? Transform;
        OnSetVisible(false);
        Stop();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (
                notification is NotificationInteractionStarted
                {
                    Type: SwingStep,
                    Owner.Interaction.Tool: { ShowProgress: true } tool
                }
            )
                (_startProgressAt, _progressDuration, SceneObject.Active) = (
                    Services.Game.Ticks,
                    tool.SwingDuration,
                    true
                );
            else if (notification is NotificationInteractionFinished)
                Stop();
        }
    }

    protected override void OnSetVisible(bool isVisible) => _slider.SceneObject.Active = isVisible;

    // Late, when the camera has moved; and it never turns, being flat on the screen.
    protected override void LateUpdate()
    {
        if (_startProgressAt < 1)
            return;

        var elapsed = Services.Game.Ticks - _startProgressAt;
        if (elapsed > _progressDuration)
            Stop();
        else
            _slider.Value = _sliderValue = (float)elapsed / _progressDuration;

        // Not above 0 also takes a swing of no duration, whose first value is not a number.
        if (!(_sliderValue > 0))
        {
            SetVisible(false);
            return;
        }

        SetVisible(_sliderValue < 1);
        if (_sliderValue >= 1)
            return;

        // The canvas below lies on the screen, whichever way the object stands.
        (Transform.Position, Transform.Rotation, Transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One / _parent.WorldScale
        );
        if (MainCamera is { } camera)
        {
            _position = camera.WorldToScreenPoint(_parent.Position + OffsetY * Vector3.Up) with { Z = 0 };
            _slider.Transform.Position = _position;
        }
    }

    protected override void OnDestroy() => NotificationCenter.RemoveListener(Model, this);

    private void Stop()
    {
        _startProgressAt = 0;
        SceneObject.Active = false;
    }
}
