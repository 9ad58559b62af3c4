namespace Veltrane.Model.Combat;

/// <summary>Runs to one random point after another, each a fixed distance away and in plain sight.</summary>
public sealed class FleeBehaviour(IHasLocationObject? model, FleeBehaviourConfig config)
    : RoamingBehaviour(model, config)
{
    private const int MaxTries = 1000;

    protected override void Process(long now)
    {
        if (Actor is not { } runner)
            return;
        TickAt = EveryTick;
        if (runner.Interaction is null && Grid is { } grid)
            WalkTo(runner, ChooseDestination(runner.Position, grid.WallMap), grid);
    }

    private MPoint ChooseDestination(MPoint start, WallMap wallMap)
    {
        var size = Game.Instance.Location.Size;
        for (var tries = 0; ; tries++)
        {
            // One point more is drawn than is tested: saved games depend on the number of draws.
            var point = DrawPointAround(start);
            if (tries == MaxTries)
                return start;
            if (point.X <= size.X && point.Y <= size.Y && PathStraight.CanStraight(start, point, wallMap))
                return point;
        }
    }

    private MPoint DrawPointAround(MPoint centre)
    {
        var sqRadius = config.FleeRadius * config.FleeRadius;
        var sqX = Game.Instance.Random(sqRadius);
        var x = centre.X + DrawSign() * (int)Math.Sqrt(sqX);
        var y = centre.Y + DrawSign() * (int)Math.Sqrt(sqRadius - sqX);
        return new MPoint(Math.Max(0, x), Math.Max(0, y));

        static int DrawSign() => 2 * Game.Instance.Random(2) - 1;
    }
}
