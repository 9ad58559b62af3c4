using System.Collections.Concurrent;
using System.Reflection;

namespace Veltrane.Engine.Scenes;

/// <summary>Moves a class's callbacks before (negative) or after (positive) those of ordinary components.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CallbackOrderAttribute : Attribute
{
    /// <summary>The place in creation, enabling and start, among components that become active together.</summary>
    public int Create { get; init; }

    /// <summary>The place in the fixed, ordinary and late update.</summary>
    public int Update { get; init; }
}

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Resume,
    FocusGained,
    FocusLost,
    LowMemory,
    Quit,
}

/// <summary>Which recurring callbacks a component class has, so that a frame calls only those that do something.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private ComponentKind(Type type)
    {
        var order = type.GetCustomAttribute<CallbackOrderAttribute>();
        (CreateOrder, UpdateOrder) = (order?.Create ?? 0, order?.Update ?? 0);
        (Starts, UpdatesFixed, Updates, UpdatesLate) = (
            Has("OnStart"),
            Has("FixedUpdate"),
            Has("Update"),
            Has("LateUpdate")
        );

        bool Has(string callback) =>
            type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component);
    }

    public int CreateOrder { get; }
    public int UpdateOrder { get; }
    public bool Starts { get; }
    public bool UpdatesFixed { get; }
    public bool Updates { get; }
    public bool UpdatesLate { get; }

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new(type));
}
