namespace Veltrane.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. An exception in a callback is logged and the frame goes on.</summary>
public abstract class Component : SceneMember
{
    private Life _life;
    private List<Coroutine>? _coroutines;

    private enum Life : byte
    {
        Dormant,
        Creating,
        Created,
        Ended,
    }

    /// <summary>The component's own switch, apart from its object's.</summary>
    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            ThrowIfDestroyed();
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from the start of <see cref="OnEnable"/> to the start of <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal ComponentKind Kind => field ??= ComponentKind.Of(GetType());
    internal bool HasStarted { get; set; }
    internal UpdateSlots Slots;

    /// <summary>Runs a routine up to its first wait at once. It ends when the object is switched off or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerable<Wait> routine)
    {
        var coroutine = new Coroutine(routine, this);
        if (!SceneObject.ActiveInHierarchy)
        {
            EngineLog.Error($"A coroutine cannot start on {this}, which is not active.");
            coroutine.Stop();
            return coroutine;
        }
        (_coroutines ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        _coroutines.Add(coroutine);
        coroutine.Begin();
        return coroutine;
    }

    public void StopAllCoroutines()
    {
        while (_coroutines is [.., var last])
        {
            _coroutines.RemoveAt(_coroutines.Count - 1);
            last.Stop();
        }
    }

    /// <summary>Removes this component alone; its object stays.</summary>
    public override void DestroyNow()
    {
        if (IsDestroyed || _life == Life.Ended)
            return;
        NotifyDestroyed();
        Holder?.Remove(this);
        Bury();
    }

    public override string ToString() => $"{GetType().Name} on {Holder?.Path ?? "nothing"}";

    /// <summary>Once, when the object is first active, even if the component is disabled. Every setting is filled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update of any kind.</summary>
    protected virtual void OnStart() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After every update, coroutine, tween and animation of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>When the component, its object or anything above is switched off, and before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, changed its place, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The application went to the background or came back. No frames run in between.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnLowMemory() { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever callbacks the switches now call for. Any of them may change the switches again.</summary>
    internal void Refresh()
    {
        if (Holder is null || _life is Life.Creating or Life.Ended)
            return;
        if (_life == Life.Dormant && Holder.ActiveInHierarchy)
        {
            _life = Life.Creating;
            Call(Callback.Create);
            if (_life == Life.Ended)
                return;
            _life = Life.Created;
        }
        if (!Holder.ActiveInHierarchy)
            StopAllCoroutines();
        SetRunning(Holder.ActiveInHierarchy && Enabled);
    }

    /// <summary>Delivers a notice to a component that has been created and not yet destroyed.</summary>
    internal void Notify(Callback notice)
    {
        if (_life == Life.Created)
            Call(notice);
    }

    internal void NotifyDestroyed()
    {
        var wasCreated = _life is Life.Creating or Life.Created;
        _life = Life.Ended;
        SetRunning(false);
        if (wasCreated)
            Call(Callback.Destroy);
        StopAllCoroutines();
    }

    internal virtual void Bury() => IsDestroyed = true;

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.FixedUpdate:
                    FixedUpdate();
                    break;
                case Callback.Create:
                    OnCreate();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    OnStart();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
                case Callback.ParentChanged:
                    OnParentChanged();
                    break;
                case Callback.ChildrenChanged:
                    OnChildrenChanged();
                    break;
                case Callback.Pause or Callback.Resume:
                    OnPause(callback == Callback.Pause);
                    break;
                case Callback.FocusGained or Callback.FocusLost:
                    OnFocus(callback == Callback.FocusGained);
                    break;
                case Callback.LowMemory:
                    OnLowMemory();
                    break;
                case Callback.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{callback} of {this} failed.", exception);
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        UpdateSchedule.Set(this, running);
        Call(running ? Callback.Enable : Callback.Disable);
    }
}

/// <summary>Marks a root of a scene that is to outlive the loading of other scenes.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
