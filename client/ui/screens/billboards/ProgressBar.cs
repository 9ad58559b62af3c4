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
        var elapsed = Services.Game.Ticks - _startProgressAt;
        if (elapsed > _progressDuration)
        {
            Stop();
            return;
        }

        // The canvas below lies on the screen, whichever way the object stands.
        (Transform.Position, Transform.Rotation, Transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One / _parent.WorldScale
        );
        SetVisible(elapsed > 0 && elapsed < _progressDuration);
        if (!IsVisibleInternal)
            return;

        _slider.Value = (float)elapsed / _progressDuration;
        if (MainCamera is { } camera)
            _slider.Transform.Position = camera.WorldToScreenPoint(_parent.Position + OffsetY * Vector3.Up) with
            {
                Z = 0,
            };
    }

    protected override void OnDestroy() => NotificationCenter.RemoveListener(Model, this);

    private void Stop()
    {
        SetVisible(false);
        SceneObject.Active = false;
    }
}
