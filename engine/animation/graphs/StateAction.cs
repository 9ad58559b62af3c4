namespace Veltrane.Engine.Animation;

/// <summary>One thing that an <see cref="ActionState"/> does, at once or over several frames.</summary>
public abstract class StateAction
{
    private SceneObject? _owner;

    /// <summary>The object whose state has been entered.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException("The action has not been entered.");

    public bool IsFinished { get; private set; }

    /// <summary>Returns the settings to their defaults.</summary>
    public virtual void Reset() { }

    internal void Enter(SceneObject owner)
    {
        (_owner, IsFinished) = (owner, false);
        OnEnter();
    }

    protected virtual void OnEnter() { }

    /// <summary>Every frame until it has finished.</summary>
    protected internal virtual void OnUpdate() { }

    protected void Finish() => IsFinished = true;
}

/// <summary>Runs a list of actions, from the start each time that it is switched on.</summary>
public sealed class ActionState : Component
{
    [Setting]
    public StateAction[] Actions { get; set; } = [];

    protected override void OnEnable()
    {
        foreach (var action in Actions)
            action.Enter(SceneObject);
    }

    protected override void Update()
    {
        foreach (var action in Actions)
            if (!action.IsFinished)
                action.OnUpdate();
    }
}
