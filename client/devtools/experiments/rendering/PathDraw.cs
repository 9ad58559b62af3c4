/*
 * Each frame, while debug drawing is on and the location has a path finder, the path's cells are
 * collected into a reused list and joined by red lines, starting at the finish.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Draws the path that the location's path finder has worked out last.</summary>
public sealed class PathDraw : Component
{
    private readonly List<int> _path = [];

    public static Vector3 NextPosition { get; set; }

    protected override void Update()
    {
        if (
            !DebugDraw.IsOn
            || Game.Instance.CurrentLocation?.PathFinderLocation is not { PathController: var paths } finder
        )
            return;

        DebugDraw.WireSphere(NextPosition, 0.5f, Color.White);
        _path.Clear();
        paths.PathEnumerator(paths.FinishIndex, _path);
        var from = Centre(paths.FinishIndex);
        // Arguments are evaluated left to right, so the old centre is passed as the start before
        // the new one overwrites it.
        foreach (var cell in _path)
            DebugDraw.Line(from, from = Centre(cell), Color.Red);

        Vector3 Centre(int cell) => LocationController.ModelToViewPos(finder.GetPosition(cell));
    }
}
