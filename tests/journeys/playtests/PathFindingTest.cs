/*
 * Sends the avatar out of a thin-walled location through ExitLocation, against its deadline.
 */
namespace Veltrane.Journeys;

public sealed class PathFindingTest : PlayTest
{
    [TrialFact]
    public void ExitLocationThinWallsTest() =>
        Journey.Play(game =>
            Run<PathFindingTest>(game, "testLocationExitThinWalls", () => ExitLocation(game, new(16_500, 3500)))
        );
}
