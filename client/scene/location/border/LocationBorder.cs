/*
 * Builds four BorderLine sides for the current location and has them redrawn as the player moves.
 * The first Update with both a location and a player view creates the lines, and later ones call
 * ShowNear only when the position differs from the last. Loading a scene throws the lines away and
 * enables the component again, so the next location gets its own.
 */
namespace Veltrane.Client.Scene;

/// <summary>Draws the red line at a location's edge, but only the stretch of it that is near the player.</summary>
public sealed class LocationBorder : Component
{
    public const float ShowBorderDistance = 5;
    /// <summary>
    /// Used for half the chord's length: 3 metres from a side, the line reaches sqrt(25 - 9) = 4
    /// metres each way.
    /// </summary>
    public const float SqShowBorderDistance = ShowBorderDistance * ShowBorderDistance;

    [Setting]
    internal float _yOffset = 0.1f;

    [Setting]
    internal SceneObject? _locationView;

    [Setting]
    internal SceneObject? _borderTemplate;

    private BorderLine[] _lines = [];
    private Vector2 _min;
    private Vector2 _max;
    private Vector3? _oldPos;

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (
            Services.Game.CurrentLocation is not { } location
            || LocationController.Instance?.PlayerView is not { } player
        )
            return;

        if (!location.Config.DrawRedLine)
        {
            // Stops further updates where no line is wanted; OnSceneLoaded turns them on again.
            Enabled = false;
        }
        else if (_lines.Length == 0)
        {
            CreateLines(location.Size);
        }
        else if (player.Transform.LocalPosition is var position && position != _oldPos)
        {
            _oldPos = position;
            // Clamping puts a player beyond the edge back onto it, so the distance to that side
            // counts as zero and its line stays visible.
            foreach (var line in _lines)
                line.ShowNear(Vector2.Clamp(position.XZ, _min, _max), _min, _max);
        }
    }

    private void OnSceneLoaded(string scene) => (_lines, _oldPos, Enabled) = ([], null, true);

    private void CreateLines(MPoint sizeInAtoms)
    {
        const string ParentName = "LocationView";
        var parent = _locationView.OrNull() ?? Stage.FindNamed(ParentName) ?? SceneObject.Spawn(ParentName);
        var renderers = (_borderTemplate ?? BuiltInAssets.Require<SceneObject>("BorderPosition"))
            .Instantiate(parent)
            .GetAllInChildren<LineRenderer>(includeInactive: true);

        var unitsPerMetre = Globals.Configs.Units.UnitsPerMeter;
        var size = sizeInAtoms / unitsPerMetre;
        _min = new(Globals.Configs.Constants.ExitLocationDistance / unitsPerMetre);
        // A location of 100 by 80 metres with an exit distance of 2 gets corners (2, 2) and (98,
        // 78).
        _max = new Vector2(size.X, size.Y) - _min;
        // The template must hold at least four line renderers, taken in the order least x, least
        // z, greatest z, greatest x. Lengths are the full size, since heights are indexed from
        // metre 0 and not from the corner.
        _lines =
        [
            new(renderers[0], runsAlongX: false, _min.X, size.Y, _yOffset),
            new(renderers[1], runsAlongX: true, _min.Y, size.X, _yOffset),
            new(renderers[2], runsAlongX: true, _max.Y, size.X, _yOffset),
            new(renderers[3], runsAlongX: false, _max.X, size.Y, _yOffset),
        ];
    }
}
