namespace Veltrane.Configs;

/// <summary>The response curve of a joystick, which the game loads and does not use.</summary>
public sealed class JoystickConstantsConfig : IConfig
{
    public float StartX { get; init; }
    public float CoefficientX { get; init; }
    public float StartY { get; init; }
    public float CoefficientY { get; init; }
}
