/*
 * Makes icons out of the three-dimensional models by turning each one to a flattering angle. The
 * table hands out functions, not shapes, so a model is fetched and turned only when its function
 * is called. Most entries go through one helper that looks a model up by id, while the lamp and
 * the garden bed are put together specially; all of them end in the same yaw and pitch step.
 */
namespace Veltrane.Content.Things;

/// <summary>The icons of what is built or driven, which are views of the models themselves.</summary>
internal static class ModelIcons
{
    /// <summary>The lamp is shown from this height up, or its post would leave no room for the lantern.</summary>
    private const float LanternCrop = 1.85f;

    /// <summary>
    /// The key is the icon's name and need not match the model's id: "bedKit" shows "bed" and "car"
    /// shows "carParked". For the lamp, points below the crop height are lifted to it, not removed,
    /// so a point at height 0.4 lands at 1.85 and one at 2.1 stays; the post is squashed flat under
    /// the lantern.
    /// </summary>
    public static Dictionary<string, Func<Shape>> All =>
        new()
        {
            ["floorWood"] = View("floorWood", 40, 42),
            ["floorStone"] = View("floorStone", 40, 42),
            ["wallWood"] = View("wallWood", -66, 14),
            ["wallStone"] = View("wallStone", -66, 14),
            ["doorWood"] = View("doorWood", -70, 14),
            ["chest"] = View("chest"),
            ["chestIron"] = View("chestIron"),
            ["pantry"] = View("pantry", 22, 10),
            ["armoury"] = View("armoury", 22, 10),
            ["bedKit"] = View("bed", 50, 30),
            ["lampKit"] = () =>
                Turned(
                    Devices.Lantern().Whole.Warp(point => point with { Y = Math.Max(point.Y, LanternCrop) }),
                    70,
                    10
                ),
            ["campfire"] = View("campfire"),
            ["smelter"] = View("smelter", 22, 14),
            ["waterCollector"] = View("waterCollector"),
            ["gardenBed"] = () => Turned(SownBed(), 28, 34),
            ["sawbench"] = View("sawbench"),
            ["utilizer"] = View("utilizer"),
            ["craftDesk"] = View("craftDesk"),
            ["guncraftTable"] = View("guncraftTable"),
            ["chopper"] = View("chopperParked", -58, 14),
            ["car"] = View("carParked", -45, 18),
            ["carBig"] = View("carBigParked", -42, 16),
            ["helicopter"] = View("helicopterParked", -48, 18),
        };

    /// <summary>
    /// The lookup sits inside the returned function, so a wrong id does not show up when the table
    /// is built, only when that icon is made. Each call of the function fetches and turns the model
    /// anew. Entries that give no angles, such as "chest", get yaw 26 and pitch 22.
    /// </summary>
    private static Func<Shape> View(string id, float yaw = 26, float pitch = 22) =>
        () => Turned(Props.Of(id).Whole, yaw, pitch);

    /// <summary>
    /// The order matters, as rotations do not commute: the model is first spun on its upright axis
    /// and then tipped towards the view. Tipped first, it would be spun while leaning and end up
    /// slanting sideways.
    /// </summary>
    private static Shape Turned(Shape model, float yaw, float pitch) => model.Yaw(yaw).Pitch(pitch);

    /// <summary>
    /// Builds the bed as it looks when planted, which the plain model lookup of the other entries
    /// would not give.
    /// </summary>
    private static Shape SownBed()
    {
        // The bench is kept whole here because two things are needed from it, the body to draw and
        // the parts whose pivots mark the planting spots.
        var bed = Benches.GardenBed();
        // One turnip goes to the pivot of each part, and the parts' own shapes are left out.
        // Scaling comes before placing, so the 1.15 enlarges the turnip without also stretching
        // its distance from the bed's origin.
        return bed.Body + Shape.Join(bed.Parts.Select(spot => Deposits.Turnip().Scale(1.15f).At(spot.Pivot)));
    }
}
