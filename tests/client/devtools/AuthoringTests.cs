/*
 * Checks the authoring tools: writing location objects back to JSON, resizing wall maps, testing a
 * cone of view, and generating noise and meshes. Most tests call one tool directly and compare its
 * output; the cone of view is a scene component, so it needs host steps before its result can be
 * read.
 */
namespace Veltrane.Client.Tests;

public sealed class AuthoringTests : ClientTest
{
    [Fact]
    public void An_object_is_written_back_with_its_items_in_the_order_of_their_cells()
    {
        var record = new LocationObjectEditor(
            JsonDecoder.Parse(
                """
                {TemplateId: 'chest', Angle: 90, Position: {X: 1, Y: 2}, ClientData: 5, InventoryWithSlots: {}, InventoryBag: {Items: [
                  {ItemId: 'c', Quantity: 1, InventoryIndex: 3, Parameters: {Parameters: {wear: 7}}},
                  {ItemId: 'a', Quantity: 1, InventoryIndex: 1}, {ItemId: 'b', Quantity: 1, InventoryIndex: 1}]}}
                """
            )
        );
        var json = JsonEncoder.ToJson(record);

        // The cells are 3, 1 and 1, so "c" moves to the end, while "a" and "b", which share cell
        // 1, keep the order in which they were read.
        Assert.Equal(["a", "b", "c"], json.SelectTokens("InventoryBag.Items[*].ItemId").Select(id => id.ToText()));
        Assert.Equal(7, json.SelectToken("InventoryBag.Items[2].Parameters.Parameters.wear")!.ToInt32());
        Assert.Empty(json["InventoryWithSlots"]!);
        Assert.Single(Errors);
    }

    [Theory]
    [InlineData(4500, 4000)]
    [InlineData(9000, 9000)]
    public void A_resized_wall_map_has_the_same_walls_and_no_others(int width, int height)
    {
        var map = new WallMapEditor(null, new(4500, 4000), 1000);
        map.AddWall(4, 1, MOrientation.Bottom);
        map.AddWall(1, 2, MOrientation.Left);
        // A wall between two cells has two faces: the bottom of (4, 1) is also the top of (4, 0),
        // and the left of (1, 2) the right of (0, 2). Column 4 is the partial one, from 4000 to
        // 4500, and must survive the resize.
        Wall[] faces =
        [
            new(4, 1, MOrientation.Bottom),
            new(4, 0, MOrientation.Top),
            new(1, 2, MOrientation.Left),
            new(0, 2, MOrientation.Right),
        ];

        Assert.Equal(faces, map.CloneWithSize(new(width, height)).EnumerateWalls());
    }

    /// <summary>
    /// The left of column 0 is the outer border in both maps, so it is kept. The left of column 3
    /// lies at 3000, inside the old map but on the right border of the new one, so it is dropped.
    /// </summary>
    [Theory]
    [InlineData(9000, 9000, 0, true)]
    [InlineData(3000, 3000, 3, false)]
    public void A_side_that_is_a_border_of_only_one_of_the_maps_is_not_copied(
        int width,
        int height,
        int column,
        bool isKept
    )
    {
        var map = new WallMapEditor(null, new(4500, 4000), 1000);
        map.AddWall(column, 1, MOrientation.Left);

        Assert.Equal(
            isKept ? [new(column, 1, MOrientation.Left)] : [],
            map.CloneWithSize(new(width, height)).EnumerateWalls()
        );
    }

    /// <summary>
    /// At a depth of 5, one unit sideways is about 11 degrees and nine units about 61, against a
    /// limit of 30. The sign of the resulting angle tells the side.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(-9, false)]
    [InlineData(9, false)]
    public void A_cone_of_view_ends_on_both_sides(float sideways, bool isVisible)
    {
        var cone = new ViewTest
        {
            MaxAngleGrad = 30,
            Target = SceneObject.Spawn("Target", null).At(sideways, 0, 5).Transform,
        };
        cone.Source = SceneObject.Spawn("Eye", null, cone).Transform;
        Host.Step(2);

        Assert.Equal((isVisible, Math.Sign(sideways)), (cone.IsVisible, Math.Sign(cone.ResultAngleGrad)));
    }

    [Fact]
    public void A_noise_map_spans_from_0_to_1_wherever_its_lowest_cell_is()
    {
        // Several seeds are tried because the seed affects which of the three cells is lowest, and
        // the scaling must hold wherever that is.
        for (var seed = 0; seed < 20; seed++)
        {
            var cells = Noise.GenerateNoiseMap(3, 1, seed, 7, 2, 0.5f, 2, new(0.3f)).Cast<float>().ToList();
            Assert.Equal((0, 1), (cells.Min(), cells.Max()));
        }
    }

    [Fact]
    public void Generated_ground_faces_up_and_a_wall_has_a_slat_for_each_bit()
    {
        Assert.All(
            MeshGenerator.GenerateTerrainMesh(new float[3, 2]).CrteateMesh().Vertices.ToArray(),
            vertex => Assert.Equal(Vector3.Up, vertex.Normal)
        );
        // Three bits are set, but with a capacity of 3 just two slats of eight vertices come out:
        // a bit beyond the capacity adds nothing.
        Assert.Equal(2 * 8, MeshUtils.GenerateWallVariant(0b1101, capacity: 3).Vertices.Length);
    }
}
