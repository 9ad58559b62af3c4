namespace Veltrane.Model.World;

/// <summary>A grid of cells as a graph, in which a wall is a closed link between two neighbours.</summary>
public static class GridMap
{
    private const int SideCount = 4;

    /// <summary>The cells and their links. The border is closed for good.</summary>
    public sealed class Map(int width, int height) : IDisposable
    {
        /// <summary>One bit for each walled side of a cell.</summary>
        private readonly byte[] _walls = new byte[width * height];

        /// <summary>Built on first demand, since most layers are never searched for a path.</summary>
        private Node[]? _nodes;

        public int Width => width;

        public int Height => height;

        /// <summary>The cell's index, or -1 outside the grid.</summary>
        public int PositionIndex(int x, int y) => x < 0 || y < 0 || x >= width || y >= height ? -1 : x + y * width;

        public int PositionIndex(MPoint point) => PositionIndex(point.X, point.Y);

        public Node? GetNode(int x, int y) => GetNode(PositionIndex(x, y));

        public Node? GetNode(int index) => index < 0 ? null : (_nodes ?? BuildNodes())[index];

        /// <summary>False for a cell outside the grid.</summary>
        public bool HasWall(int x, int y, MOrientation orientation)
        {
            var index = PositionIndex(x, y);
            return index >= 0 && ((_walls[index] & Bit(orientation)) != 0 || IsBorder(x, y, orientation));
        }

        /// <summary>The walled sides of a cell as the bits of <see cref="MOrientation"/>, the border included; none outside the grid.</summary>
        public int Sides(int x, int y)
        {
            var index = PositionIndex(x, y);
            if (index < 0)
                return 0;
            var sides =
                _walls[index] | (x == width - 1 ? Bit(MOrientation.Right) : 0) | (x == 0 ? Bit(MOrientation.Left) : 0);
            return sides | (y == height - 1 ? Bit(MOrientation.Top) : 0) | (y == 0 ? Bit(MOrientation.Bottom) : 0);
        }

        /// <summary>Whether a value of <see cref="Sides"/> holds a side.</summary>
        public static bool HasSide(int sides, MOrientation orientation) => (sides & Bit(orientation)) != 0;

        public void AddWall(int x, int y, MOrientation orientation) => SetWall(x, y, orientation, isBlocked: true);

        public void RemoveWall(int x, int y, MOrientation orientation) => SetWall(x, y, orientation, isBlocked: false);

        /// <summary>Closes or opens a side from both of its cells.</summary>
        public void SetWall(int x, int y, MOrientation orientation, bool isBlocked)
        {
            if (orientation is < MOrientation.Right or > MOrientation.Bottom)
                return;

            var side = new Wall(x, y, orientation);
            SetSide(side, isBlocked);
            SetSide(side.Opposite(), isBlocked);
        }

        public void Dispose() => _nodes = null;

        private static int Bit(MOrientation orientation) => 1 << (int)orientation;

        private bool IsBorder(int x, int y, MOrientation orientation) =>
            orientation switch
            {
                MOrientation.Right => x == width - 1,
                MOrientation.Top => y == height - 1,
                MOrientation.Left => x == 0,
                _ => y == 0,
            };

        private void SetSide(Wall side, bool isBlocked)
        {
            var index = PositionIndex(side.x, side.y);
            if (index < 0)
                return;

            _walls[index] = (byte)(
                isBlocked ? _walls[index] | Bit(side.orientation) : _walls[index] & ~Bit(side.orientation)
            );
            if (_nodes is not null)
                Link(_nodes[index]);
        }

        private Node[] BuildNodes()
        {
            _nodes = [.. Enumerable.Range(0, _walls.Length).Select(index => new Node(index))];
            foreach (var node in _nodes)
                Link(node);
            return _nodes;
        }

        private void Link(Node node)
        {
            var (y, x) = Math.DivRem(node.Index, width);
            for (var side = MOrientation.Right; side <= MOrientation.Bottom; side++)
            {
                var neighbour = new Wall(x, y, side).Opposite();
                node.DirectLinks[(int)side].Destination = HasWall(x, y, side)
                    ? null
                    : GetNode(neighbour.x, neighbour.y);
            }
            node.InvalidateTransition();
        }
    }

    /// <summary>One cell.</summary>
    public sealed class Node(int index) : INode<Node>
    {
        private readonly ITransition<Node>[] _openLinks = new ITransition<Node>[SideCount];
        private int _openCount;

        public int Index => index;

        /// <summary>The four links, open or closed, indexed by <see cref="MOrientation"/>.</summary>
        public NodeLink[] DirectLinks { get; } = [new(), new(), new(), new()];

        public ReadOnlySpan<ITransition<Node>> Transitions => _openLinks.AsSpan(0, _openCount);

        /// <summary>Lists the open links anew, in the order right, top, left, bottom.</summary>
        internal void InvalidateTransition()
        {
            _openCount = 0;
            foreach (var link in DirectLinks)
            {
                if (link.Destination is not null)
                    _openLinks[_openCount++] = link;
            }
        }
    }

    /// <summary>One side of a cell; it is closed when it leads nowhere.</summary>
    public sealed class NodeLink : ITransition<Node>
    {
        public Node? Destination { get; internal set; }
    }
}
