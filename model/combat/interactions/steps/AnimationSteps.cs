namespace Veltrane.Model.Combat;

/// <summary>Sets a flag of the owner's animation.</summary>
public sealed class InteractionAnimationBool(ILocationObject owner, string? parameterName, bool value)
    : Interaction(owner)
{
    protected override void Process(long now)
    {
        if (!string.IsNullOrEmpty(parameterName))
            Owner.SetAnimationBool(parameterName, value);
    }
}

/// <summary>Sets a fractional parameter of the owner's animation.</summary>
public sealed class InteractionAnimationFloat(ILocationObject owner, string? parameterName, float value)
    : Interaction(owner)
{
    protected override void Process(long now)
    {
        if (!string.IsNullOrEmpty(parameterName))
            Owner.SetAnimationFloat(parameterName, value);
    }
}

/// <summary>Sets a whole parameter of the owner's animation.</summary>
public sealed class InteractionAnimationInt(ILocationObject owner, string? parameterName, int value)
    : Interaction(owner)
{
    protected override void Process(long now)
    {
        if (!string.IsNullOrEmpty(parameterName))
            Owner.SetAnimationInt(parameterName, value);
    }
}

/// <summary>Fires a trigger of the owner's animation, and can remember it for a view that is made later.</summary>
public sealed class InteractionAnimationTrigger(
    ILocationObject owner,
    string? trigger,
    Item? item = null,
    bool setAwakeTrigger = false
) : Interaction(owner, null, item)
{
    /// <summary>The key of the remembered trigger in the owner's client data.</summary>
    public const string AwakeAnimationTriggerName = "AwakeAnimationTrigger";

    protected override void Process(long now)
    {
        if (string.IsNullOrEmpty(trigger))
            return;
        Owner.SetAnimationTrigger(trigger);
        if (setAwakeTrigger)
            Owner.ClientData?[AwakeAnimationTriggerName] = trigger;
    }
}
