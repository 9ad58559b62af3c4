namespace Veltrane.Model.World;

/// <summary>Answers path questions from one start cell, growing a single wave only as far as each question needs.</summary>
public sealed class PathController : IPathFinderVisit<GridMap.Node>
{
    public const int Unreached = -1;

    private readonly WallMap _wallMap;
    private readonly PathFinder<GridMap.Node> _pathFinder;
    private readonly int[] _visit;
    private readonly bool[] _opened;
    private int _startIndex;
    private bool _dirty = true;

    public PathController(WallMap wallMap)
    {
        _wallMap = wallMap;
        (Width, Height) = (wallMap.Width, wallMap.Height);
        _visit = new int[Width * Height];
        _opened = new bool[Width * Height];
        _pathFinder = new(this);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The cell of the last question.</summary>
    public int FinishIndex { get; private set; }

    public void PathChangeStart(int startIndex)
    {
        _startIndex = startIndex;
        Invalidate();
    }

    /// <summary>Drops the wave, so that the next question sees the walls as they are then.</summary>
    public void Invalidate() => _dirty = true;

    public bool IsVisit(GridMap.Node node) => _visit[node.Index] != Unreached;

    public bool Open(GridMap.Node node)
    {
        if (_opened[node.Index])
            return false;
        return _opened[node.Index] = true;
    }

    /// <summary>The steps to a cell, or <see cref="Unreached"/> when the wave stops one cell past the limit without finding it.</summary>
    public int GetPathWeight(int finishIndex, int maxPathLength = int.MaxValue)
    {
        ClearVisitIfNeeded(force: false);
        FinishIndex = finishIndex;
        PathChangeFinish(maxPathLength);
        return _visit[finishIndex];
    }

    /// <summary>Traces the cells from the finish's neighbour back to the start, or only the first few of them.</summary>
    /// <returns>False when the finish cannot be reached.</returns>
    public bool PathEnumerator(int finishIndex, List<int> path, int maxLength = int.MaxValue)
    {
        path.Clear();
        if (GetPathWeight(finishIndex) is var weight && weight == Unreached)
            return false;
        path.EnsureCapacity(weight);

        var best = int.MaxValue;
        Span<int> neighbours = stackalloc int[8];
        for (var index = finishIndex; index != _startIndex && path.Count < maxLength; )
        {
            Node8.FillNeighbourIndices(_wallMap, index, neighbours);
            index = Unreached;
            for (var direction = Node8.Direction.Bottom; direction >= Node8.Direction.TopLeft; direction--)
                if (
                    neighbours[(int)direction] is >= 0 and var neighbour
                    && _visit[neighbour] != Unreached
                    && _visit[neighbour] < best
                )
                    (index, best) = (neighbour, _visit[neighbour]);

            // Walls have changed under the wave.
            if (index == Unreached)
            {
                path.Clear();
                return false;
            }
            path.Add(index);
        }
        return true;
    }

    public (List<int> Path, bool Found) PathEnumerator(int finishIndex, int maxLength = int.MaxValue)
    {
        List<int> path = [];
        return (path, PathEnumerator(finishIndex, path, maxLength));
    }

    /// <summary>Lists the cells strictly between the start and the finish, from the start's side.</summary>
    public bool InversePathEnumerator(int finishIndex, List<int> path)
    {
        if (!PathEnumerator(finishIndex, path))
            return false;
        if (path.Count > 0)
            path.RemoveAt(path.Count - 1);
        path.Reverse();
        return true;
    }

    public (List<int> Path, bool Found) InversePathEnumerator(int finishIndex)
    {
        List<int> path = [];
        return (path, InversePathEnumerator(finishIndex, path));
    }

    /// <summary>Every reachable cell, nearest first, on a fresh wave.</summary>
    public IEnumerable<GridMap.Node> EnumeratePathNodes()
    {
        ClearVisitIfNeeded(force: true);
        while (TryAdvance(out var next))
            yield return next.Node;
    }

    private void ClearVisitIfNeeded(bool force)
    {
        if (!_dirty && !force)
            return;
        _pathFinder.Start(
            _wallMap.NodeForPathFinder(_startIndex)
                ?? throw new InvalidOperationException("The start of the path lies outside the wall map")
        );
        _dirty = false;
        Array.Fill(_visit, Unreached);
        Array.Clear(_opened);
    }

    private void PathChangeFinish(int maxPathLength)
    {
        var lastWeight = 0;
        while (_visit[FinishIndex] == Unreached && lastWeight <= maxPathLength && TryAdvance(out var next))
            lastWeight = next.Weight;
    }

    private bool TryAdvance(out VisitedNode<GridMap.Node> next)
    {
        if (!_pathFinder.TryAdvance(out next))
            return false;
        _visit[next.Node.Index] = next.Weight;
        return true;
    }
}
