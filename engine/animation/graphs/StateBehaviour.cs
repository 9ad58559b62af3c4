namespace Veltrane.Engine.Animation;

/// <summary>Code that runs with a state. Each animator has its own copy, filled from the marked settings.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator) { }

    /// <summary>In every later step that the state is still the current one.</summary>
    public virtual void OnUpdate(Animator animator) { }

    /// <summary>As the state begins to fade out, before the next one is entered.</summary>
    public virtual void OnExit(Animator animator) { }

    internal StateBehaviour Copy()
    {
        var copy = (StateBehaviour)TypeLayout.Of(GetType()).Create();
        new Cloner().CopySettings(this, copy);
        return copy;
    }
}
