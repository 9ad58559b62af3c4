namespace Veltrane.Model.World;

/// <summary>An object's rectangle, cut into small pieces that the physics meets one by one.</summary>
public sealed class CompositeColliderRectangleLocationObj : ColliderRectangleLocationObj
{
    public const int MaxColliderHalfLength = 1000;

    private readonly ColliderRectangle[] _colliders;
    private readonly MPoint[] _offsets;
    private (MPoint Position, int Angle)? _placedAt;

    public CompositeColliderRectangleLocationObj(
        ColliderRectangleConfig config,
        ILocationObject owner,
        bool createPathfindingCollider
    )
        : base(config, owner, createPathfindingCollider)
    {
        var tiles = (from column in Cut(HalfWidth) from row in Cut(HalfHeight) select (column, row)).ToArray();
        _colliders =
        [
            .. tiles.Select(tile => new ColliderRectangle(tile.column.Half, tile.row.Half, 0, MPoint.Zero, 0)),
        ];
        _offsets = [.. tiles.Select(tile => new MPoint(tile.column.Centre, tile.row.Centre))];
        PlacePieces();
    }

    /// <summary>The pieces, column by column.</summary>
    public ReadOnlySpan<ColliderRectangle> Pieces => _colliders;

    /// <summary>Puts the pieces where the owner now stands and faces.</summary>
    /// <returns>Whether they moved.</returns>
    public bool PlacePieces()
    {
        if (_placedAt == (Position, Angle))
            return false;
        _placedAt = (Position, Angle);
        for (var i = 0; i < _colliders.Length; i++)
        {
            _colliders[i].Position = Position + PhysicsLib.GetRotatedPosition(_offsets[i], -Angle);
            _colliders[i].Angle = Angle;
        }
        return true;
    }

    /// <summary>Cuts one axis into whole pieces and a remainder, with their centres measured from the middle.</summary>
    private static IEnumerable<(int Centre, int Half)> Cut(int halfLength)
    {
        for (var done = 0; done < halfLength; done += MaxColliderHalfLength)
        {
            var half = Math.Min(MaxColliderHalfLength, halfLength - done);
            yield return (2 * done + half - halfLength, half);
        }
    }
}
