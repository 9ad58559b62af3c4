namespace Veltrane.Model.World;

/// <summary>Walks pushed objects through the colliders and walls around them; holds all that the physics keeps between objects.</summary>
internal sealed class PhysicsStep
{
    /// <summary>Three rows and three columns of cells have this many sides.</summary>
    private const int MostWallsNearby = 24;

    private readonly ColliderRectangle _rectCollider = new(0, 0, 0, MPoint.Zero, 0);
    private readonly ColliderCircle _circleCollider = new(0, 0, MPoint.Zero);
    private readonly (MPoint Centre, bool IsVertical)[] _walls = new (MPoint, bool)[MostWallsNearby];

    // Colliders are stamped with this number, so that one filed in several cells acts once in a sub-step.
    private long _physicsProcessedStep;

    public MovableObject Mover { get; } = new();
    public bool ForceAwake { get; set; } = true;

    private static IConfig? WallShape => Globals.Configs.Constants.AutoWallIdRef;

    public void Commit(ILocationObject item, ColliderMultipleCellMap map, int physicsMapUnits)
    {
        var physics = item.PhysicsContainer;
        if (physics.IgnorePhysics || item.Collider is not { } collider)
            return;

        var wantsToMove = item.HasDesiredPosition;
        if (
            physics.Config is not { IsPushed: true } config
            || !(config.IsPushedInStatic || wantsToMove)
            || collider is not IColliderCircle
        )
        {
            collider.Sleeping = true;
            return;
        }

        var speed = item.GetMoveSpeed();
        if (speed == 0)
            return;

        using var mover = Mover;
        mover.Reset(item, physicsMapUnits, speed);
        do
        {
            collider.PhysicsProcessedStep = ++_physicsProcessedStep;
            if (wantsToMove || ForceAwake)
                mover.IsColliderSleeping = false;
            ProcessItems(map);
            if (!mover.IsColliderSleeping)
                ProcessWalls();
            mover.IsColliderSleeping = !wantsToMove;
            mover.PerformStep();
        } while (!mover.IsMoveFinished);

        collider.Sleeping = mover.IsColliderSleeping;
        item.SetDesiredPosition(mover.IntermediateDesiredPosition);
    }

    public bool IsPointInWallCollider(MPoint point, PathFinderLocation grid)
    {
        foreach (var (centre, isVertical) in WallsNear(point, grid, grid.WallMap))
            if (
                PhysicsLib.IsPointInCollider(
                    point,
                    ColliderLib.FillCollider(WallShape, isVertical, centre, _rectCollider, _circleCollider)
                )
            )
                return true;
        return false;
    }

    private void ProcessItems(ColliderMultipleCellMap map)
    {
        var area = Mover.RectCollider;
        var (minX, maxX) = (Math.Max(area.MinX, 0), Math.Min(area.MinX + area.Width, map.Width) - 1);
        var (minY, maxY) = (Math.Max(area.MinY, 0), Math.Min(area.MinY + area.Height, map.Height) - 1);
        for (var x = maxX; x >= minX; x--)
        for (var y = maxY; y >= minY; y--)
        {
            if (map.Cells[x + y * map.Width] is not { } cell)
                continue;
            for (var i = cell.Count - 1; i >= 0; i--)
            {
                var collider = cell[i];
                if (collider.PhysicsProcessedStep == _physicsProcessedStep)
                    continue;
                collider.PhysicsProcessedStep = _physicsProcessedStep;
                if (!(Mover.IsColliderSleeping && collider.Sleeping))
                    ProcessItem(collider);
            }
        }
    }

    private void ProcessItem(ICollider? collider)
    {
        if (collider is IColliderCircle circle)
            Mover.Push(PushResponse.CircleToCircle(Mover.Position, Mover.ColliderRadius, Mover.Speed, circle));
        else if (collider is IColliderRectangle rectangle)
            Mover.Push(PushResponse.CircleToRectangle(Mover.Position, Mover.ColliderRadius, Mover.Speed, rectangle));
    }

    private void ProcessWalls()
    {
        if (Mover.CurrentLocation is not { PathFinderLocation: { } grid } location)
            return;
        foreach (
            var (centre, isVertical) in WallsNear(
                Mover.Position,
                grid,
                location.FindWallMap(Mover.DefaultWallMap) ?? grid.WallMap
            )
        )
            ProcessWall(centre, isVertical);
    }

    /// <summary>Pushes the mover off one wall, in the shape that it meets as it walks, on a path or not.</summary>
    private void ProcessWall(MPoint centre, bool isVertical) =>
        ProcessItem(
            ColliderLib.FillCollider(
                WallShape,
                centre,
                isVertical,
                Mover.IsUsingPathfinding,
                _rectCollider,
                _circleCollider
            )
        );

    /// <summary>The walls of the nine cells around a point, each once; the border of the grid counts as a wall.</summary>
    private ReadOnlySpan<(MPoint Centre, bool IsVertical)> WallsNear(
        MPoint point,
        PathFinderLocation grid,
        WallMap wallMap
    )
    {
        var cell = grid.GetCell(point);
        var (maxX, maxY) = (Math.Min(cell.X + 1, grid.Width - 1), Math.Min(cell.Y + 1, grid.Height - 1));
        var count = 0;
        for (var x = Math.Max(0, cell.X - 1); x <= maxX; x++)
        for (var y = Math.Max(0, cell.Y - 1); y <= maxY; y++)
        {
            // Each cell's sides are read once, and looked at in the order of the test by sides.
            var sides = wallMap.SidesOf(x, y);
            if (sides == 0)
                continue;
            Look(x, y, sides, MOrientation.Left);
            Look(x, y, sides, MOrientation.Bottom);
            if (x == maxX)
                Look(x, y, sides, MOrientation.Right);
            if (y == maxY)
                Look(x, y, sides, MOrientation.Top);
        }
        return _walls.AsSpan(0, count);

        // The wall shape is configured lying along X, and "vertical" means "as configured".
        void Look(int x, int y, int sides, MOrientation side)
        {
            if (GridMap.Map.HasSide(sides, side))
                _walls[count++] = (
                    grid.WallCenterPosition(new MPoint(x, y), side),
                    side is MOrientation.Bottom or MOrientation.Top
                );
        }
    }
}
