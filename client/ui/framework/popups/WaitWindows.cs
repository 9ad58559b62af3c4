namespace Veltrane.Client.UI;

/// <summary>Says that the game is waiting for its server.</summary>
public sealed class UIWindowWaitServer : AbstractWindow<UISetupWindowWaitServer>
{
    protected override bool Init(UISetupWindowWaitServer setup) => true;
}

/// <summary>Blocks the game behind a spinner, until its opener closes it.</summary>
public sealed class ThrobberWindow : AbstractWindow<ThrobberSetup>
{
    [Setting]
    internal SceneObject Trobber = null!;

    protected override bool Init(ThrobberSetup setup)
    {
        Trobber.Active = setup.Throbber;
        return true;
    }
}

/// <summary>Turns its object in real time, to show that the game is waiting and not stuck.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = -300;

    protected override void Update() =>
        Transform.LocalEulerAngles = new(0, 0, Time.UnscaledSeconds * DegreesPerSecond % 360);
}
