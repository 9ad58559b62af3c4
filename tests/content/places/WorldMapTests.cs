using Veltrane.Client.UI;
using Veltrane.Content.Map;
using Veltrane.Content.Modelling;
using Veltrane.Content.Places;

namespace Veltrane.Content.Tests;

public sealed class WorldMapTests
{
    /// <summary>
    /// The longest stretch of the river that a way may cross, in metres of the map. The river is 4 m wide and the way's
    /// points lie 3 m apart, a stretch counting each step with either end in the water: a square crossing measures 5 to 9 m,
    /// one well aslant about 12 m, and a way that follows the river for a while 20 m and more.
    /// </summary>
    private const float LongestCrossing = 12.5f;

    /// <summary>The same for a way from home or the pass, which a newcomer takes first: the river, nearly square.</summary>
    private const float LongestCrossingFromTheStart = 9;

    /// <summary>
    /// The dotted way that a journey draws on the world map, between any two places and either way round, crosses the
    /// river at most once where it must, and runs over the land otherwise, clear of the lake and the pond: drawn along
    /// the river, the way to the Rookery lay on the water for half its length from the pass, and the way between Redstep
    /// and the Rookery ran across the lake.
    /// </summary>
    [Fact]
    public void Every_way_on_the_map_crosses_the_water_at_most_once_and_briefly()
    {
        var land = WorldMapLand.Land();
        // The first water is the river, which some ways must cross; the others are the lake and the pond, which none may.
        var river = land.Waters[0];
        var stillWaters = land.Waters.Skip(1).ToList();
        var curve = WorldMapScene.MovementCurve();
        List<string> wet = [];
        foreach (var from in WorldMapLand.Landmarks)
        foreach (var to in WorldMapLand.Landmarks.Where(landmark => landmark != from))
        {
            var points = MapClientLib.GetAllPathPoints(Doorstep(from), Doorstep(to), curve, MapPathView.PointByUnit);
            if (points.Any(point => stillWaters.Exists(water => water.DistanceTo(point.XZ) < 0)))
                wet.Add($"{from.Slot} to {to.Slot}: across the lake or the pond");
            // The stretches of the way that lie over the river, in metres.
            List<float> stretches = [];
            var wasWet = false;
            for (var i = 1; i < points.Length; i++)
            {
                var isWet = river.DistanceTo(points[i - 1].XZ) < 0 || river.DistanceTo(points[i].XZ) < 0;
                if (isWet && !wasWet)
                    stretches.Add(0);
                if (isWet)
                    stretches[^1] += Vector3.Distance(points[i - 1], points[i]);
                wasWet = isWet;
            }
            var longest = from.Slot is "Home_slot" or "pass" ? LongestCrossingFromTheStart : LongestCrossing;
            if (stretches.Count > 1 || stretches.Exists(metres => metres > longest))
                wet.Add(
                    $"{from.Slot} to {to.Slot}: {string.Join(", ", stretches.Select(metres => $"{metres:0.0} m"))} over the river"
                );
        }
        Assert.True(wet is [], string.Join("\n", wet));

        static Vector3 Doorstep(MapLandmark landmark) =>
            landmark.Position + new Vector3(landmark.Aside, 0, -landmark.Doorstep);
    }

    /// <summary>
    /// Each place's name, and the timer chip under it, stand on the land: the Fallen Courier's stood 12 m below its wreck,
    /// on the lake. The plate reaches about 8 m either side of the name's middle and the chip 3.5 m below.
    /// </summary>
    [Fact]
    public void Every_name_and_its_timer_stand_on_land()
    {
        var stillWaters = WorldMapLand.Land().Waters.Skip(1).ToList();
        List<string> faults = [];
        foreach (var landmark in WorldMapLand.Landmarks)
        {
            var name = landmark.Spot + new Vector2(landmark.Aside, -landmark.Doorstep);
            Vector2[] plate = [name, name + new Vector2(-8, 0), name + new Vector2(8, 0), name + new Vector2(0, -3.5f)];
            if (plate.Any(point => stillWaters.Exists(water => water.DistanceTo(point) < 0)))
                faults.Add($"{landmark.Slot}: its name lies on the water");
        }
        Assert.True(faults is [], string.Join("\n", faults));
    }

    /// <summary>
    /// Metres of the map that a click on a place may miss by and still have been meant for it: the landmark's reach, with
    /// room for a name that the map draws wider than that.
    /// </summary>
    private const float ClickRoom = 15;

    private const string Home = "Home_slot";

    /// <summary>
    /// The pines, home and Redstep still stand in a line. North of it, the pines' name stands where the hint banner comes
    /// down as the map opens; north-west, its flag lies under the quests button as the walk there sets out; west, its name
    /// meets the moor's when the valley is drawn back.
    /// </summary>
    private static readonly HashSet<(string, string)> Left = [("pinewood", Home), ("quarry", Home)];

