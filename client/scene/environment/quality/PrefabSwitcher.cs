/*
 * Replaces the one instance it shows with a copy of the template at the asked index. SwitchTo
 * first brings the index into range, then destroys the old instance and creates the new one, whose
 * name GetName tidies for display.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows one of several templates below itself; an empty last entry stands for showing nothing.</summary>
public sealed class PrefabSwitcher : QualitySwitcherBase
{
    private static readonly ILog Log = LogManager.GetLogger<PrefabSwitcher>();

    [Setting]
    public List<SceneObject?> Prefabs { get; set; } = [];

    [Setting]
    public SceneObject? Current { get; set; }

    public override int Count => Prefabs.Count;

    public override string GetName() => Current.OrNull()?.Name.Replace("(Clone)", "").Replace('_', ' ') ?? "(null)";

    public override void SwitchTo(int index)
    {
        var path = SceneObject.Path;
        if (index < 0)
        {
            Log.Error($"Error: Trying to switch to negaitve index: {index} at {path}");
            index = 0;
        }
        if (Count == 0)
        {
            Log.Error($"Error: Empty {nameof(PrefabSwitcher)} while trying to switch to index {index} at {path}");
            return;
        }
        // The category clamps only to its largest member, so a shorter list can be asked for too
        // much: index 5 of 3 entries becomes 2.
        if (index >= Count)
        {
            Log.Error($"Error: Index too big {index} >= {Count} at {path}");
            index = Count - 1;
        }

        Current.OrNull()?.Destroy();
        Current = Prefabs[index]?.Instantiate(this);
        if (Current is null && index < Count - 1)
            Log.Info($"Null prefab at {index} on {path}");
    }
}
