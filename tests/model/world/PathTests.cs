/*
 * Tests path finding at three levels: monsters chasing the avatar in a running arena, the wave
 * over a wall grid, and the generic wave over any graph of nodes. The arena tests add walls and
 * tick until the monster's position or the avatar's health shows the outcome. The grid tests build
 * small wall maps whose cells are numbered row by row from 0, so the expected paths can be checked
 * by hand. Spot and Visits supply a tiny graph and its visited set for the generic wave.
 */
using System.Runtime.InteropServices;

namespace Veltrane.Model.Tests;

public sealed class PathTests : ArenaTest
{
    [Fact]
    public void A_monster_walks_out_of_a_U_shaped_wall_and_round_it()
    {
        // Cells are 2000 wide, so the pocket spans X 24,000 to 30,000 and is open only on the side
        // away from the avatar. The wolf starts inside it at X 25,000.
        WallLeftOf(12, 8, 12);
        foreach (var column in (int[])[12, 13, 14])
        {
            Walls.AddWall(column, 8, MOrientation.Bottom);
            Walls.AddWall(column, 12, MOrientation.Top);
        }
        var wolf = game.Spawn("wolf", 5000, 1000);
        var farthest = 0;

        game.TickUntil(() =>
        {
            farthest = Math.Max(farthest, wolf.Position.X);
            return Avatar.Health < 100;
        });

        // Passing X 30,000 proves that the wolf left by the open end, since the avatar stands at X
        // 20,000.
        Assert.True(farthest > 30_000);
    }

    [Fact]
    public void A_monster_uses_a_gap_the_moment_it_is_broken_open()
    {
        WallLeftOf(12);
        var wolf = game.Spawn("wolf", 7000, 1000);
        var kennel = wolf.Position;
        game.Tick(20);
        // With no way through, the wolf is expected to stand still rather than press against the
        // wall.
        Assert.Equal(kennel, wolf.Position);

        Walls.RemoveWall(12, 14, MOrientation.Left);
        game.Tick(6);

        Assert.NotEqual(kennel, wolf.Position);
        game.TickUntil(() => Avatar.Health < 100);
    }

    [Fact]
    public void A_position_outside_the_grid_has_no_way_in()
    {
        Walls.AddWall(10, 15, MOrientation.Top);
        game.Tick();

        // Y 90,000 is off the grid, and the answer is a plain refusal without a path, not an
        // exception.
        Assert.Equal((false, null), Avatar.PathFinderLocation!.GetPath(new MPoint(21_000, 90_000), toOwner: true));
    }

    [Fact]
    public void A_path_cuts_a_corner_only_when_the_corner_is_open()
    {
        var walls = new WallMap([], new MPoint(2000, 2000), 1000);
        var wave = new PathController(walls);
        // On this 2 by 2 grid the wave starts at cell 0 and cell 3 is its diagonal neighbour. The
        // path towards the start leaves out the cell asked about but includes 0; the inverse path
        // leaves out both ends.
        Assert.Equal([0], wave.PathEnumerator(3).Path);
        Assert.Empty(wave.InversePathEnumerator(3).Path);

        walls.AddWall(0, 0, MOrientation.Right);
        // The wave keeps its weights between questions, so it must be told when the walls have
        // changed.
        wave.Invalidate();
        Assert.Equal([2, 0], wave.PathEnumerator(3).Path);
        Assert.Equal([2, 3], wave.InversePathEnumerator(1).Path);
        Assert.Equal([0, 2, 3, 1], wave.EnumeratePathNodes().Select(node => node.Index));
    }

    [Fact]
    public void A_limited_question_leaves_the_wave_for_the_next_to_continue()
    {
        var wave = new PathController(new WallMap([], new MPoint(5000, 1000), 1000));

        // In this corridor a cell's index is its distance from the start. A limit of 0 still
        // weighs the start's neighbour, so cell 1 is known and cell 2 is not; the last call
        // carries on to 4.
        Assert.Equal(PathController.Unreached, wave.GetPathWeight(2, maxPathLength: 0));
        Assert.Equal(1, wave.GetPathWeight(1, maxPathLength: 0));
        Assert.Equal(4, wave.GetPathWeight(4));
    }

