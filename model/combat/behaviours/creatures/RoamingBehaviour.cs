namespace Veltrane.Model.Combat;

/// <summary>A behaviour that drops whatever its object can drop, and sends it to one nearby point after another.</summary>
public abstract class RoamingBehaviour : BaseBehaviour
{
    protected RoamingBehaviour(IHasLocationObject? model, BehaviourConfig config)
        : base(model, config)
    {
        if (Actor is { Interaction.IsInterruptible: true } actor)
            actor.Interaction = null;
    }

    protected static void WalkTo(ILocationObject actor, MPoint destination, PathFinderLocation grid)
    {
        var precision = Math.Min(grid.AtomsPerCell / 2, actor.GetMoveSpeed() / 2);
        actor.Interaction = new InteractionMoveToPoint(actor, destination, precision);
    }
}
