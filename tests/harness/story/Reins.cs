namespace Veltrane.Harness;

/// <summary>Guides the avatar frame by frame: round obstacles with the keys, and the camera with a drag of the mouse.</summary>
internal sealed class Reins(Playthrough game)
{
    private const int StuckFrames = 25;
    private const int Nudge = 300;

    private PathFinderLocation? _paths;
    private int _goalCell;
    private MPoint _lastPosition;
    private int _stillFrames;
    private int _sidesteps;
    private Vector2? _grip;

    private static MPoint Here => Services.Game.Avatar.Position;
    private WallMap Walls => game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType).Required();

    public static float MetresTo(MPoint point) =>
        MathF.Sqrt(point.SqDistance(Here)) / Globals.Configs.Units.UnitsPerMeter;

    public bool IsClearTo(MPoint point) =>
        PathStraight.CanStraight(Here, PathStraight.GetAdvancedPosition(Here, point), Walls);

    public void Head(MPoint goal)
    {
        if (_paths?.WallMap != Walls || _paths.GetIndex(goal) != _goalCell)
            _paths = WaveFrom(goal);

        var next = _paths.GetPath(Here, toOwner: true).Next ?? goal;
        if (Here.SqDistance(_lastPosition) > Nudge * Nudge)
            (_lastPosition, _stillFrames) = (Here, 0);
        else if (++_stillFrames > StuckFrames)
            Sidestep(next - Here);

        game.SteerTowards(next, metres: 0);
    }

    private void Halt()
    {
        _stillFrames = 0;
        foreach (var key in (InputKey[])[InputKey.W, InputKey.A, InputKey.S, InputKey.D, InputKey.E])
            game.SetKey(key, isDown: false);
    }

    /// <summary>Drags the view a part of the way to a point, and says how many degrees were left to go.</summary>
    public float Face(Vector3 point)
    {
        const float Damping = 0.35f;
        var camera = Camera.Main.Required();
        var wanted = Quaternion.LookRotation(point - camera.Transform.Position).EulerAngles;
        var now = camera.Transform.EulerAngles;
        var error = new Vector2(Maths.DeltaAngle(now.Y, wanted.Y), Maths.DeltaAngle(wanted.X, now.X));
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        if (_grip is not { } grip)
        {
            InputFeed.MovePointer((_grip = middle).Value);
            InputFeed.Press(InputKey.MouseLeft);
        }
        else if (Vector2.Distance(grip, middle) > middle.Y / 2)
        {
            Loosen();
        }
        else
        {
            // The camera turns by the angle that the drag covers on the screen times the player's sensitivity: a pull
            // that left the sensitivity out would carry the view past the point and back, further each frame.
            var pixelsPerDegree =
                Display.Height / camera.FieldOfView / PlayerPrefsWrapper.UserCameraSettings.Sensitivity;
            var pull = Vector2.Clamp(error, new(-30), new(30)) * Damping * pixelsPerDegree;
            InputFeed.MovePointer((_grip = grip + pull).Value);
        }
        return error.Length();
    }

    /// <summary>Lets go of the keys and the mouse.</summary>
    public void Drop()
    {
        Halt();
        Loosen();
        game.Step();
        game.Until(() => InputFeed.IsDrained);
    }

    private void Loosen()
    {
        if (_grip is not null)
            InputFeed.Release(InputKey.MouseLeft);
        _grip = null;
    }

    /// <summary>The wall map knows nothing of creatures and small things, so they are walked round by feel.</summary>
    private void Sidestep(MPoint way)
    {
        var side = ++_sidesteps % 2 == 0 ? new MPoint(way.Y, -way.X) : new MPoint(-way.Y, way.X);
        game.SteerTowards(Here + side * 10, metres: 0);
        game.Run(0.2 * (1 + _sidesteps % 3));
        _stillFrames = 0;
    }

    /// <summary>
    /// The goal may stand in a wall or beyond the edge, so the wave starts at the nearest cell that can be walked to.
    /// </summary>
    private PathFinderLocation WaveFrom(MPoint goal)
    {
        var paths = new PathFinderLocation(game.Location.Size, Walls);
        paths.Process(Here);
        _goalCell = paths.GetIndex(goal);
        if (!paths.Contains(goal) || paths.PathController.GetPathWeight(_goalCell) == PathController.Unreached)
            goal = paths
                .PathController.EnumeratePathNodes()
                .Select(node => paths.GetPosition(node.Index))
                .MinBy(cell => cell.SqDistance(goal));

        paths.Process(goal);
        return paths;
    }
}
