namespace Veltrane.Client.Scene;

/// <summary>Names the camera of a cutscene that starts from where the game's camera is.</summary>
public sealed class CutsceneCameraInherit : Component
{
    [Setting]
    public Camera Camera { get; set; } = null!;
}