    /// <summary>
    /// The map follows a journey from the doorstep where it sets out to the one where it ends, so the point of the screen
    /// where the journey's end was clicked then shows the land as far beyond that end as the start lay before it. Most
    /// journeys set out from home or come back to it: for each, no other place's name or landmark may lie there, or the
    /// next click at that point, meant for the place just reached, opens another. The pass, home and the moor stood in a
    /// line, and so did home, Redstep and the courier's wreck.
    /// </summary>
    [Fact]
    public void No_place_lies_where_the_maps_turn_on_a_journey_to_or_from_home_leaves_the_click_on_its_end()
    {
        List<string> faults = [];
        foreach (var from in WorldMapLand.Landmarks)
        foreach (var to in WorldMapLand.Landmarks.Where(landmark => landmark != from))
        {
            if (from.Slot != Home && to.Slot != Home || Left.Contains((from.Slot, to.Slot)))
                continue;
            var turn = NameAt(to) - NameAt(from);
            foreach (var (clicked, point) in Clickable(to))
            foreach (var other in WorldMapLand.Landmarks.Where(landmark => landmark != to))
            foreach (var (part, at) in Clickable(other))
            {
                var metres = Vector2.Distance(point + turn, at);
                if (metres < ClickRoom)
                    faults.Add(
                        $"{from.Slot} to {to.Slot}: where its {clicked} was clicked, {other.Slot}'s {part} {metres:0.0} m off"
                    );
            }
        }
        Assert.True(faults is [], string.Join("\n", faults));

        static (string, Vector2)[] Clickable(MapLandmark landmark) =>
            [("name", NameAt(landmark)), ("landmark", landmark.Spot + landmark.Offset)];

        static Vector2 NameAt(MapLandmark landmark) => landmark.Spot + new Vector2(landmark.Aside, -landmark.Doorstep);
    }

    /// <summary>
    /// Every vehicle left at home stands on its own dry ground on the map: no two of them touch, nor any of them another
    /// place's landmark or the name under it, nor the river's water or its bank; the five in a row reached the pinewood's
    /// name, and the walker, set by the river, stood in it.
    /// </summary>
    [Fact]
    public void The_vehicles_parked_at_home_on_the_map_keep_clear_of_each_other_and_of_the_other_places()
    {
        const float Gap = 1;
        var home = WorldMapLand.Landmarks.Single(landmark => landmark.Slot == Home);
        var doorstep = home.Spot + new Vector2(home.Aside, -home.Doorstep);
        var shapes = Actors.Riders.Vehicles.Values.Select(ride => ride().Vehicle.Whole).ToList();
        // The walker stands on a square about its legs.
        var walker = (Min: new Vector2(-1.5f, -1.5f), Max: new Vector2(1.5f, 1.5f));
        var footprints = shapes
            .Select(shape => shape.Yaw(WorldMapScene.ParkedTurn).Scale(WorldMapScene.ParkedScale))
            .Select(shape => (Min: shape.Min.XZ, Max: shape.Max.XZ))
            .Append((Min: walker.Min * WorldMapScene.ParkedScale, Max: walker.Max * WorldMapScene.ParkedScale))
            .Select((box, index) => (Min: box.Min + Spot(index), Max: box.Max + Spot(index)))
            .ToList();

        // Beyond the bank, where the ground has come up from the water to the valley's floor.
        const float Bank = 2;
        var land = WorldMapLand.Land();
        List<string> faults = [];
        for (var a = 0; a < footprints.Count; a++)
        {
            var (min, max) = footprints[a];
            var wet = (
                from x in Enumerable.Range(0, 5)
                from z in Enumerable.Range(0, 5)
                let point = new Vector2(float.Lerp(min.X, max.X, x / 4f), float.Lerp(min.Y, max.Y, z / 4f))
                select land.DistanceToWater(new(point.X, 0, point.Y))
            ).Min();
            if (wet < Bank)
                faults.Add($"vehicle {a} stands {wet:0.0} m from the water");
            for (var b = a + 1; b < footprints.Count; b++)
                if (Apart(footprints[a], footprints[b]) < Gap)
                    faults.Add($"vehicles {a} and {b} touch");
            foreach (var other in WorldMapLand.Landmarks.Where(landmark => landmark != home && !landmark.IsPassing))
            {
                var name = other.Spot + new Vector2(other.Aside, -other.Doorstep);
                if (Apart(footprints[a], (name - NameBox, name + NameBox)) < Gap)
                    faults.Add($"vehicle {a} meets {other.Slot}'s name");
                var ground = other.Spot + other.Offset;
                if (
                    Vector2.Distance(Vector2.Clamp(ground, footprints[a].Min, footprints[a].Max), ground)
                    < MapLandmark.Radius
                )
                    faults.Add($"vehicle {a} stands on {other.Slot}'s ground");
            }
        }
        Assert.Equal(shapes.Count + 1, WorldMapScene.ParkingSpots.Count);
        Assert.True(faults is [], string.Join("\n", faults));

        Vector2 Spot(int index) => doorstep + WorldMapScene.ParkingSpots[index].XZ;

        // The gap between two boxes, negative where they overlap.
        static float Apart((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
            Math.Max(Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
    }

    /// <summary>Half the size of a place's name on the map, in its metres: a long name at its widest.</summary>
    private static readonly Vector2 NameBox = new(9, 2);
}
