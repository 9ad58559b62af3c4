namespace Veltrane.Journeys;

/// <summary>
/// Where pieces of scenery stand a little apart, the avatar walks out between them: none of them leaves a pocket in
/// which every way it turns it walks on the spot.
/// </summary>
public sealed class PocketJourneys
{
    /// <summary>Metres that a short step must carry the avatar in one way at least.</summary>
    private const float LeastStride = 0.3f;

    /// <summary>
    /// Stretches of ground where pieces stand close: between the Rookery's fire and the logs on either side of it,
    /// between the Crown's wall and the nearest columns of the ring, and off the east end of the bridge at home, beside
    /// its rails: the place, and the range of spots over it, west to east and south to north.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Grounds =>
        new()
        {
            { "camp", 32.8f, 35, 39.6f, 43.2f },
            { "camp", 37, 38.6f, 39.6f, 43.2f },
            { "crown", 24, 30.4f, 40.8f, 43.2f },
            { "crown", 33.6f, 40, 40.8f, 43.2f },
            { Staging.HomeSlot, 10.4f, 12.8f, 27.6f, 32.4f },
        };

    [Theory, MemberData(nameof(Grounds))]
    public void From_every_spot_of_a_crowded_stretch_the_avatar_walks_out_more_than_one_way(
        string place,
        float west,
        float east,
        float south,
        float north
    ) =>
        Journey.Play(
            (place, west, east, south, north),
            static (game, ground) =>
            {
                game.Start().Enter(ground.place);
                PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
                foreach (var thing in game.Location.LocationObjects.ToArray())
                    if (thing is ILocationObject { Behaviour: not null } creature && creature != Meadow.Avatar)
                        creature.Behaviour = null;
                var pockets = new List<string>();
                for (var x = ground.west; x <= ground.east + 0.01f; x += 0.4f)
                for (var z = ground.south; z <= ground.north + 0.01f; z += 0.6f)
                {
                    var strides = new List<float>();
                    foreach (var key in (InputKey[])[InputKey.W, InputKey.S, InputKey.A, InputKey.D])
                    {
                        Meadow.Avatar.Angle = 0;
                        game.StandAt(x, z);
                        strides.Add(game.Travel(() => game.Hold(key, 0.4)).Length());
                    }
                    if (strides.Count(stride => stride < LeastStride) >= 3)
                        pockets.Add(
                            $"({x:f1}, {z:f1}): {string.Join(", ", strides.Select(stride => stride.ToString("f2")))}"
                        );
                }
                Assert.True(pockets.Count == 0, string.Join("; ", pockets));
            }
        );
}
