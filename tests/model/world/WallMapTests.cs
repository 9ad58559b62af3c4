namespace Veltrane.Model.Tests;

public sealed class WallMapTests() : ModelTest(Rows)
{
    private const string Rows = """
        {
          wall: {single: {walls: [1]}, gappy: {walls: [1, 0, 1, 1, 0]}},
          locationObject: {gate: {wallHash: {walk: 'single', sight: 'single'}}}
        }
        """;

    private static readonly MPoint ThreeByTwo = new(3000, 2000);

    private WallMap Walk => game.Location.WallMapRepository.EnsureWallMapExists(WallMap.WalkMapType);

    [Theory]
    [InlineData(1, 0, MOrientation.Left, 2)]
    [InlineData(0, 0, MOrientation.Right, 2)]
    [InlineData(1, 0, MOrientation.Bottom, 3)]
    [InlineData(2, 1, MOrientation.Top, 17)]
    [InlineData(2, 0, MOrientation.Right, 6)]
    [InlineData(0, 1, MOrientation.Left, 6)]
    public void Each_side_has_its_bit_in_the_saved_words(int x, int y, MOrientation side, int bit)
    {
        var bits = new BinaryWallMap(3, 2);
        bits.AddWall(x, y, side);
        Assert.Equal([1 << bit], bits.Walls);
    }

    [Theory]
    [InlineData(-1, 0, MOrientation.Left)]
    [InlineData(0, -1, MOrientation.Bottom)]
    [InlineData(-16, 0, MOrientation.Left)]
    [InlineData(0, 20, MOrientation.Top)]
    public void A_side_outside_the_saved_words_reads_as_open_and_cannot_be_set(int x, int y, MOrientation side)
    {
        var bits = new BinaryWallMap(3, 1) { Walls = [-1] };

        Assert.False(bits.HasWall(x, y, side));
        Assert.Throws<IndexOutOfRangeException>(() => bits.AddWall(x, y, side));
        Assert.Throws<IndexOutOfRangeException>(() => bits.RemoveWall(x, y, side));
        Assert.Equal([-1], bits.Walls);
    }

    [Fact]
    public void A_wall_parts_both_of_its_cells_and_the_border_never_opens()
    {
        var map = new WallMap([1 << 2], ThreeByTwo, 1000);
        Assert.Equal(2, map.Version);
        Assert.Equal([2, 4], Neighbours(1));

        map.RemoveWall(0, 0, MOrientation.Right);
        map.RemoveWall(1, 0, MOrientation.Bottom);

        Assert.Equal([2, 4, 0], Neighbours(1));
        Assert.True(map.HasWall(1, 0, MOrientation.Bottom));
        Assert.False(map.HasWall(-1, 0, MOrientation.Right));
        AssertJson("{AtomsPerCell: 1000, Size: {X: 3000, Y: 2000}, Walls: [0]}", JsonEncoder.ToJson(map));

        int[] Neighbours(int cell) =>
            [.. map.NodeForPathFinder(cell)!.Transitions.ToArray().Select(link => link.Destination!.Index)];
    }

    [Fact]
    public void The_sides_of_a_cell_read_at_once_are_those_that_each_test_finds()
    {
        var map = new WallMap([], new MPoint(4000, 3000), 1000);
        map.AddWall(1, 1, MOrientation.Right);
        map.AddWall(3, 0, MOrientation.Top);

        for (var x = -1; x <= 4; x++)
        for (var y = -1; y <= 3; y++)
            foreach (var side in Utils.Orientations)
                Assert.Equal(map.HasWall(x, y, side), GridMap.Map.HasSide(map.SidesOf(x, y), side));
        Assert.Equal(0b0100, map.SidesOf(2, 1));
        Assert.Equal(0b1011, map.SidesOf(3, 0));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(20, 0)]
    [InlineData(0, -9)]
    [InlineData(9, 9)]
    public void Removing_a_wall_outside_the_grid_or_beyond_the_saved_words_leaves_the_bits_alone(int x, int y)
    {
        var map = new WallMap([-1, -1], new MPoint(10_000, 10_000), 1000);
        map.RemoveWall(x, y, MOrientation.Left);
        AssertJson("[-1, -1]", JsonEncoder.ToJson(map)["Walls"]);
    }

    [Theory]
    [InlineData(MOrientation.Top, 4600, MOrientation.Top, new[] { 8, 10, 11 })]
    [InlineData(MOrientation.Bottom, 4500, MOrientation.Bottom, new[] { 12, 10, 9 })]
    public void A_row_of_walls_is_centred_on_the_object_and_lies_on_the_nearer_edge(
        MOrientation facing,
        int y,
        MOrientation side,
        int[] columns
    ) =>
        Assert.Equal(
            columns.Select(x => new Wall(x, 4, side)),
            WallMapRepository.GetWalls(new MPoint(10_200, y), facing, 1000, Globals.Configs.WallTable["gappy"])
        );

    [Fact]
    public void An_objects_walls_follow_it_and_a_side_that_two_hold_stays_closed()
    {
        game.Enter();
        var gate = game.Spawn("gate", dx: 4100);
        var sameSideFromTheLeft = game.Spawn("gate", dx: 3900);
        Assert.True(game.Location.WallMapRepository.GetWallMap("sight")?.HasWall(12, 10, MOrientation.Left));

        gate.SetTeleportPosition(new MPoint(8100, 8100));
        Assert.Equal([new(4, 4, MOrientation.Left), new(12, 10, MOrientation.Left)], InnerWalls());

        game.Do(new RotateCommand(gate));
        game.Do(new PackLocationObjectCommand(sameSideFromTheLeft));
        game.Tick();
        Assert.Equal([new(4, 4, MOrientation.Bottom)], InnerWalls());

        game.Do(new PackLocationObjectCommand(gate));
        game.Tick();
        Assert.Empty(InnerWalls());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_an_object_across_a_wall_of_the_place_or_packing_it_there_does_not_erase_that_wall(
        bool isPackedThere
    )
    {
        StartWith("{documents: {home: {WallMapRepository: {WallMaps: {walk: {Walls: [4]}}}}}}");
        game.Enter();
        var gate = game.Spawn("gate");

        gate.SetTeleportPosition(new MPoint(2100, 100));
        if (isPackedThere)
        {
            game.Do(new PackLocationObjectCommand(gate));
            game.Tick();
        }
        else
        {
            gate.SetTeleportPosition(new MPoint(8100, 8100));
        }
        game.Restart();

        Wall[] expected = isPackedThere
            ? [new(1, 0, MOrientation.Left)]
            : [new(1, 0, MOrientation.Left), new(4, 4, MOrientation.Left)];
        Assert.Equal(expected, InnerWalls());
    }

    private Wall[] InnerWalls() =>
        [
            .. from cell in new MRectangle(0, 0, Walk.Width, Walk.Height).Points()
            from side in new[] { MOrientation.Left, MOrientation.Bottom }
            where (side == MOrientation.Left ? cell.X : cell.Y) > 0 && Walk.HasWall(cell.X, cell.Y, side)
            select new Wall(cell, side),
        ];
}
