/*
 * Checks that mobs whose behaviour is TriggeredBehaviour do not react while the avatar walks to an
 * exit near them. The mobs are collected before the walk, and the same objects are inspected in
 * the callback handed to ExitLocation.
 */
namespace Veltrane.Journeys;

public sealed class AgroTest : PlayTest
{
    [TrialFact]
    public void WallAgroTest() =>
        Journey.Play(game =>
            Run<AgroTest>(
                game,
                "testWallAgro",
                () =>
                {
                    var sleepers = game
                        .Location.LocationObjects.Where(thing => thing.Behaviour is TriggeredBehaviour)
                        .ToList();
                    // TrueForAll is true for an empty list, so without this check a location with
                    // no such mobs would pass.
                    Assert.NotEmpty(sleepers);
                    ExitLocation(
                        game,
                        new(16_500, 3500),
                        () =>
                            Assert.True(
                                sleepers.TrueForAll(mob => mob.IsSuspended || mob.Behaviour is TriggeredBehaviour),
                                "Mobs should not attack avatar through walls"
                            )
                    );
                }
            )
        );
}
