namespace Veltrane.Model.Combat;

/// <summary>A request to interact, with the item and the reach that the record implies for its owner.</summary>
public sealed class InteractionParameters
{
    public InteractionParameters(
        ILocationObject owner,
        ILocationObject target,
        IConfig? interactionConfig,
        bool isMovementAllowed = false,
        IReadOnlyList<int>? path = null,
        bool isRepeated = false
    )
    {
        Owner = owner;
        Target = target;
        InteractionConfig = interactionConfig;
        IsMovementAllowed = isMovementAllowed;
        Path = path;
        IsRepeated = isRepeated;

        if (interactionConfig is InteractionDamageSimpleConfig simple)
        {
            (Distance, DeltaDistance) = (simple.AttackDistance, simple.AttackDeltaDistance);
        }
        else if (
            interactionConfig is InteractionDamageConfig damage
            && InteractionLib.InteractionSelectItem(owner, damage) is { } item
            && item.GetTool(damage.ToolTypeId) is { } tool
        )
        {
            (Item, ToolConfig) = (item, tool);
            (Distance, DeltaDistance) = (tool.GetAttackDistance(owner), tool.AttackDeltaDistance);
        }
    }

    public ILocationObject Owner { get; }
    public ILocationObject Target { get; }
    public IConfig? InteractionConfig { get; }

    /// <summary>The attacking item; none also when the chosen one has no tool of the record's type.</summary>
    public Item? Item { get; }

    public ToolConfig? ToolConfig { get; }

    /// <summary>The reach at which an attack may start, in atoms.</summary>
    public int Distance { get; }

    /// <summary>The further reach that the swing tolerates.</summary>
    public int DeltaDistance { get; }

    public bool IsMovementAllowed { get; }

    /// <summary>The cells of the approach, when the requester has found them already.</summary>
    public IReadOnlyList<int>? Path { get; }

    public bool IsRepeated { get; }

    public bool CanRepeatInteraction() => IsRepeated && !Owner.IsDead() && !Target.IsDead();

    /// <summary>The same request with its item chosen anew, since the last one may have broken or gone.</summary>
    public InteractionParameters Renew() => new(Owner, Target, InteractionConfig, IsMovementAllowed, Path, IsRepeated);
}