    [Fact]
    public void The_neighbours_read_from_the_wall_bits_are_those_of_the_graph()
    {
        var random = new Random(7);
        var walls = new WallMap([], new MPoint(9000, 7000), 1000);
        // The upper bounds are exclusive, so walls fall up to one cell outside the 9 by 7 grid on
        // each side and the edges are tested too. The fixed seed keeps failures repeatable.
        for (var i = 0; i < 40; i++)
            walls.AddWall(random.Next(-1, 10), random.Next(-1, 8), (MOrientation)random.Next(4));
        var node = new Node8();
        Span<int> neighbours = stackalloc int[8];

        for (var index = 0; index < walls.Width * walls.Height; index++)
        {
            node.Reuse(walls.NodeForPathFinder(index));
            Node8.FillNeighbourIndices(walls, index, neighbours);
            // The enum's values double as positions in the buffer, and -1 stands for a direction
            // with no neighbour.
            for (var direction = Node8.Direction.TopLeft; direction <= Node8.Direction.Bottom; direction++)
                Assert.Equal(node[direction]?.Index ?? -1, neighbours[(int)direction]);
        }
    }

    [Theory]
    [
        InlineData(500, 500, 2500, 500, false),
        InlineData(2500, 500, 500, 500, false),
        InlineData(500, 500, 1900, 1900, true)
    ]
    [InlineData(500, 2500, 2500, 2500, true), InlineData(500, 2500, 500, 4500, false)]
    public void A_line_is_blocked_only_by_the_sides_it_crosses(int x1, int y1, int x2, int y2, bool isFree)
    {
        // This wall lies on X 2000 for Y 0 to 2000, and the next on Y 4000 for X 0 to 2000. A line
        // at Y 2500 therefore passes above the first and is free.
        Walls.AddWall(0, 0, MOrientation.Right);
        Walls.AddWall(0, 1, MOrientation.Top);

        Assert.Equal(isFree, PathStraight.CanStraight(new MPoint(x1, y1), new MPoint(x2, y2), Walls));
    }

    [Fact]
    public void A_wave_yields_each_node_once_at_its_least_number_of_steps_and_starts_again_on_request()
    {
        var (a, b, c, d, e) = (new Spot("a"), new Spot("b"), new Spot("c"), new Spot("d"), new Spot("e"));
        Spot.Link(a, b);
        Spot.Link(b, c);
        Spot.Link(a, d);
        Spot.Link(d, e);
        Spot.Link(b, e);
        var visited = new Visits();
        var wave = new PathFinder<Spot>(visited);

        Assert.Equal(["a0", "b1", "d1", "c2", "e2"], Pull(a));
        visited.Clear();
        Assert.Equal(["c0", "b1", "a2", "e2", "d3"], Pull(c));
        // Without a Clear, the starting node still counts as visited and nothing is yielded.
        Assert.Empty(Pull(c));

        string[] Pull(Spot from) =>
            [
                .. wave.Enumerate(from)
                    .Select(reached =>
                    {
                        // The node is marked while the wave is being enumerated, because the
                        // finder only asks about visits and relies on its caller to record them.
                        visited.Add(reached.Node);
                        return $"{reached.Node.Name}{reached.Weight}";
                    }),
            ];
    }

    private sealed class Spot(string name) : INode<Spot>
    {
        private readonly List<ITransition<Spot>> _links = [];

        public string Name => name;

        /// <summary>
        /// The span looks straight into the list's storage, so no link may be added while one is in
        /// use.
        /// </summary>
        public ReadOnlySpan<ITransition<Spot>> Transitions => CollectionsMarshal.AsSpan(_links);

        /// <summary>
        /// Links go both ways, and their order decides which of two equally distant nodes comes
        /// first: b before d from a.
        /// </summary>
        public static void Link(Spot one, Spot other)
        {
            one._links.Add(new Transition<Spot>(other));
            other._links.Add(new Transition<Spot>(one));
        }
    }

    private sealed class Visits : HashSet<Spot>, IPathFinderVisit<Spot>
    {
        public bool IsVisit(Spot node) => Contains(node);

        public bool Open(Spot node) => true;
    }
}
