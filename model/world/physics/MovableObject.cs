namespace Veltrane.Model.World;

/// <summary>The one mover that the physics lends to each pushed object in turn, to walk it to its goal in sub-steps.</summary>
public sealed class MovableObject : IDisposable
{
    /// <summary>The most speed that counts when the way is cut into sub-steps, in atoms.</summary>
    public const int SpeedLimit = 400;

    /// <summary>The longest sub-step, in atoms.</summary>
    public const int DeltaStepLength = 400;

    private int _physicsMapUnits;
    private MPoint _desiredPosition;
    private MPoint _prevDesiredPosition;
    private int _colliderDeltaRadius;
    private bool _isReachedDesiredPosition;
    private int _currentStep;
    private int _maxStepsCount;

    // The advance already added to the result that the unobstructed position has yet to make: the next one is measured
    // from where it ends, so that the advances of one commit add up to the way asked for and no more.
    private MPoint _pendingAdvance;

    // Whether the advance that reaches the desired position has been added: the way is done once the pushes at its
    // start have been met, as they are at the start of every other advance.
    private bool _isLastAdvanceAdded;

    /// <summary>The unobstructed position, from which pushes are measured.</summary>
    public MPoint Position { get; private set; }

    /// <summary>The result being built: every push, and the unobstructed walk one sub-step ahead of <see cref="Position"/>.</summary>
    public MPoint IntermediateDesiredPosition { get; private set; }

    /// <summary>The physics cells that this sub-step searches.</summary>
    public MRectangle RectCollider { get; private set; }

    public int ColliderRadius { get; private set; }
    public int Speed { get; private set; }
    public bool IsCollided { get; private set; }
    public bool IsPlayer { get; private set; }
    public bool IsUsingPathfinding { get; private set; }
    public string? DefaultWallMap { get; private set; }
    public Location? CurrentLocation { get; private set; }

    /// <summary>Not reset: an object's first sub-step sees what the previous object left, and positions depend on it.</summary>
    public bool IsColliderSleeping { get; set; }

    public bool IsMoveFinished => _currentStep >= _maxStepsCount || _isReachedDesiredPosition;

    private int StepLength => Math.Min(Speed, DeltaStepLength);

    public void Reset(ILocationObject item, int physicsMapUnits, int speed)
    {
        if (item.Collider is not IColliderCircle circle)
            throw new InvalidCastException("Self collider must be circle");

        IsCollided = _isReachedDesiredPosition = false;
        Position = IntermediateDesiredPosition = _prevDesiredPosition = item.Position;
        _pendingAdvance = MPoint.Zero;
        _isLastAdvanceAdded = false;
        _desiredPosition = item.GetNextPosition();
        ColliderRadius = circle.Radius;
        _colliderDeltaRadius = circle.DeltaRadius;
        _physicsMapUnits = physicsMapUnits;
        Speed = speed;
        IsPlayer = item.IsPlayer;
        IsUsingPathfinding = item.Interaction is { IsUsingPathFinding: true };
        DefaultWallMap = item.TemplateIdRef.DefaultWallMap;
        CurrentLocation = item.CurrentLocation;

        _currentStep = 0;
        _maxStepsCount =
            ((int)Math.Sqrt(_desiredPosition.SqDistance(Position))).DivOrZero(Math.Min(Speed, SpeedLimit)) + 1;
        PerformStep(movePosition: false);
    }

    public void PerformStep(bool movePosition = true)
    {
        if (IsMoveFinished)
            return;

        // A sub-step that the pushes have used up makes no advance.
        var limited = LimitIntermediateDesiredPosition(StepLength);
        _prevDesiredPosition = IntermediateDesiredPosition;
        if (!limited)
        {
            if (movePosition)
            {
                Position += _pendingAdvance;
                _pendingAdvance = MPoint.Zero;
            }

            if (_isLastAdvanceAdded)
                _isReachedDesiredPosition = true;
            else
            {
                // Measured from where the previous advance ends: from the unobstructed position itself, a way longer
                // than a sub-step was walked once more than asked, and a walker held at a wall by a push as strong as
                // its stride went on into it by the surplus every tick.
                var (advance, isShortened) = MathHelper.LimitVector(
                    _desiredPosition - Position - _pendingAdvance,
                    StepLength
                );
                IntermediateDesiredPosition += advance;
                _pendingAdvance += advance;
                _isLastAdvanceAdded = !isShortened;
                // A first advance that already reaches the target ends the way: its one sub-step of pushes follows.
                _isReachedDesiredPosition = !isShortened && !movePosition;
            }
        }

        RectCollider = PhysicsLib.CircleColliderRectArea(
            Position,
            ColliderRadius,
            _colliderDeltaRadius,
            _physicsMapUnits
        );
        _currentStep++;
    }

    /// <summary>Bounds the way made since the previous sub-step, pushes included.</summary>
    public bool LimitIntermediateDesiredPosition(int delta)
    {
        var (way, limited) = MathHelper.LimitVector(IntermediateDesiredPosition - _prevDesiredPosition, delta);
        IntermediateDesiredPosition = _prevDesiredPosition + way;
        return limited;
    }

    public void Push(MPoint by)
    {
        IsCollided |= !by.IsZero();
        IntermediateDesiredPosition += by;
    }

    public void Dispose() => CurrentLocation = null;
}
