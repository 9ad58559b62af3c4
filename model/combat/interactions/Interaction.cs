namespace Veltrane.Model.Combat;

/// <summary>An activity of a location object that runs over ticks and ends exactly once, resolved or rejected.</summary>
/// <remarks>A step stays alive by setting <see cref="TickObject.TickAt"/> again as it is processed; one that does not has finished.</remarks>
public abstract class Interaction : TickObject
{
    private readonly Item? _item;
    private Dictionary<string, int>? _baseSkills;

    protected Interaction(
        ILocationObject owner,
        ILocationObject? target = null,
        Item? item = null,
        ToolConfig? tool = null
    )
    {
        Owner = owner;
        Target = target;
        _item = item;
        Tool = tool;
        TickAt = EveryTick;
    }

    public ILocationObject Owner { get; }
    public ILocationObject? Target { get; }
    public virtual Item? Item => _item;
    public ToolConfig? Tool { get; protected init; }
    public bool IsInteractionDone { get; private set; }
    public bool IsInteractionRejected { get; private set; }

    /// <summary>Whether the player or a behaviour may cancel it.</summary>
    public virtual bool IsInterruptible => false;

    /// <summary>Whether a fall of the player's health cancels it.</summary>
    public virtual bool IsInterruptibleByHealthChange => false;

    /// <summary>Whether the owner may walk meanwhile.</summary>
    public virtual bool CanMove => false;

    public virtual bool IsUsingPathFinding => false;

    public bool CanReject => IsInterruptible && !IsInteractionDone;

    public void Resolve()
    {
        if (IsInteractionDone)
            return;
        IsInteractionDone = true;
        OnResolve();
        OnResolveOrReject();
    }

    public void Reject()
    {
        if (IsInteractionDone)
            return;
        IsInteractionDone = IsInteractionRejected = true;
        OnReject();
        OnResolveOrReject();
    }

    /// <summary>A skill lent to the owner while this is its interaction. Unless told otherwise, being busy lowers the shield.</summary>
    public int? GetSkill(string skillId) =>
        _baseSkills?.FindSkill(skillId) ?? (skillId == Globals.Configs.Alias.ShieldRestrictedSkillId ? 1 : null);

    public void SetSkill(string skillId, int value) => (_baseSkills ??= [])[skillId] = value;

    /// <summary>Runs a step whether or not it is due, for those that drive an interaction by hand.</summary>
    internal void ProcessNow(long now) => Process(now);

    protected virtual void OnResolve() { }

    protected virtual void OnReject() { }

    protected virtual void OnResolveOrReject() { }
}
