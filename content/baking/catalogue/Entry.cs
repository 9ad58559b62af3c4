/*
 * Runs each entry's build function at most once, while other threads that ask for it wait on its
 * lock. Building holds the entry that the current flow is making, so a nested Build knows its
 * asker. The _waitsFor lists, guarded by WaitsLock, form a graph that is searched for circles
 * before a thread waits.
 */
namespace Veltrane.Content.Baking;

/// <summary>One named thing of the catalogue, built once by whichever thread first needs it.</summary>
internal sealed class Entry(Catalogue catalogue, string bundle, string name, Type kind, Func<EngineObject> build)
{
    private static readonly AsyncLocal<Entry?> Building = new();
    private static readonly Lock WaitsLock = new();

    private readonly Lock _buildLock = new();
    private readonly List<Entry> _waitsFor = [];
    private bool _attempted;

    public string Bundle => bundle;
    public string Name => name;
    public Type Kind => kind;
    public string Key { get; } = $"{kind.Name}/{name}";

    /// <summary>Null before it is built, and when building it failed.</summary>
    public EngineObject? Value { get; private set; }

    public static Type KindOf(Type type) => type.IsAssignableTo(typeof(SceneMember)) ? typeof(SceneObject) : type;

    public EngineObject? Build()
    {
        var asker = Building.Value;
        lock (WaitsLock)
        {
            // While A is built it asks for B, so A waits for B. If B then asks for A, A leads to B
            // and this throws, before two threads can block each other.
            if (asker is not null && LeadsTo(asker))
                throw new ContentException(
                    $"It needs {this}, which needs it in turn. Make one of the two an AssetRef."
                );
            asker?._waitsFor.Add(this);
        }
        lock (_buildLock)
        {
            // Marked before the work starts, so a failed build is not tried again and later
            // callers get null.
            if (!_attempted)
            {
                (_attempted, Building.Value) = (true, this);
                catalogue.Attempt(ToString(), () => Value = Finish(build()));
                Building.Value = asker;
            }
        }
        lock (WaitsLock)
            asker?._waitsFor.Remove(this);
        return Value;
    }

    public override string ToString() => $"{(kind == typeof(SceneObject) ? "template" : kind.Name)} \"{name}\"";

    private bool LeadsTo(Entry other) => this == other || _waitsFor.Any(awaited => awaited.LeadsTo(other));

    private EngineObject Finish(EngineObject built)
    {
        if (built is Asset { Name: "" } asset)
            asset.Name = name;
        return built is SceneMember member ? member.Transform.Root.SceneObject : built;
    }
}
