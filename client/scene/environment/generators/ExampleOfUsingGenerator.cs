namespace Veltrane.Client.Scene;

/// <summary>Shows how generators combine: points between the origin and a corner that is itself random.</summary>
public sealed class ExampleOfUsingGenerator : Component
{
    private const int Draws = 100;

    private readonly GRandomVector2 _generator = new(
        new GConstVector2(0, 0),
        new GRandomVector2(new GConstVector2(-1, -1), new GConstVector2(1, 1))
    );

    public void GeneratePositions()
    {
        for (var i = 0; i < Draws; i++)
            _generator.Generate();
    }
}
