/*
 * Reads and changes the size of the box colliders on the walls that stop the camera, through
 * static methods that need no panel. The panel itself activates none of its rows: it logs an error
 * when it starts, and on destruction detaches the rows from their input fields.
 */
namespace Veltrane.Client.DevTools;

/// <summary>The retired panel for tuning how walls stop the camera; those numbers can no longer be changed in the game.</summary>
public sealed class BuildingColliderSettingsUI : Component
{
    public const int NeedElements = 5;
    private static readonly ILog Log = LogManager.GetLogger<BuildingColliderSettingsUI>();

    [Setting]
    internal Param[] _params = [];

    /// <summary>
    /// Searched anew at each use; walls without a BoxCollider drop out at OfType, which skips
    /// nulls.
    /// </summary>
    private static IEnumerable<BoxCollider> Walls =>
        Stage
            .FindAllTagged("CameraObstacle")
            .Where(wall => wall.Name.Contains("WallBlankGrade1"))
            .Select(wall => wall.Get<BoxCollider>())
            .OfType<BoxCollider>();

    public static void SetWallColliderForCamera(float value, bool isX)
    {
        foreach (var wall in Walls)
            wall.Size = isX ? wall.Size with { X = value } : wall.Size with { Z = value };
    }

    /// <summary>
    /// The first wall speaks for all, and zero is also the answer when none is found.
    /// </summary>
    public static Vector3 GetWallColliderForCamera() => Walls.FirstOrDefault()?.Size ?? Vector3.Zero;

    public void Close() => SceneObject.Destroy();

    protected override void OnStart() =>
        Log.Error(
            _params.Length >= NeedElements
                ? "Configs read-only now"
                : $"Need elements = {NeedElements}, count = {_params.Length}"
        );

    protected override void OnDestroy() => Array.ForEach(_params, row => row.Deactivate());
}
