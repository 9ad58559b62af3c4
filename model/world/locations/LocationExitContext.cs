namespace Veltrane.Model.World;

/// <summary>A request to leave the location, which the game acts on at its next tick.</summary>
/// <param name="IsAutoEnter">Go straight into the location of the slot the player then stands on, not to the world map.</param>
/// <param name="CutsceneConfigForTransition">A cutscene to play in between.</param>
/// <param name="TargetSpawnPointId">The label of the start position to appear at.</param>
/// <param name="MakeScreenshot">Cover the transition with a picture of the place being left.</param>
public sealed record LocationExitContext(
    bool IsAutoEnter,
    CutsceneConfig? CutsceneConfigForTransition,
    string? TargetSpawnPointId,
    bool MakeScreenshot
);
